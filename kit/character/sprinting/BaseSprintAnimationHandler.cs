using VeskCC;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>
/// Blends a held item in and out of its sprint as the wielder's motion graph says. A sprint blocker stops the wielder
/// from sprinting; an animation blocker lets it run on, and holds only the item back. Disabling drops both kinds.
/// </summary>
public abstract class BaseSprintAnimationHandler : Component
{
    /// <summary>The speed below which the item is held back.</summary>
    [Designer] internal float m_MinSpeed = 2.5f;

    /// <summary>The graph's switch for the sprint input.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_SprintInputParamKey = "sprint";

    /// <summary>The graph's switch that is on while sprinting.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_IsSprintingParamKey = "isSprinting";

    /// <summary>The graph's switch that allows sprinting.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_CanSprintParamKey = "canSprint";

    /// <summary>Seconds to blend in.</summary>
    [Designer] internal float m_InTime = 0.5f;

    /// <summary>Seconds to blend out.</summary>
    [Designer] internal float m_OutTime = 0.25f;

    private const float k_SpeedResponse = 5f;
    private const float k_SpeedHysteresis = 0.001f;

    private IWieldable? m_Wieldable;
    private ItemActivity? m_Activity;
    private ICharacter? m_Wielder;
    private IVeskCharacterController? m_CharacterController;
    private SwitchParameter? m_SprintInputParameter;
    private SwitchParameter? m_IsSprintingParameter;
    private SwitchParameter? m_CanSprintParameter;
    private int m_SprintBlockers;
    private int m_AnimationBlockers;
    private bool m_TooSlow;

    public enum SprintState
    {
        NotSprinting,
        EnteringSprint,
        Sprinting,
        ExitingSprint,
    }

    public SprintState sprintState
    {
        get;
        protected set
        {
            if (field == value)
                return;

            field = value;
            if (value is SprintState.NotSprinting or SprintState.Sprinting)
                sprintWeight = value == SprintState.Sprinting ? 1f : 0f;
            OnSprintStateChanged(value);
        }
    }

    /// <summary>The wielder's speed, smoothed.</summary>
    public float sprintSpeed { get; private set; }

    /// <summary>How far the item is into its sprint, 0..1.</summary>
    public float sprintWeight { get; private set; }

    public float inTime => m_InTime;

    public float outTime => m_OutTime;

    /// <summary>Also drops the sprint input, so that the player has to press again.</summary>
    public void AddSprintBlocker()
    {
        m_SprintInputParameter?.on = false;
        m_CanSprintParameter?.on = false;
        m_SprintBlockers++;
    }

    public void RemoveSprintBlocker()
    {
        if (--m_SprintBlockers <= 0)
            ResetSprintBlockers();
    }

    public void ResetSprintBlockers()
    {
        m_SprintBlockers = 0;
        m_CanSprintParameter?.on = true;
    }

    public void AddAnimationBlocker()
    {
        ExitSprint();
        m_AnimationBlockers++;
    }

    public void RemoveAnimationBlocker()
    {
        m_AnimationBlockers = Math.Max(m_AnimationBlockers - 1, 0);
        if (m_AnimationBlockers == 0 && m_IsSprintingParameter is { on: true })
            EnterSprint();
    }

    public void ResetAnimationBlockers() => m_AnimationBlockers = 0;

    protected override void OnValidate()
    {
        m_MinSpeed = MathF.Max(m_MinSpeed, 0f);
        m_InTime = MathF.Max(m_InTime, 0f);
        m_OutTime = MathF.Max(m_OutTime, 0f);
    }

    protected override void OnCreate()
    {
        m_Activity = CreateActivity();
        m_Wieldable = Get<IWieldable>();
        if (m_Wieldable is null)
            Log.Error(
                "Sprint animation handler requires a wieldable component such as a firearm or melee weapon", this);
    }

    protected override void OnEnable()
    {
        m_Wieldable?.onWielderChanged += OnWielderChanged;
        OnWielderChanged(m_Wieldable?.wielder);
        m_Activity?.Attach(OnBusyChanged);
    }

