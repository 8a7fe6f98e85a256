using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A platform that pauses and moves by turns, beginning with a pause.</summary>
public abstract class PausingPlatform : BaseMovingPlatform
{
    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    /// <summary>Seconds of each movement.</summary>
    [Designer] internal float m_MovementDuration = 5f;

    /// <summary>Seconds of each pause.</summary>
    [Designer] internal float m_PauseDuration = 5f;

    /// <summary>How much of the pause is over; 1 while it moves.</summary>
    private float m_Timer;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_TimerKey, m_Timer);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);
    }

    /// <summary>Spends this step on the pause, if there is one.</summary>
    protected bool Rest()
    {
        if (m_Timer >= 1f)
            return false;

        m_Timer = MathF.Min(m_Timer + ShareOf(m_PauseDuration), 1f);
        return true;
    }

    protected void BeginPause() => m_Timer = 0f;
}
