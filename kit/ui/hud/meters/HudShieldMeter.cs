namespace VeskFPS;

/// <summary>Shows the character's shield as a row of bars, one for each of its steps.</summary>
public class HudShieldMeter : PlayerCharacterHudBase
{
    // A shield this close below a whole step counts as having it, and less than the second as nothing.
    private const float k_Allowance = 0.01f;
    private const float k_LeastShown = 0.001f;

    /// <summary>The first step, of which the others are copies; the first one below this object when not set.</summary>
    [Designer] internal HudShieldMeterStep? m_StepPrototype;

    private readonly List<HudShieldMeterStep> m_Steps = [];
    private IShieldManager? shield;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        shield?.onShieldValueChanged -= OnShieldValueChangedInternal;
        shield?.onShieldStateChanged -= OnShieldStateChanged;
        shield?.onShieldConfigChanged -= OnShieldConfigChanged;
        shield = m_StepPrototype is null ? null : PartOf<IShieldManager>(character);
        sceneObject.active = shield is not null;
        if (shield is null)
            return;

        shield.onShieldValueChanged += OnShieldValueChangedInternal;
        shield.onShieldStateChanged += OnShieldStateChanged;
        shield.onShieldConfigChanged += OnShieldConfigChanged;
        OnShieldConfigChanged(shield);
    }

    protected override void OnValidate() =>
        m_StepPrototype ??= GetInChildren<HudShieldMeterStep>(includeInactive: true);

    protected virtual void OnShieldValueChangedInternal(IShieldManager manager, float from, float to) =>
        FillSteps(manager);

    protected virtual void OnShieldStateChanged(IShieldManager manager, ShieldState state) { }

    protected virtual void OnShieldConfigChanged(IShieldManager manager)
    {
        Resize(m_StepPrototype!, Math.Max(manager.shieldStepCount, 1));
        FillSteps(manager);
    }

    private void Resize(HudShieldMeterStep prototype, int count)
    {
        m_Steps.Resize(prototype, count);
        for (int index = 0; index < count; index++)
            m_Steps[index].ResetLayout(index, count);
    }

    private void FillSteps(IShieldManager manager)
    {
        float capacity = manager.shieldStepCapacity;
        int full = Maths.FloorToInt((manager.shield + k_Allowance) / capacity);
        float rest = manager.shield - capacity * full;
        for (int index = 0; index < m_Steps.Count; index++)
            m_Steps[index].fill = index < full ? 1f : index == full && rest > k_LeastShown ? rest / capacity : 0f;
    }
}
