namespace VeskFPS.ModularFirearms;

/// <summary>Tells a guided projectile, in every step, where to fly.</summary>
public interface IGuidedProjectileTargetTracker
{
    /// <summary>False, with zero, while there is no target.</summary>
    bool GetTargetPosition(out Vector3 targetPosition);
}
