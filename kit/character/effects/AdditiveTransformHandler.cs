/*
 * Gathers the small moves and turns of several effects into one local pose, once per update.
 * Effects enlist through ApplyAdditiveEffect, as AdditiveEffect does when enabled, and
 * UpdateTransforms then advances and composes them in that order. The chosen UpdateType decides
 * which engine callback does this. The two blended modes compose in the fixed step, keep the last
 * two poses, and let Interpolate show a pose between them in each frame. The two spring
 * multipliers scale every effect that does not bypass them, and are saved with the game.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Writes the sum of its effects as the local pose of a target. That overwrites the pose, so the target's place at rest
/// must come from its parent.
/// </summary>
public sealed class AdditiveTransformHandler : Component, IAdditiveTransformHandler, IVeskSerializableComponent
{
    /// <summary>What is moved; none for the handler's own transform.</summary>
    [Designer] internal Transform? m_TargetTransform;

    /// <summary>The point that the target turns about, in its parent's space.</summary>
    [Designer] internal Vector3 m_PivotOffset;

    /// <summary>When the effects are advanced and composed.</summary>
    [Designer] internal UpdateType m_UpdateWhen = UpdateType.LateUpdate;

    private static readonly VeskSerializationKey k_PosMultKey = new("posMult");
    private static readonly VeskSerializationKey k_RotMultKey = new("rotMult");

    /// <summary>
    /// The order here is the order of composition, and it matters because turns add up. The 4 is a
    /// starting capacity, not a limit.
    /// </summary>
    private readonly List<IAdditiveTransform> m_AdditiveEffects = new(4);
    /// <summary>
    /// Poses of the step before last and of the last step, used only by the blended modes.
    /// </summary>
    private (Vector3 position, Quaternion rotation) m_LerpFrom;
    private (Vector3 position, Quaternion rotation) m_LerpTo;
    /// <summary>
    /// At 1 effects pass unchanged; at 0 only those that bypass the multiplier still move the
    /// target.
    /// </summary>
    private float m_SpringPositionMultiplier = 1f;
    private float m_SpringRotationMultiplier = 1f;

    public enum UpdateType
    {
        Update,
        LateUpdate,
        FixedUpdate,

        /// <summary>Composed in each fixed step, and blended between the last two in each frame.</summary>
        FixedAndLerp,

        /// <summary>As <see cref="FixedAndLerp"/>, but blended late in the frame.</summary>
        FixedAndLateLerp,
    }

    public Transform targetTransform => m_TargetTransform.OrNone() ?? transform;

    public float springPositionMultiplier
    {
        get => m_SpringPositionMultiplier;
        set => m_SpringPositionMultiplier = value;
    }

    public float springRotationMultiplier
    {
        get => m_SpringRotationMultiplier;
        set => m_SpringRotationMultiplier = value;
    }

    public void ApplyAdditiveEffect(IAdditiveTransform? effect)
    {
        // A second entry for the same effect would advance and add it twice in each pass.
        if (effect.Exists() && !m_AdditiveEffects.Contains(effect))
            m_AdditiveEffects.Add(effect);
    }

    public void RemoveAdditiveEffect(IAdditiveTransform effect) => m_AdditiveEffects.Remove(effect);

    /// <summary>
    /// Matches the exact class, so asking for a base class or interface finds nothing. The first
    /// one enlisted wins.
    /// </summary>
    public T? GetAdditiveTransform<T>() where T : class, IAdditiveTransform =>
        (T?)m_AdditiveEffects.Find(static effect => effect.GetType() == typeof(T));

    public T[] GetAdditiveTransforms<T>() where T : class, IAdditiveTransform =>
        [.. m_AdditiveEffects.Where(static effect => effect.GetType() == typeof(T)).Cast<T>()];

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_PosMultKey, m_SpringPositionMultiplier);
        writer.WriteValue(k_RotMultKey, m_SpringRotationMultiplier);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // The current multiplier is handed in as the fallback, along with the permitted range.
        reader.TryReadWithin(
            k_PosMultKey, out m_SpringPositionMultiplier, m_SpringPositionMultiplier, 0f, SavedLimits.k_MostFactor);
        reader.TryReadWithin(
            k_RotMultKey, out m_SpringRotationMultiplier, m_SpringRotationMultiplier, 0f, SavedLimits.k_MostFactor);
    }

    /// <summary>
    /// Both ends start at the present pose, so a frame drawn before the first fixed step has a
    /// valid pose to blend, and none is left from before a disable.
    /// </summary>
    protected override void OnEnable() =>
        m_LerpFrom = m_LerpTo = (targetTransform.localPosition, targetTransform.localRotation);

    protected override void OnFixedStep()
    {
        // Here the effects advance at the fixed rate, even in the blended modes.
        if (m_UpdateWhen == UpdateType.FixedUpdate)
            Show(UpdateTransforms());
        else if (m_UpdateWhen is UpdateType.FixedAndLerp or UpdateType.FixedAndLateLerp)
            (m_LerpFrom, m_LerpTo) = (m_LerpTo, UpdateTransforms());
    }

    protected override void OnFrame()
    {
        if (m_UpdateWhen == UpdateType.Update)
            Show(UpdateTransforms());
        else if (m_UpdateWhen == UpdateType.FixedAndLerp)
            Show(Interpolate());
    }

    protected override void OnLateFrame()
    {
        if (m_UpdateWhen == UpdateType.LateUpdate)
            Show(UpdateTransforms());
        else if (m_UpdateWhen == UpdateType.FixedAndLateLerp)
            Show(Interpolate());
    }

    private void Show((Vector3 position, Quaternion rotation) pose) =>
        targetTransform.SetLocalPose(pose.position, pose.rotation);

    private (Vector3 position, Quaternion rotation) UpdateTransforms()
    {
        bool scalesPosition = !Maths.Approximately(m_SpringPositionMultiplier, 1f);
        bool scalesRotation = !Maths.Approximately(m_SpringRotationMultiplier, 1f);
        // Starting at the pivot and taking the turned pivot off at the end makes the target turn
        // about that point. With no effects the two cancel, leaving zero.
        Vector3 position = m_PivotOffset;
        Quaternion rotation = Quaternion.Identity;

        // By index, since an effect may remove itself.
        for (int i = 0; i < m_AdditiveEffects.Count; i++)
        {
            IAdditiveTransform effect = m_AdditiveEffects[i];
            // Must come before the reads below, which take the position and rotation that it sets.
            effect.UpdateTransform();

            // The offset follows the turns of earlier effects but not its own, which is multiplied
            // in afterwards.
            Vector3 offset = rotation * effect.position;
            if (scalesPosition && !effect.bypassPositionMultiplier)
                offset *= m_SpringPositionMultiplier;

            Quaternion turn = effect.rotation;
            if (scalesRotation && !effect.bypassRotationMultiplier)
                turn = turn.ScaleRotation(m_SpringRotationMultiplier);

            position += offset;
            rotation *= turn;
        }

        // With pivot (0, 1, 0) and a half turn about z, this gives (0, 1, 0) - (0, -1, 0) = (0, 2,
        // 0), which keeps the pivot point where it was.
        return (position - rotation * m_PivotOffset, rotation);
    }

    private (Vector3 position, Quaternion rotation) Interpolate()
    {
        float elapsed = Clock.unscaledTime - Clock.unscaledFixedTime;
        // Holds the newest pose once a full step has passed, rather than running beyond it.
        if (elapsed >= Clock.unscaledFixedStep)
            return m_LerpTo;

        // With a step of 0.02 and 0.005 elapsed, t is 0.25, a quarter of the way from the older
        // pose; the view thus trails the newest pose by up to a step.
        float t = elapsed / Clock.unscaledFixedStep;
        return (Vector3.LerpClamped(m_LerpFrom.position, m_LerpTo.position, t),
            Quaternion.LerpClamped(m_LerpFrom.rotation, m_LerpTo.rotation, t));
    }
}
