using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>Flips up for a while. Each showing scores once with its sequencer: a hit, or else a miss.</summary>
public class FiringRangeTarget : Component, IDamageHandler, IVeskSerializableComponent
{
    /// <summary>The least damage that counts as a hit.</summary>
    [Designer] internal float m_DamageThreshold = 1f;

    /// <summary>Seconds to flip up or down.</summary>
    [Designer] internal float m_PopupDuration = 0.5f;

    /// <summary>The local axis of the flip.</summary>
    [Designer] internal Vector3 m_RotationAxis = Vector3.Right;

    /// <summary>Degrees from upright to hidden.</summary>
    [Designer] internal float m_HiddenRotation = 180f;

    /// <summary>The damage that it accepts.</summary>
    [Designer] internal DamageFilter m_InDamageFilter = DamageFilter.AllDamageAllTeams;

    /// <summary>The part that flips; this object when not set.</summary>
    [Designer] internal Transform? m_RotationTransform;

    private static readonly VeskSerializationKey k_StateKey = new("state");
    private static readonly VeskSerializationKey k_LerpKey = new("lerp");
    private static readonly VeskSerializationKey k_TimerKey = new("timer");
    private static readonly VeskSerializationKey k_HitKey = new("hit");

    private FiringRangeSequencer? m_Sequencer;
    private Routine? m_Routine;
    private TargetState m_State;
    private float m_Lerp;
    private float m_Timer;
    private bool m_Hit;

    public enum TargetState
    {
        Idle,
        Raising,
        Raised,
        Lowering,
    }

    public bool initialised { get; private set; }

    /// <summary>Whether it is down and at rest.</summary>
    public virtual bool hidden => m_Routine is not { isDone: false };

    public DamageFilter inDamageFilter
    {
        get => m_InDamageFilter;
        set => m_InDamageFilter = value;
    }

    /// <summary>It has scored once it is right down, which is a little before it counts as hidden.</summary>
    private bool isShowing => m_Routine is { isDone: false } && (m_State != TargetState.Lowering || m_Lerp < 1f);

    public void Initialise(FiringRangeSequencer sequencer)
    {
        m_Sequencer = sequencer;
        EnsureInitialised();
    }

    /// <param name="duration">Seconds for which it stays up.</param>
    public virtual void Popup(float duration)
    {
        // A showing that is cut short unhit is missed, as it would be had it gone right down.
        if (isShowing && !m_Hit)
            m_Sequencer?.AddMiss();

        (m_Timer, m_Hit) = (duration, false);
        Enter(TargetState.Raising);
    }

    /// <summary>Sends it down from upright.</summary>
    public virtual void ResetTarget()
    {
        if (isShowing)
            Enter(TargetState.Lowering);
    }

    public DamageResult AddDamage(float damage) => AddDamage(damage, source: null);

    public DamageResult AddDamage(float damage, Hit hit) => AddDamage(damage, source: null);

    public DamageResult AddDamage(float damage, Hit hit, IDamageSource? source) => AddDamage(damage, source);

    public DamageResult AddDamage(float damage, IDamageSource? source)
    {
        if (damage < m_DamageThreshold || !isShowing || m_Hit)
            return DamageResult.Ignored;

        m_Hit = true;
        m_Sequencer?.AddHit();
        ResetTarget();
        if (damage > 0f)
            source.OrNone()?.controller.OrNone()?.currentCharacter?.ReportTargetHit(false);
        return DamageResult.Standard;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (!isShowing)
            return;

        writer.WriteValue(k_StateKey, (int)m_State);
        writer.WriteValue(k_LerpKey, m_Lerp);
        writer.WriteValue(k_TimerKey, m_Timer);
        writer.WriteValue(k_HitKey, m_Hit);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        EnsureInitialised();
        if (!reader.TryReadValue(k_StateKey, out int state))
            return;

        reader.TryReadValue(k_LerpKey, out float progress);
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);
        reader.TryReadValue(k_HitKey, out m_Hit, m_Hit);
        Enter((TargetState)state, Maths.Clamp01(progress));
    }

    protected override void OnValidate() => m_PopupDuration = MathF.Max(m_PopupDuration, 0.01f);

    /// <summary>Runs once, before it is first raised or loaded.</summary>
    protected virtual void OnInitialise() => SetPose(hiddenShare: 1f);

    /// <summary>It has come upright.</summary>
    protected virtual void OnRaised()
    {
    }

    /// <summary>It has stood for its whole time without being hit.</summary>
    protected virtual void OnTimeUp()
    {
    }

    private void EnsureInitialised()
    {
        if (!initialised)
            OnInitialise();
        initialised = true;
    }

    private void Enter(TargetState state, float progress = 0f)
    {
        m_Routine?.Stop();
        (m_State, m_Lerp) = (state, progress);
        m_Routine = state switch
        {
            TargetState.Raising => StartRoutine(Raise()),
            TargetState.Raised => StartRoutine(StayUp()),
            TargetState.Lowering => StartRoutine(Lower()),
            _ => null,
        };
    }

    private IEnumerator<Wait> Raise()
    {
        do
        {
            yield return Wait.NextFrame;
            SetPose(1f - AdvanceFlip());
        }
        while (m_Lerp < 1f);

        Enter(TargetState.Raised);
        OnRaised();
    }

    private IEnumerator<Wait> StayUp()
    {
        SetPose(hiddenShare: 0f);
        do
        {
            yield return Wait.NextFrame;
            m_Timer -= Clock.frameTime;
        }
        while (m_Timer > 0f && !m_Hit);

        Enter(TargetState.Lowering);
        OnTimeUp();
    }

    private IEnumerator<Wait> Lower()
    {
        do
        {
            yield return Wait.NextFrame;
            SetPose(AdvanceFlip());
        }
        while (m_Lerp < 1f);

        if (!m_Hit)
            m_Sequencer?.AddMiss();
        m_Hit = false;

        yield return Wait.NextFrame;
        m_State = TargetState.Idle;
    }

    private float AdvanceFlip() => m_Lerp = MathF.Min(m_Lerp + Clock.frameTime / m_PopupDuration, 1f);

    private void SetPose(float hiddenShare) =>
        (m_RotationTransform ?? transform).localRotation =
            Quaternion.FromAngleAxis(m_HiddenRotation * hiddenShare, m_RotationAxis);
}
