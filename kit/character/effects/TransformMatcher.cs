/*
 * Holds the pose of target as seen from relativeTo, scaled by a weight. SetTargetTransforms swaps
 * the pair and stores the pose of that moment; UpdateTransform works out the new match and, for as
 * long as m_BlendRoutine is set, mixes it with the stored pose by the amount that Blend advances.
 */
namespace VeskFPS;

/// <summary>Copies the pose of one transform relative to another, as a camera follows an animated bone.</summary>
public sealed class TransformMatcher() : AdditiveEffect(bypassPosition: true, bypassRotation: true)
{
    /// <summary>The share of the movement that is copied, 0..1.</summary>
    [Designer] internal float m_Weight = 1f;

    /// <summary>Seconds to blend over when the transforms change, 0..1.</summary>
    [Designer] internal float m_BlendDuration = 0.25f;

    private const float k_ShortestBlend = 0.001f;

    private float m_CurrentWeight = 1f;
    private Vector3 m_FromPosition;
    private Quaternion m_FromRotation = Quaternion.Identity;
    private Routine? m_BlendRoutine;
    private float m_BlendAmount;

    public Transform? target { get; set; }

    public Transform? relativeTo { get; set; }

    public void SetTargetTransforms(Transform? target, Transform? relativeTo, float weight)
    {
        (this.target, this.relativeTo, m_CurrentWeight) = (target, relativeTo, weight);
        if (m_BlendDuration <= k_ShortestBlend)
            return;

        (m_FromPosition, m_FromRotation, m_BlendAmount) = (position, rotation, 0f);
        // A change in mid-blend starts from the mixed pose, and the running routine carries on
        // from an amount of 0, so two never advance it at once.
        if (isRunning)
            m_BlendRoutine ??= StartRoutine(Blend());
    }

    /// <summary>
    /// Without targets the match is the rest pose, so the effect blends back to it.
    /// </summary>
    public void ClearTargetTransforms() => SetTargetTransforms(null, null, 1f);

    public override void UpdateTransform()
    {
        Rest();
        if (target.Exists() && relativeTo.Exists())
        {
            float weight = Maths.Clamp01(m_CurrentWeight * m_Weight);
            position = relativeTo.DirectionToLocal(target.position - relativeTo.position) * weight;
            rotation = Quaternion.LerpClamped(rotation, relativeTo.rotation.inverse * target.rotation, weight);
        }

        if (m_BlendRoutine is not null)
        {
            position = Vector3.LerpClamped(m_FromPosition, position, m_BlendAmount);
            rotation = Quaternion.LerpClamped(m_FromRotation, rotation, m_BlendAmount);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_BlendRoutine?.Stop();
        // Left set, the field would keep ??= from starting a later blend and UpdateTransform
        // mixing at a frozen amount.
        m_BlendRoutine = null;
    }

    private IEnumerator<Wait> Blend()
    {
        while (m_BlendAmount < 1f)
        {
            yield return Wait.NextFrame;
            // With 0.25 seconds and frames of 0.05 this adds 0.2 a frame; the clamped lerps absorb
            // a last step beyond 1.
            m_BlendAmount += Clock.frameTime / m_BlendDuration;
        }

        m_BlendRoutine = null;
    }
}
