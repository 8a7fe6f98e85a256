namespace VeskFPS;

/// <summary>
/// A game of picking a lock, which waits inactive in the scene until a door asks for it by its identifier. It is
/// authored active, and brings its own camera: nothing moves it into the player's view.
/// </summary>
public abstract class LockpickPopup : Component
{
    private static readonly Dictionary<string, LockpickPopup> s_Instances = [];

    /// <summary>What doors call it. No two may share one.</summary>
    [Designer] internal string m_LockpickID = "default";

    private ICharacter? m_Character;
    private Action? m_OnCancel;
    private Action? m_OnUnlock;

    /// <summary>From 0, the easiest, to 1.</summary>
    public float difficulty { get; set; }

    /// <summary>The character's stack of picks, if it has one.</summary>
    public IInventoryItem? pickItem { get; set; }

    /// <returns>Whether there was such a pop-up to show.</returns>
    public static bool ShowLockpickPopup(
        string id, float difficulty, ICharacter character, Action? onUnlock, Action? onCancel)
    {
        if (s_Instances.GetValueOrDefault(id).OrNone() is not { } popup)
        {
            Log.Error($"Lockpick not found with ID: {id}");
            return false;
        }

        (popup.m_OnUnlock, popup.m_OnCancel) = (onUnlock, onCancel);
        (popup.difficulty, popup.pickItem) = (Maths.Clamp01(difficulty), character.lockpicks);
        popup.Watch(character);
        popup.Initialise(character);
        popup.sceneObject.active = true;
        return true;
    }

    public virtual void Unlock() => Finish(m_OnUnlock);

    public virtual void Cancel() => Finish(m_OnCancel);

    protected override void OnCreate()
    {
        if (!s_Instances.TryAdd(m_LockpickID, this))
            Log.Error($"There is already a lockpick with ID: {m_LockpickID}", this);
        sceneObject.active = false;
    }

    protected override void OnDestroy()
    {
        Watch(null);
        if (s_Instances.GetValueOrDefault(m_LockpickID) == this)
            s_Instances.Remove(m_LockpickID);
    }

    /// <summary>Sets up a new attempt, while the object is still inactive.</summary>
    protected abstract void Initialise(ICharacter character);

    private void Finish(Action? callback)
    {
        callback?.Invoke();
        Watch(null);
        sceneObject.active = false;
    }

    private void Watch(ICharacter? character)
    {
        m_Character?.onIsAliveChanged -= OnIsAliveChanged;
        m_Character = character;
        m_Character?.onIsAliveChanged += OnIsAliveChanged;
    }

    private void OnIsAliveChanged(ICharacter character, bool alive) => Cancel();
}
