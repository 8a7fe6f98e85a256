namespace VeskFPS;

/// <summary>Lets the item's animator play the sprint, at a rate and a blend that follow the wielder's speed.</summary>
public abstract class AnimatedSprintAnimationHandler : BaseSprintAnimationHandler
{
    /// <summary>The speed at which the animation plays as it was made, 1..50.</summary>
    [Designer] internal float m_UnscaledSprintMoveSpeed = 10f;

    /// <summary>The speed above which it plays no faster, 1..50.</summary>
    [Designer] internal float m_MaxSpeed = 15f;

    /// <summary>The speed at which the blend is 0.</summary>
    [Designer] internal float m_BlendZeroSpeed = 5f;

    /// <summary>The speed at which the blend is 1.</summary>
    [Designer] internal float m_BlendFullSpeed = 10f;

    /// <summary>The animator's flag for sprinting; empty for none.</summary>
    [Designer] internal string m_SprintBoolParameter = "Sprint";

    /// <summary>The animator's parameter for the rate; empty for none.</summary>
    [Designer] internal string m_SpeedFloatParameter = "SprintSpeed";

    /// <summary>The animator's parameter for the blend; empty for none.</summary>
    [Designer] internal string m_BlendFloatParameter = "SprintBlend";

    private Animator? m_Animator;
    private AnimationName m_SprintTriggerHash;
    private AnimationName m_SpeedFloatHash;
    private AnimationName m_BlendFloatHash;

    protected virtual float GetSpeedParameterValue() => MathF.Min(sprintSpeed, m_MaxSpeed) / m_UnscaledSprintMoveSpeed;

    protected override void OnValidate()
    {
        base.OnValidate();
        m_UnscaledSprintMoveSpeed = Maths.Clamp(m_UnscaledSprintMoveSpeed, 1f, 50f);
        m_MaxSpeed = Maths.Clamp(m_MaxSpeed, 1f, 50f);
        m_BlendZeroSpeed = Maths.Clamp(m_BlendZeroSpeed, 1f, m_BlendFullSpeed);
        m_BlendFullSpeed = Maths.Clamp(m_BlendFullSpeed, m_BlendZeroSpeed, m_MaxSpeed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Animator = GetInChildren<Animator>();
        m_SprintTriggerHash = m_SprintBoolParameter;
        m_SpeedFloatHash = m_SpeedFloatParameter;
        m_BlendFloatHash = m_BlendFloatParameter;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (sprintState == SprintState.NotSprinting || !m_Animator.Exists())
            return;

        m_Animator.Set(m_SpeedFloatHash, GetSpeedParameterValue());
        m_Animator.Set(m_BlendFloatHash, sprintSpeed.Ramp(m_BlendZeroSpeed, m_BlendFullSpeed));
    }

    protected override void OnSprintStateChanged(SprintState s) =>
        m_Animator.OrNone()?.Set(m_SprintTriggerHash, s is SprintState.EnteringSprint or SprintState.Sprinting);
}
