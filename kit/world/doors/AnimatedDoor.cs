/*
 * Moves a door with one routine, which steps the opening towards its target each frame and has
 * Pose place the parts. BeginOpening and BeginClosing replace a routine still running, so a door
 * turned round midway carries on from where it is. The end state is set only once the target is
 * reached.
 */
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A door whose opening changes at a steady rate, whatever stands in its way.</summary>
public abstract class AnimatedDoor : AudibleDoor
{
    /// <summary>Seconds from shut to wide open.</summary>
    [Designer] internal float m_OpenDuration = 1.5f;

    private Routine? m_Animation;
    private float m_NormalisedOpen;

    public sealed override float normalisedOpen
    {
        get => m_NormalisedOpen;
        protected set
        {
            // Unless the door is reversible, a loaded -0.5 becomes 0.
            m_NormalisedOpen = Maths.Clamp(value, reversible ? -1f : 0f, 1f);
            Pose(m_NormalisedOpen);
        }
    }

    /// <summary>Where the present opening ends.</summary>
    protected virtual float openTarget => 1f;

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // Left running, it would overwrite the loaded state when it ended.
        m_Animation?.Stop();
        if (state == DoorState.Opening)
            BeginOpening();
        else if (state == DoorState.Closing)
            BeginClosing();
    }

    protected abstract void Pose(float opening);

    /// <summary>Called as it comes to rest shut, before its state says so.</summary>
    protected virtual void OnShut()
    {
    }

    protected void BeginOpening() => Begin(DoorState.Opening, openTarget, DoorState.Open);

    protected void BeginClosing() => Begin(DoorState.Closing, 0f, DoorState.Closed);

    private void Begin(DoorState movingState, float target, DoorState endState)
    {
        m_Animation?.Stop();
        m_Animation = StartRoutine(Animate(target, endState));
        state = movingState;
    }

    private IEnumerator<Wait> Animate(float target, DoorState endState)
    {
        do
        {
            // Waiting first lets Begin set the moving state before the end state, even for a door
            // already at its target.
            yield return Wait.NextFrame;
            // MoveTowards lands exactly on the target, which ends the loop. Over 1.5 seconds, a
            // 0.03 second frame covers 0.02.
            normalisedOpen = m_OpenDuration > 0f
                ? Maths.MoveTowards(normalisedOpen, target, Clock.frameTime / m_OpenDuration)
                : target;
        }
        while (normalisedOpen != target);

        if (endState == DoorState.Closed)
            OnShut();
        state = endState;
    }
}
