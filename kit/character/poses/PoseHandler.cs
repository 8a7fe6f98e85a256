/*
 * Moves a transform from a source pose to a target pose while m_PoseLerp runs from 0 to 1, where 1
 * means at rest. SetPose and ResetPose only record the two ends and the pace; UpdatePose then
 * advances the blend, and ShowBlend or Finish writes the transform. ResetInstant and OnDisable end
 * a blend at once. Saving stores the target, and the blend's progress only while one is under way.
 */
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Poses one transform for the item that owns it, which must update it every frame and save it.</summary>
public sealed class PoseHandler(Transform poseTransform, Vector3 idlePosition, Quaternion idleRotation) : IPoseHandler
{
    /// <summary>
    /// In seconds. Anything shorter, zero and negative included, counts as no blend, which also
    /// keeps 1 / duration from dividing by zero.
    /// </summary>
    private const float k_ShortestBlend = 0.001f;

    /// <summary>
    /// These strings name the saved values, so after a rename the value in an existing save is no
    /// longer found.
    /// </summary>
    private static readonly VeskSerializationKey k_PoseLerpKey = new("poseLerp");
    private static readonly VeskSerializationKey k_SourcePosKey = new("sourcePos");
    private static readonly VeskSerializationKey k_TargetPosKey = new("targetPos");
    private static readonly VeskSerializationKey k_SourceRotKey = new("sourceRot");
    private static readonly VeskSerializationKey k_TargetRotKey = new("targetRotation");
    private static readonly VeskSerializationKey k_InvDurationKey = new("invDuration");

    private Vector3 m_SourcePosition;
    private Vector3 m_TargetPosition;
    private Quaternion m_SourceRotation = Quaternion.Identity;
    private Quaternion m_TargetRotation = Quaternion.Identity;
    private CustomPositionInterpolation? m_CustomPositionInterpolation;
    private CustomRotationInterpolation? m_CustomRotationInterpolation;
    private float m_InverseTransitionDuration = 1f;
    /// <summary>
    /// Starts at rest, so UpdatePose does nothing before the first SetPose.
    /// </summary>
    private float m_PoseLerp = 1f;

    public PoseHandler(Transform poseTransform) : this(poseTransform, Vector3.Zero, Quaternion.Identity)
    {
    }

    public void SetPose(Vector3 position, Quaternion rotation, float duration) =>
        SetPose(position, null, rotation, null, duration);

    /// <summary>Starts from wherever the transform is. Nothing moves until the next <see cref="UpdatePose"/>.</summary>
    public void SetPose(
        Vector3 position,
        CustomPositionInterpolation? posInterp,
        Quaternion rotation,
        CustomRotationInterpolation? rotInterp,
        float duration)
    {
        (m_SourcePosition, m_SourceRotation) = (poseTransform.localPosition, poseTransform.localRotation);
        (m_TargetPosition, m_TargetRotation) = (position, rotation);
        (m_CustomPositionInterpolation, m_CustomRotationInterpolation) = (posInterp, rotInterp);
        // Progress per second: a duration of 0.5 gives 2, so a frame of 0.02 s adds 0.04 and the
        // blend takes about 25 frames. Zero marks a jump.
        m_InverseTransitionDuration = duration < k_ShortestBlend ? 0f : 1f / duration;
        m_PoseLerp = 0f;
    }

    public void ResetPose(float duration) => ResetPose(null, null, duration);

    public void ResetPose(
        CustomPositionInterpolation? posInterp, CustomRotationInterpolation? rotInterp, float duration) =>
        SetPose(idlePosition, posInterp, idleRotation, rotInterp, duration);

    /// <summary>Takes the idle pose inside this call, whatever blend is under way.</summary>
    public void ResetInstant()
    {
        // Makes the idle pose the target first, because Finish writes whatever the target is.
        ResetPose(0f);
        Finish();
    }

    public void UpdatePose()
    {
        if (m_PoseLerp >= 1f)
            return;

        m_PoseLerp += Clock.frameTime * m_InverseTransitionDuration;
        // A pace of zero never raises m_PoseLerp, so without the second test a jump would stay at
        // its source for good.
        if (m_PoseLerp >= 1f || m_InverseTransitionDuration == 0f)
            Finish();
        else
            ShowBlend();
    }

    /// <summary>Jumps to the end of the blend, which need not be the idle pose.</summary>
    public void OnDisable() => Finish();

    public void WriteProperties(IVeskSerializer writer)
    {
        writer.WriteValue(k_TargetPosKey, m_TargetPosition);
        writer.WriteValue(k_TargetRotKey, m_TargetRotation);
        // The missing progress key is itself the sign of rest: ReadProperties stops when it does
        // not find it.
        if (m_PoseLerp >= 1f)
            return;

        writer.WriteValue(k_PoseLerpKey, m_PoseLerp);
        writer.WriteValue(k_SourcePosKey, m_SourcePosition);
        writer.WriteValue(k_SourceRotKey, m_SourceRotation);
        writer.WriteValue(k_InvDurationKey, m_InverseTransitionDuration);
    }

    /// <summary>Interpolations are not saved, so a loaded blend eases in and out.</summary>
    public void ReadProperties(IVeskDeserializer reader)
    {
        reader.TryReadValue(k_TargetPosKey, out m_TargetPosition, m_TargetPosition);
        reader.TryReadValue(k_TargetRotKey, out m_TargetRotation, m_TargetRotation);
        // Must come before the progress is read, since it sets m_PoseLerp to 1 and drops the
        // interpolations of any earlier blend. For a save made at rest, this is the whole restore.
        Finish();
        if (!reader.TryReadValue(k_PoseLerpKey, out m_PoseLerp, m_PoseLerp))
            return;

        reader.TryReadValue(k_SourcePosKey, out m_SourcePosition, m_SourcePosition);
        reader.TryReadValue(k_SourceRotKey, out m_SourceRotation, m_SourceRotation);
        reader.TryReadValue(k_InvDurationKey, out m_InverseTransitionDuration, m_InverseTransitionDuration);
        // Shows the saved moment at once, in place of the target that Finish has just written.
        ShowBlend();
    }

    private void ShowBlend()
    {
        // Only the defaults use the eased value. A custom interpolation gets the raw progress, as
        // it does its own easing and would otherwise be eased twice.
        float eased = EasingFunctions.EaseInOutQuadratic(m_PoseLerp);
        poseTransform.SetLocalPose(
            m_CustomPositionInterpolation?.Invoke(m_SourcePosition, m_TargetPosition, m_PoseLerp)
                ?? Vector3.Lerp(m_SourcePosition, m_TargetPosition, eased),
            m_CustomRotationInterpolation?.Invoke(m_SourceRotation, m_TargetRotation, m_PoseLerp)
                ?? Quaternion.SlerpClamped(m_SourceRotation, m_TargetRotation, eased));
    }

    private void Finish()
    {
        (m_CustomPositionInterpolation, m_CustomRotationInterpolation) = (null, null);
        m_PoseLerp = 1f;
        // Writes the target itself, not a blended value, so the end is exact whatever the curve
        // gave last.
        poseTransform.SetLocalPose(m_TargetPosition, m_TargetRotation);
    }
}
