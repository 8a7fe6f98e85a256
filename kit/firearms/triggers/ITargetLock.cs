namespace VeskFPS.ModularFirearms;

/// <summary>Something that locks on to targets, for the HUD's markers to follow.</summary>
public interface ITargetLock
{
    /// <summary>The flag is true for a lock that has still to build up.</summary>
    event Action<Collider, bool>? onTargetLock;

    event Action<Collider>? onTargetLockBroken;

    /// <summary>The strength goes from 0 to 1.</summary>
    event Action<Collider, float>? onTargetLockStrengthChanged;
}
