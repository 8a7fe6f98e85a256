/*
 * Holds one target in one of several forms and works out its position afresh at each request. The
 * setters and ClearTarget choose the form, and GetTargetPosition reads just the fields that belong
 * to it, so a moving collider or transform is followed without further calls. Disabling the
 * component drops the target and tells the listeners, which is how a TrackerSet lets go of it.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Follows the target that the firearm's targeting system gives it.</summary>
public sealed class TargetingSystemTracker : Component, ITargetTracker, IGuidedProjectileTargetTracker
{
    /// <summary>
    /// Decides which of the fields below count. A setter leaves the others as they were, so they
    /// may hold values of an earlier target.
    /// </summary>
    private TargetType m_TargetType;
    /// <summary>
    /// The target point itself for Vector, but the offset for TransformWithOffset.
    /// </summary>
    private Vector3 m_TargetVector;
    private Collider? m_TargetCollider;
    private Transform? m_TargetTransform;
    private bool m_WorldOffset;

    public event Action<ITargetTracker>? onDestroyed;

    private enum TargetType
    {
        None,
        Vector,
        Collider,
        Transform,
        TransformWithOffset,
    }

    /// <summary>
    /// Stays true when the collider or transform has since been destroyed, while GetTargetPosition
    /// then answers false.
    /// </summary>
    public bool hasTarget => m_TargetType != TargetType.None;

    public void SetTargetPosition(Vector3 target) => (m_TargetType, m_TargetVector) = (TargetType.Vector, target);

    public void SetTargetCollider(Collider target) => (m_TargetType, m_TargetCollider) = (TargetType.Collider, target);

    public void SetTargetTransform(Transform target) =>
        (m_TargetType, m_TargetTransform) = (TargetType.Transform, target);

    public void SetTargetTransform(Transform target, Vector3 offset, bool worldOffset) =>
        (m_TargetType, m_TargetTransform, m_TargetVector, m_WorldOffset) =
        (TargetType.TransformWithOffset, target, offset, worldOffset);

    public void ClearTarget() => (m_TargetType, m_TargetCollider, m_TargetTransform) = (TargetType.None, null, null);

    public bool GetTargetPosition(out Vector3 targetPosition)
    {
        if (m_TargetType == TargetType.Transform)
            Log.Info(m_TargetTransform.Exists() ? "Target transform" : "Target transform failed");

        // An offset of (0, 0, 2) lies along the world's z axis with m_WorldOffset, and otherwise
        // along the target's own, turning as it turns.
        Vector3? found = m_TargetType switch
        {
            TargetType.Vector => m_TargetVector,
            TargetType.Collider => m_TargetCollider.OrNone()?.bounds.centre,
            TargetType.Transform => m_TargetTransform.OrNone()?.position,
            TargetType.TransformWithOffset when m_TargetTransform.Exists() => m_TargetTransform.position
                + (m_WorldOffset ? m_TargetVector : m_TargetTransform.DirectionToWorld(m_TargetVector)),
            _ => null,
        };
        targetPosition = found ?? Vector3.Zero;
        return found.HasValue;
    }

    protected override void OnDisable()
    {
        ClearTarget();
        // Raised at every disable, not only at destruction. The target is cleared first, so
        // listeners find hasTarget false.
        onDestroyed?.Invoke(this);
    }
}
