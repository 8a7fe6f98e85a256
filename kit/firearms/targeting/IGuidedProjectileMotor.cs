namespace VeskFPS.ModularFirearms;

/// <summary>Steers a guided projectile. Each request for a velocity advances it by one fixed step.</summary>
public interface IGuidedProjectileMotor
{
    void SetStartingVelocity(Vector3 v);

    /// <summary>The velocity without a target.</summary>
    Vector3 GetVelocity(Vector3 currentPosition);

    Vector3 GetVelocity(Vector3 currentPosition, Vector3 targetPosition);

    /// <summary>Runs before the projectile is moved.</summary>
    void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation);
}
