using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Shows a button going in and springing back.</summary>
public sealed class DemoButtonPresser : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    /// <summary>How far it goes in, in its parent's space.</summary>
    [Designer] internal Vector3 m_PressOffset;

    /// <summary>Seconds that it stays in.</summary>
    [Designer] internal float m_HoldDuration = 0.25f;

    /// <summary>Seconds that it takes to come out.</summary>
    [Designer] internal float m_SpringDuration = 0.25f;

    private Vector3 m_StartPosition;

    /// <summary>Seconds since the press; none at rest.</summary>
    private float? m_Timer;

    public void Press() => Show(0f);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (m_Timer is { } timer)
            writer.WriteValue(k_TimerKey, timer);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_TimerKey, out float timer))
            m_Timer = timer;
    }

    protected override void OnCreate() => m_StartPosition = transform.localPosition;

    protected override void OnFrame()
    {
        if (m_Timer is { } timer)
            Show(timer + Clock.frameTime);
    }

    private void Show(float timer)
    {
        float end = m_HoldDuration + m_SpringDuration;
        m_Timer = timer < end ? timer : null;
        float depth = m_Timer is null ? 0f : 1f - Maths.InverseLerp(m_HoldDuration, end, timer);
        transform.localPosition = m_StartPosition + m_PressOffset * depth;
    }
}
