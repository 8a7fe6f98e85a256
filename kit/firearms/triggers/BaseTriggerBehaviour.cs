/*
 * Turns the fire button into events for the firearm, while subclasses decide when a shot is due.
 * Enabling sets the trigger on its firearm. Press and Release then report the button at once, and
 * each fixed step that is not blocked reaches FixedTriggerUpdate, from which subclasses call
 * Shoot. A save holds the blocked flag and whatever timing the subclass writes.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A trigger keeps its time in fixed steps, and that time stands still while it is blocked.</summary>
public abstract class BaseTriggerBehaviour : BaseFirearmModuleBehaviour, ITrigger
{
    private static readonly VeskSerializationKey k_BlockedKey = new("blocked");
    private static readonly VeskSerializationKey k_TriggeredKey = new("triggered");

    private bool m_Blocked;

    public event Action? onShoot;

    public event Action<bool>? onShootContinuousChanged;

    public event Action<bool>? onStateChanged;

    public virtual bool blocked
    {
        get => m_Blocked;
        // Runs even when the value is unchanged, so overrides must bear repeated calls.
        set => OnSetBlocked(value);
    }

    public virtual bool cancelOnReload => false;

    public abstract bool pressed { get; }

    /// <summary>
    /// False when the firearm has no reloader.
    /// </summary>
    protected bool isMagazineEmpty => firearm.reloader is { empty: true };

    public virtual void Press() => onStateChanged?.Invoke(true);

    public virtual void Release() => onStateChanged?.Invoke(false);

    public virtual void Cancel()
    {
        if (pressed)
            Release();
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default)
            return;

        writer.WriteValue(k_BlockedKey, m_Blocked);
        WriteTiming(writer);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Fills the field without OnSetBlocked, whose overrides clear timing. The timing is read
        // before the Release below, so that an overridden Release acts on the loaded counts.
        reader.TryReadValue(k_BlockedKey, out m_Blocked, m_Blocked);
        ReadTiming(reader);

        // Nobody is holding the button of a game that has just been loaded.
        if (reader.TryReadValue(k_TriggeredKey, out bool wasHeld) && wasHeld)
            Release();
    }

    protected static int CountDown(int steps) => Math.Max(steps - 1, 0);

    protected override void OnEnable() => firearm.SetTrigger(this);

    protected sealed override void OnFixedStep()
    {
        if (!blocked)
            FixedTriggerUpdate();
    }

    /// <summary>
    /// An override must call this, or the flag is not stored.
    /// </summary>
    protected virtual void OnSetBlocked(bool to) => m_Blocked = to;

    protected abstract void FixedTriggerUpdate();

    protected virtual void WriteTiming(IVeskSerializer writer)
    {
    }

    protected virtual void ReadTiming(IVeskDeserializer reader)
    {
    }

    /// <summary>
    /// ReadProperties looks for this key: a subclass that does not write it gets no Release on
    /// loading.
    /// </summary>
    protected void WritePressed(IVeskSerializer writer) => writer.WriteValue(k_TriggeredKey, pressed);

    protected void Shoot() => onShoot?.Invoke();

    protected void StartContinuous() => onShootContinuousChanged?.Invoke(true);

    protected void StopContinuous() => onShootContinuousChanged?.Invoke(false);
}
