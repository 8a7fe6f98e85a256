/*
 * Turns the platform on the spot, adding to its rotation in each moving step the part of
 * m_Rotation that the step's share of the movement earns. m_Progress adds up those shares, and
 * passing 1 resets it and begins a pause.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Turns by the same angle again and again.</summary>
public sealed class SimpleRotatingPlatform : PausingPlatform
{
    private static readonly VeskSerializationKey k_ProgressKey = new("progress");

    /// <summary>Degrees about its own axes that each movement turns it.</summary>
    [Designer] internal Vector3 m_Rotation;

    private float m_Progress;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ProgressKey, m_Progress);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_ProgressKey, out m_Progress, m_Progress);
    }

    protected override Vector3 GetNextPosition() => fixedPosition;

    protected override Quaternion GetNextRotation()
    {
        if (Rest())
            return fixedRotation;

        float before = m_Progress;
        m_Progress += ShareOf(m_MovementDuration);
        // Capped so that a movement's gains add up to 1: shares of 0.4 give 0.4, 0.4 and 0.2, and
        // the excess is dropped rather than carried into the next movement.
        float gained = MathF.Min(m_Progress, 1f) - before;
        if (m_Progress > 1f)
        {
            m_Progress = 0f;
            BeginPause();
        }

        return fixedRotation * Quaternion.FromEuler(m_Rotation * gained);
    }
}
