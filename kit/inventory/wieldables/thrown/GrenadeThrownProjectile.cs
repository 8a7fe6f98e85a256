/*
 * Adds up frame time while enabled and explodes in the first frame in which the sum exceeds
 * m_Delay. Saves hold the time elapsed, not the time left.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ThrownProjectiles;

/// <summary>A grenade with a fuse.</summary>
public sealed class GrenadeThrownProjectile : ExplodingThrownProjectile
{
    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    /// <summary>Seconds from the release to the blast.</summary>
    [Designer] internal float m_Delay = 5f;

    private float m_Timer;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_TimerKey, m_Timer);

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);

    /// <summary>
    /// A reused grenade still holds the count that set it off; without this reset it would explode
    /// in its first frame.
    /// </summary>
    protected override void OnEnable() => m_Timer = 0f;

    protected override void OnFrame()
    {
        m_Timer += Clock.frameTime;
        if (m_Timer > m_Delay)
            Explode();
    }
}
