/*
 * Waits out a delay, and then answers with the middle of one character's body, which OnEnable
 * looks up. GetTargetPosition is also the clock: each call takes off one fixed step, so calling it
 * more than once a step would shorten the delay. After the player's character changes there is no
 * target until the component is enabled again.
 */
using VeskCC;
using VeskFPS.SinglePlayer;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Follows the character that was the player's at the launch, and never its successor.</summary>
public sealed class PlayerTracker : Component, IGuidedProjectileTargetTracker, IVeskSerializableComponent
{
    /// <summary>Seconds of flight before it starts to.</summary>
    [Designer] internal float m_TrackingDelay = 5f;

    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    private IVeskCharacterController? m_Controller;
    private float m_Timer;

    public bool GetTargetPosition(out Vector3 targetPosition)
    {
        m_Timer -= Clock.fixedStep;
        // The subtraction comes first, so a delay of 0 passes this strict test on the first call.
        IVeskCharacterController? target = m_Timer < 0f ? m_Controller.OrNone() : null;
        // Half the height along the character's own up, so 0.9 metres from its position for a
        // height of 1.8.
        targetPosition = target is null ? Vector3.Zero : target.transform.position + target.up * (target.height / 2f);
        return target is not null;
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_TimerKey, m_Timer);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);

    protected override void OnEnable()
    {
        FpsSoloCharacter.onLocalPlayerCharacterChange += OnPlayerChanged;
        m_Controller = FpsSoloCharacter.localPlayerCharacter.OrNone()?.Get<IVeskCharacterController>();
        m_Timer = m_TrackingDelay;
    }

    protected override void OnDisable()
    {
        // The event is static, and a handler left on it would keep this component in memory.
        FpsSoloCharacter.onLocalPlayerCharacterChange -= OnPlayerChanged;
        m_Controller = null;
    }

    private void OnPlayerChanged(FpsSoloCharacter? character) => m_Controller = null;
}
