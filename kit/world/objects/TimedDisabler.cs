using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Deactivates or destroys its object some time after each enabling.</summary>
public sealed class TimedDisabler : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    /// <summary>Seconds.</summary>
    [Designer] internal float m_Timeout = 5f;

    /// <summary>What then happens.</summary>
    [Designer] internal TimeoutAction m_Action;

    private float m_Timer;

    public enum TimeoutAction
    {
        Disable,
        Destroy,
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (sceneObject.activeInHierarchy && enabled)
            writer.WriteValue(k_TimerKey, m_Timer);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);

    // Here rather than on enabling, so that a loaded time outlives the load's activation of the object.
    protected override void OnDisable() => m_Timer = 0f;

    protected override void OnFrame()
    {
        m_Timer += Clock.frameTime;
        if (m_Timer < m_Timeout)
            return;

        if (m_Action == TimeoutAction.Destroy)
            sceneObject.Destroy();
        else
            sceneObject.active = false;
    }
}
