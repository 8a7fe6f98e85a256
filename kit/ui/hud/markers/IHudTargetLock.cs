namespace VeskFPS;

/// <summary>A mark on a target that is locked on to.</summary>
public interface IHudTargetLock
{
    void SetLockTarget(Collider c);

    /// <summary>For a lock that has still to build up.</summary>
    void SetPartialLockTarget(Collider c, float strength);

    /// <param name="strength">From 0 to 1.</param>
    void SetLockStrength(float strength);
}
