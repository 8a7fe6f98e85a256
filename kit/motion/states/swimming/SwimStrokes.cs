using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>The rhythm of a swimmer: a strong stroke, then a weaker recovery.</summary>
public sealed class SwimStrokes
{
    private static readonly VeskSerializationKey k_StrokeKey = new("stroke");

    /// <summary>Seconds (0.25..3) of a stroke.</summary>
    [Designer] internal float m_StrokeDuration = 0.25f;

    /// <summary>Seconds (0.25..5) from the end of one stroke to the next.</summary>
    [Designer] internal float m_RecoveryDuration = 0.75f;

    /// <summary>The share of the speed in a recovery.</summary>
    [Designer] internal float m_RecoverySpeedMultiplier = 0.5f;

    /// <summary>The share of the acceleration in a recovery.</summary>
    [Designer] internal float m_RecoveryAccelerationMultiplier = 0.25f;

    /// <summary>The share of the rhythm's pace that the least input leaves.</summary>
    [Designer] internal float m_SlowInputTimeScale = 0.25f;

    private float m_StrokeTimer;

    /// <summary>Moves the rhythm on by a step. Without input it runs to the end of its cycle, and stops.</summary>
    /// <param name="speed">That of a stroke.</param>
    /// <param name="urge">How hard the input drives it, 0..1.</param>
    /// <param name="carriesOn">Whether an idle swimmer that is in a cycle begins another.</param>
    public SwimEffort Advance(float speed, float urge, bool isIdle, bool carriesOn)
    {
        if (isIdle && m_StrokeTimer <= 0f)
            return new SwimEffort(speed);

        float cycle = m_StrokeDuration + m_RecoveryDuration;
        m_StrokeTimer += Clock.frameTime * Maths.Lerp(m_SlowInputTimeScale, 1f, urge);
        if (m_StrokeTimer > cycle)
            m_StrokeTimer = isIdle && !carriesOn ? 0f : m_StrokeTimer - cycle;

        return m_StrokeTimer > m_StrokeDuration || (isIdle && m_StrokeTimer == 0f)
            ? new SwimEffort(speed * m_RecoverySpeedMultiplier, m_RecoveryAccelerationMultiplier)
            : new SwimEffort(speed);
    }

    public void KeepValues(SavedValues values) => values.Keep(k_StrokeKey, ref m_StrokeTimer);
}