    // A save holds the graph's switch, but not the blockers that had turned it off.
    protected override void OnStart() => m_CanSprintParameter?.on = m_SprintBlockers == 0;

    protected override void OnDisable()
    {
        m_Activity?.Detach();
        m_Wieldable?.onWielderChanged -= OnWielderChanged;
        ResetSprintBlockers();
        OnWielderChanged(null);
        ResetAnimationBlockers();
        m_TooSlow = false;
    }

    protected override void OnFrame()
    {
        m_Activity?.Report();
        if (m_CharacterController is not null)
            FollowSpeed(m_CharacterController.velocity.Length());

        if (sprintState == SprintState.EnteringSprint)
            sprintWeight += Clock.frameTime / m_InTime;
        else if (sprintState == SprintState.ExitingSprint)
            sprintWeight -= Clock.frameTime / m_OutTime;

        if (sprintWeight > 1f)
            sprintState = SprintState.Sprinting;
        else if (sprintWeight < 0f)
            sprintState = SprintState.NotSprinting;
    }

    /// <summary>What makes the item busy, and so holds an animation blocker; none for nothing.</summary>
    protected virtual ItemActivity? CreateActivity() => null;

    protected virtual void AttachToWielder(ICharacter wielder)
    {
        if (wielder.Get<MotionController>() is not { motionGraph: var graph })
            return;

        m_CharacterController = wielder.Get<IVeskCharacterController>();
        m_SprintInputParameter = graph.GetSwitchProperty(m_SprintInputParamKey);
        m_IsSprintingParameter = graph.GetSwitchProperty(m_IsSprintingParamKey);
        m_CanSprintParameter = graph.GetSwitchProperty(m_CanSprintParamKey);
        m_IsSprintingParameter?.onValueChanged += OnIsSprintingChanged;
        OnIsSprintingChanged(m_IsSprintingParameter is { on: true });
    }

    protected virtual void DetachFromWielder(ICharacter wielder)
    {
        // Nobody else would let this wielder sprint again.
        if (m_SprintBlockers > 0)
            ResetSprintBlockers();

        m_IsSprintingParameter?.onValueChanged -= OnIsSprintingChanged;
        m_SprintInputParameter = m_IsSprintingParameter = m_CanSprintParameter = null;
        m_CharacterController = null;
        sprintState = SprintState.NotSprinting;
    }

    protected abstract void OnSprintStateChanged(SprintState s);

    private void OnWielderChanged(ICharacter? wielder)
    {
        if (m_Wielder is not null)
            DetachFromWielder(m_Wielder);

        m_Wielder = wielder.OrNone();
        if (m_Wielder is not null)
            AttachToWielder(m_Wielder);
    }

    private void OnIsSprintingChanged(bool isSprinting)
    {
        if (!isSprinting)
        {
            ExitSprint();
        }
        else if (m_AnimationBlockers == 0 && m_SprintBlockers == 0)
        {
            sprintSpeed = 0f;
            EnterSprint();
        }
    }

    private void OnBusyChanged(bool isBusy)
    {
        if (isBusy)
            AddAnimationBlocker();
        else
            RemoveAnimationBlocker();
    }

    private void FollowSpeed(float speed)
    {
        sprintSpeed = Maths.Lerp(sprintSpeed, speed, k_SpeedResponse * Clock.frameTime);
        if (m_TooSlow && sprintSpeed > m_MinSpeed + k_SpeedHysteresis)
        {
            m_TooSlow = false;
            RemoveAnimationBlocker();
        }
        else if (!m_TooSlow && sprintSpeed < m_MinSpeed - k_SpeedHysteresis)
        {
            m_TooSlow = true;
            AddAnimationBlocker();
        }
    }

    private void EnterSprint() => sprintState = m_InTime > 0f ? SprintState.EnteringSprint : SprintState.Sprinting;

    private void ExitSprint()
    {
        if (sprintState is SprintState.EnteringSprint or SprintState.Sprinting)
            sprintState = m_OutTime > 0f ? SprintState.ExitingSprint : SprintState.NotSprinting;
    }
}
