/*
 * Carries the platform along a straight line between two points that are fixed when the base class
 * asks for the starting position. Each step either goes to the pause or shifts m_Lerp by a share
 * of the movement's duration, and the position is worked out afresh from m_Lerp. Passing either
 * end reverses the direction and begins the next pause.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Shuttles between where it starts and a second point.</summary>
public sealed class SimpleMovingPlatform : PausingPlatform
{
    private static readonly VeskSerializationKey k_Position1Key = new("p1");
    private static readonly VeskSerializationKey k_Position2Key = new("p2");
    private static readonly VeskSerializationKey k_LerpKey = new("lerp");
    private static readonly VeskSerializationKey k_ReturningKey = new("returning");

    /// <summary>From the first point to the second, in the world.</summary>
    [Designer] internal Vector3 m_OffsetPosition;

    private Vector3 m_Position1;
    private Vector3 m_Position2;
    private float m_Lerp;
    private bool m_IsReturning;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_Position1Key, m_Position1);
        writer.WriteValue(k_Position2Key, m_Position2);
        writer.WriteValue(k_LerpKey, m_Lerp);
        writer.WriteValue(k_ReturningKey, m_IsReturning);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // The base call may initialise the platform, which sets both points from the transform, so
        // the saved ones have to come after it.
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_Position1Key, out m_Position1, m_Position1);
        reader.TryReadValue(k_Position2Key, out m_Position2, m_Position2);
        reader.TryReadValue(k_LerpKey, out m_Lerp, m_Lerp);
        reader.TryReadValue(k_ReturningKey, out m_IsReturning, m_IsReturning);
    }

    protected override Vector3 GetStartingPosition()
    {
        m_Position2 = transform.position + m_OffsetPosition;
        return m_Position1 = transform.position;
    }

    protected override Vector3 GetNextPosition()
    {
        if (Rest())
            return fixedPosition;

        m_Lerp += m_IsReturning ? -ShareOf(m_MovementDuration) : ShareOf(m_MovementDuration);
        // An end counts as passed only beyond it: with a share of 0.25, the fourth step reaches 1
        // and the fifth gets 1.25, is clamped to 1, turns back and begins the pause.
        if (m_Lerp is < 0f or > 1f)
        {
            (m_Lerp, m_IsReturning) = (Maths.Clamp01(m_Lerp), !m_IsReturning);
            BeginPause();
        }

        return Vector3.Lerp(m_Position1, m_Position2, m_Lerp);
    }

    protected override Quaternion GetNextRotation() => fixedRotation;
}
