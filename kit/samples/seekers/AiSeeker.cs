using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>The states of something that looks for intruders. Each is a routine, and one runs at a time.</summary>
public abstract class AiSeeker : Component, IVeskSerializableComponent
{
    /// <summary>The state that it starts in.</summary>
    [Designer] internal State m_State;

    private static readonly VeskSerializationKey k_StateKey = new("state");

    private Routine? m_CurrentStateRoutine;

    public delegate void StateChangeDelegate(State from, State to);

    public event StateChangeDelegate? onStateChanged;

    public enum State
    {
        Idle,
        Suspicious,
        Engaged,
        Hunting,
        Dead,
    }

    /// <summary>While the component is not running, a new state is only stored.</summary>
    public State state
    {
        get => m_State;
        set
        {
            if (m_State == value)
                return;

            State from = m_State;
            m_State = value;
            if (!isRunning)
                return;

            RestartState();
            OnStateChanged(from, value);
        }
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_StateKey, (int)m_State);

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValue(k_StateKey, out int saved))
            return;

        m_State = (State)saved;
        RestartState();
    }

    protected abstract IEnumerator<Wait> IdleRoutine();

    protected abstract IEnumerator<Wait> SuspiciousRoutine();

    protected abstract IEnumerator<Wait> EngagedRoutine();

    protected abstract IEnumerator<Wait> HuntingRoutine();

    protected abstract IEnumerator<Wait> DeadRoutine();

    /// <summary>A load may have begun the routine already, and restored how far it had got.</summary>
    protected override void OnStart() => m_CurrentStateRoutine ??= EnterState(m_State);

    protected virtual void OnStateChanged(State from, State to) => onStateChanged?.Invoke(from, to);

    protected Routine? EnterState(State s) => StartRoutine(s switch
    {
        State.Idle => IdleRoutine(),
        State.Suspicious => SuspiciousRoutine(),
        State.Engaged => EngagedRoutine(),
        State.Hunting => HuntingRoutine(),
        _ => DeadRoutine(),
    });

    private void RestartState()
    {
        m_CurrentStateRoutine?.Stop();
        m_CurrentStateRoutine = isRunning ? EnterState(m_State) : null;
    }
}
