/*
 * Turns a strength into a roll about the Z axis that eases in and then springs back to 0. Jiggle
 * sets the goal and restarts the timer, and UpdateTransform moves m_CurrentRotation through
 * lead-in, wobble and rest. A new jiggle replaces the goal of the one before it instead of adding
 * to it.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Rolls its target and lets it wobble back.</summary>
public sealed class AdditiveJiggle() : SavedAdditiveEffect(bypassPosition: true)
{
    /// <summary>Degrees of roll at strength 1.</summary>
    [Designer] internal float m_FullTwistAngle = 5f;

    /// <summary>Whether it picks a side at random.</summary>
    [Designer] internal bool m_CanFlip = true;

    /// <summary>Seconds to ease into a jiggle, up to 1.</summary>
    [Designer] internal float m_LeadIn = 0.1f;

    /// <summary>Seconds that the wobble takes to die down.</summary>
    [Designer] internal float m_Duration = 0.5f;

    private static readonly VeskSerializationKey k_RotElapsedKey = new("rotElapsed");
    private static readonly VeskSerializationKey k_RotTargetKey = new("rotTarget");

    private KickTimer m_Timer = new();
    private float m_CurrentRotation;
    private float m_RotationStart;
    private float m_RotationTarget;

    public void Jiggle(float strength)
    {
        // Strength 0.5 with the default angle gives 2.5 degrees to either side. Starting from the
        // current angle avoids a jump when a wobble is interrupted.
        float side = m_CanFlip && Rng.Value() < 0.5f ? -1f : 1f;
        (m_RotationStart, m_RotationTarget) = (m_CurrentRotation, m_FullTwistAngle * strength * side);
        m_Timer.Start(m_LeadIn);
    }

    public override void UpdateTransform()
    {
        // Past the lead-in, the angle is the goal times what the spring has left. At m_Duration
        // and beyond it is exactly 0, whatever the spring would give.
        if (m_Timer.Advance(m_LeadIn, out float rise))
            m_CurrentRotation = Maths.Lerp(m_RotationStart, m_RotationTarget, rise);
        else if (m_Timer.elapsed < m_Duration)
            m_CurrentRotation =
                m_RotationTarget * (1f - EasingFunctions.EaseInSpring(m_Timer.elapsed / m_Duration, 0f));
        else
            m_CurrentRotation = 0f;

        rotation = Quaternion.FromEuler(0f, 0f, m_CurrentRotation);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        // A finished jiggle writes no keys, and ReadProperties then falls back to the elapsed time
        // of a new timer.
        if (m_Timer.elapsed > m_Duration)
            return;

        // The start angle is not saved, so a loaded jiggle has only its goal and elapsed time to
        // go on from.
        writer.WriteValue(k_RotElapsedKey, m_Timer.elapsed);
        writer.WriteValue(k_RotTargetKey, m_RotationTarget);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        Rest();
        m_Timer = new();
        reader.TryReadValue(k_RotElapsedKey, out m_Timer.elapsed, m_Timer.elapsed);
        reader.TryReadValue(k_RotTargetKey, out m_RotationTarget);
    }

    protected override void OnValidate() => m_LeadIn = Maths.Clamp(m_LeadIn, KickTimer.k_ShortestLeadIn, 1f);
}
