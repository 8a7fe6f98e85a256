using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A door's state and its lock. How it moves is left to each kind of door.</summary>
public abstract class DoorBase : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_NormalisedOpenKey = new("normalisedOpen");
    private static readonly VeskSerializationKey k_StateKey = new("state");
    private static readonly VeskSerializationKey k_LockedKey = new("locked");

    /// <summary>
    /// Raised by <see cref="Lock"/> and <see cref="Unlock"/>, but not by their silent forms or a load.
    /// </summary>
    public event Action? onIsLockedChanged;

    /// <summary>Raised when a load has set the lock, for whatever shows it.</summary>
    internal event Action? onLockRestored;

    public DoorState state { get; protected set; }

    public bool isLocked { get; protected set; }

    /// <summary>Whether it can open to either side.</summary>
    public virtual bool reversible => false;

    /// <summary>0 when shut and 1 when wide open; -1 when wide open in reverse.</summary>
    public abstract float normalisedOpen { get; protected set; }

    /// <summary>The lock holds only a door that is fully shut.</summary>
    public void Open(bool reverse = false)
    {
        if (state == DoorState.Closed && isLocked)
            OnTryOpenLocked();
        else
            OnOpen(reverse);
    }

    public void Close()
    {
        if (state != DoorState.Closed)
            OnClose();
    }

    /// <summary>
    /// Closes a door that is open or opening, and opens any other, away from the character if it can.
    /// </summary>
    public void Toggle(ICharacter character)
    {
        if (state is DoorState.Opening or DoorState.Open)
            Close();
        else
            Open(reversible && !IsTransformInFrontOfDoor(character.motionController.localTransform));
    }

    public void Lock() => ChangeLock(true);

    public void Unlock() => ChangeLock(false);

    public void LockSilent() => isLocked = true;

    public void UnlockSilent() => isLocked = false;

    public virtual bool IsTransformInFrontOfDoor(Transform t) => true;

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_NormalisedOpenKey, normalisedOpen);
        writer.WriteValue(k_StateKey, (int)state);
        writer.WriteValue(k_LockedKey, isLocked);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_NormalisedOpenKey, out float opening))
            normalisedOpen = opening;
        if (reader.TryReadValue(k_StateKey, out int savedState) && Enum.IsDefined((DoorState)savedState))
            state = (DoorState)savedState;
        if (reader.TryReadValue(k_LockedKey, out bool locked))
        {
            isLocked = locked;
            onLockRestored?.Invoke();
        }
    }

    protected abstract void OnOpen(bool reverse);

    protected abstract void OnClose();

    protected abstract void OnTryOpenLocked();

    protected abstract void OnLockedStateChanged(bool locked);

    private void ChangeLock(bool locked)
    {
        if (isLocked == locked)
            return;

        isLocked = locked;
        OnLockedStateChanged(locked);
        onIsLockedChanged?.Invoke();
    }
}
