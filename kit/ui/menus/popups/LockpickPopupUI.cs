namespace VeskFPS.Samples;

/// <summary>The panel beside a lock that is being picked: how hard it is, and how many picks are left.</summary>
public class LockpickPopupUI : Component, ITemplatePopup
{
    private const int k_DifficultySteps = 5;

    /// <summary>Shows the difficulty.</summary>
    [Designer] internal UiText? m_DifficultyText;

    /// <summary>The word before the difficulty.</summary>
    [Designer] internal string m_DifficultyString = "Difficulty:";

    /// <summary>Shown only for a character who carries picks.</summary>
    [Designer] internal SceneObject m_PickCountGroup = null!;

    /// <summary>Shows how many.</summary>
    [Designer] internal UiText m_PickCountText = null!;

    /// <summary>The words before that number.</summary>
    [Designer] internal string m_PickString = "Lockpicks Remaining:";

    private IInventoryItem? m_LockpickItem;

    public UiControl? startingSelection => null;

    public BaseMenu? menu { get; private set; }

    public void OnShow(BaseMenu menu) => this.menu = menu;

    public void Back()
    {
    }

    public void Initialise(LockpickPopup3D mechanism)
    {
        m_DifficultyText?.text = FormatDifficulty(mechanism.difficulty);
        SetLockpickItem(mechanism.pickItem);
    }

    public void SetLockpickItem(IInventoryItem? item)
    {
        m_LockpickItem?.onQuantityChange -= OnLockpickQuantityChanged;
        m_LockpickItem = item.OrNone();
        m_LockpickItem?.onQuantityChange += OnLockpickQuantityChanged;
        if (m_LockpickItem is not null)
            OnLockpickQuantityChanged();
        m_PickCountGroup.active = m_LockpickItem is not null;
    }

    protected virtual string FormatDifficulty(float difficulty)
    {
        // The margin keeps a rounding error from making 0.2 a whole step harder.
        int steps = (int)MathF.Ceiling(difficulty * k_DifficultySteps - 0.001f);
        return $"{m_DifficultyString} {steps}/{k_DifficultySteps}";
    }

    protected override void OnDisable() => SetLockpickItem(null);

    private void OnLockpickQuantityChanged() => m_PickCountText.text = $"{m_PickString} {m_LockpickItem!.quantity}";
}
