/*
 * Follow stores the target and its centre as a local offset, GetWorldPosition turns that back into
 * a world point on demand, and SetLockStrength sizes the ring.
 */
namespace VeskFPS;

/// <summary>Marks the middle of a locked target, with a ring that closes as the lock builds up.</summary>
public class HudTargetLock : WorldSpaceHudMarkerItemBase, IHudTargetLock
{
    private const float k_WidestRing = 256f;
    private const float k_NarrowestRing = 128f;
    private const float k_LockedRing = 96f;

    /// <summary>The ring.</summary>
    [Designer] internal UiRect? m_ProgressTransform;

    private Transform? m_TargetTransform;
    private Vector3 m_TargetOffset;

    public virtual void SetLockTarget(Collider c) => Follow(c, showsRing: false);

    public virtual void SetPartialLockTarget(Collider c, float strength) => Follow(c, showsRing: true);

    /// <summary>
    /// The side shrinks from 256 at 0 through 192 at 0.5 towards 128, then jumps to 96 at exactly
    /// 1.
    /// </summary>
    public virtual void SetLockStrength(float strength) => m_ProgressTransform?.size =
        new Vector2(strength == 1f ? k_LockedRing : Maths.Lerp(k_WidestRing, k_NarrowestRing, strength));

    public override Vector3 GetWorldPosition() =>
        m_TargetTransform.Exists() ? m_TargetTransform.position + m_TargetTransform.rotation * m_TargetOffset : default;

    private void Follow(Collider target, bool showsRing)
    {
        m_TargetTransform = target.transform;
        // Held in the target's own axes, so that the mark turns with the target; the bounds are
        // read only here.
        m_TargetOffset = m_TargetTransform.DirectionToLocal(target.bounds.centre - m_TargetTransform.position);
        m_ProgressTransform?.sceneObject.active = showsRing;
    }
}
