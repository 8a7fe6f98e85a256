/*
 * Runs a position kick and a rotation kick side by side, each with its own timer, start, goal and
 * duration. KickPosition and KickRotation set a goal on top of the current pose; UpdateTransform
 * then eases from start to goal over the shared m_LeadIn and scales the goal down by
 * m_ReturnSpring. Saves hold a channel only until its return is over.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Pushes and turns its target, and lets it spring back to rest. Kicks add up.</summary>
public sealed class AdditiveKicker : SavedAdditiveEffect
{
    /// <summary>Seconds to ease into a kick, up to 1.</summary>
    [Designer] internal float m_LeadIn;

    /// <summary>The share of the kick that is left, over a return from 0 to 1. Below 0 it overshoots.</summary>
    [Designer] internal Curve m_ReturnSpring = Curve.EaseInOut(0f, 1f, 1f, 0f);

    private const float k_ShortestDuration = 0.01f;

    private static readonly VeskSerializationKey k_PosElapsedKey = new("posElapsed");
    private static readonly VeskSerializationKey k_PosDurationKey = new("posDuration");
    private static readonly VeskSerializationKey k_PosTargetKey = new("posTarget");
    private static readonly VeskSerializationKey k_RotElapsedKey = new("rotElapsed");
    private static readonly VeskSerializationKey k_RotDurationKey = new("rotDuration");
    private static readonly VeskSerializationKey k_RotTargetKey = new("rotTarget");

    private KickTimer m_PositionTimer = new();
    private Vector3 m_PositionStart;
    private Vector3 m_PositionTarget;
    private float m_PositionDuration;
    private KickTimer m_RotationTimer = new();
    private Quaternion m_RotationStart = Quaternion.Identity;
    private Quaternion m_RotationTarget = Quaternion.Identity;
    private float m_RotationDuration;

    /// <param name="duration">Seconds for the return, which follows the lead-in.</param>
    public void KickPosition(Vector3 target, float duration)
    {
        // A refused kick returns before it touches any state, so a kick already under way carries
        // on. The limit itself, 0.01, is refused too.
        if (duration <= k_ShortestDuration)
        {
            Log.Error("Additive.KickPosition duration too small");
            return;
        }

        (m_PositionStart, m_PositionTarget, m_PositionDuration) = (position, position + target, duration);
        // The goal includes what is left of earlier kicks: 0.02 still showing plus a kick of 0.05
        // heads for 0.07, and the return then brings the whole 0.07 back to rest.
        m_PositionTimer.Start(m_LeadIn);
    }

    /// <inheritdoc cref="KickPosition"/>
    public void KickRotation(Quaternion target, float duration)
    {
        if (duration <= k_ShortestDuration)
        {
            Log.Error("Additive.KickRotation duration too small");
            return;
        }

        (m_RotationStart, m_RotationTarget, m_RotationDuration) = (rotation, rotation * target, duration);
        // The goal is the current turn multiplied by the new one. The order of the two matters,
        // since turns about different axes do not commute.
        m_RotationTimer.Start(m_LeadIn);
    }

    public override void UpdateTransform()
    {
        // The return scales the goal and not the start, so the curve should begin at 1 to carry on
        // from where the lead-in ends. A share of -0.1 puts a goal of 0.05 at -0.005, past rest.
        position = m_PositionTimer.Advance(m_LeadIn, out float rise)
            ? Vector3.Lerp(m_PositionStart, m_PositionTarget, rise)
            : m_PositionTarget * ShareLeft(m_PositionTimer.elapsed, m_PositionDuration);
        // Both rotation lerps are the plain ones and not LerpClamped, because the share may fall
        // below 0 and a clamp would cut off that overshoot.
        rotation = m_RotationTimer.Advance(m_LeadIn, out rise)
            ? Quaternion.Lerp(m_RotationStart, m_RotationTarget, rise)
            : Quaternion.Lerp(
                Quaternion.Identity, m_RotationTarget, ShareLeft(m_RotationTimer.elapsed, m_RotationDuration));
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        // The channels are tested apart, so a save may hold one without the other. The start pose
        // is left out, as only the lead-in uses it.
        if (m_PositionTimer.elapsed <= m_PositionDuration)
        {
            writer.WriteValue(k_PosElapsedKey, m_PositionTimer.elapsed);
            writer.WriteValue(k_PosDurationKey, m_PositionDuration);
            writer.WriteValue(k_PosTargetKey, m_PositionTarget);
        }

        if (m_RotationTimer.elapsed <= m_RotationDuration)
        {
            writer.WriteValue(k_RotElapsedKey, m_RotationTimer.elapsed);
            writer.WriteValue(k_RotDurationKey, m_RotationDuration);
            writer.WriteValue(k_RotTargetKey, m_RotationTarget);
        }
    }

    /// <summary>A kick that was saved in its lead-in goes on in its return.</summary>
    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // New timers drop any kick that was under way before the load, and a channel without saved
        // keys keeps its new timer's elapsed time.
        Rest();
        (m_PositionTimer, m_RotationTimer) = (new(), new());
        reader.TryReadValue(k_PosElapsedKey, out m_PositionTimer.elapsed, m_PositionTimer.elapsed);
        reader.TryReadValue(k_PosDurationKey, out m_PositionDuration);
        reader.TryReadValue(k_PosTargetKey, out m_PositionTarget);
        reader.TryReadValue(k_RotElapsedKey, out m_RotationTimer.elapsed, m_RotationTimer.elapsed);
        reader.TryReadValue(k_RotDurationKey, out m_RotationDuration);
        // The fallback is given here because a default quaternion is all zeros, which is no
        // rotation, while identity leaves the pose unturned.
        reader.TryReadValue(k_RotTargetKey, out m_RotationTarget, Quaternion.Identity);
    }

    protected override void OnValidate() => m_LeadIn = Maths.Clamp(m_LeadIn, KickTimer.k_ShortestLeadIn, 1f);

    /// <summary>
    /// At 0.25 of 0.5 seconds the curve is read at 0.5. After the end it is not read at all, so the
    /// pose comes to rest even if the last key is not 0.
    /// </summary>
    private float ShareLeft(float elapsed, float duration) =>
        elapsed > duration ? 0f : m_ReturnSpring.Evaluate(elapsed / duration);
}
