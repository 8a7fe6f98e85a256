namespace VeskFPS.ModularFirearms;

/// <summary>The part of a guided projectile that is told what to fly at.</summary>
public interface ITargetTracker
{
    event Action<ITargetTracker>? onDestroyed;

    bool hasTarget { get; }

    void SetTargetPosition(Vector3 target);

    void SetTargetCollider(Collider target);

    void SetTargetTransform(Transform target);

    /// <param name="worldOffset">False turns the offset with the target.</param>
    void SetTargetTransform(Transform target, Vector3 offset, bool worldOffset);

    void ClearTarget();
}
