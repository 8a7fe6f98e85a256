namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Drains stamina for as long as its owner is active.</summary>
[MotionGraphElement("Character/DrainStamina", "DrainStaminaBehaviour")]
public sealed class DrainStaminaBehaviour : MotionGraphBehaviour
{
    /// <summary>Stamina a second.</summary>
    [Designer] internal float m_DrainRate = 15f;

    /// <summary>Whether the drain follows how far the move input is pushed.</summary>
    [Designer] internal bool m_ScaleByInput = true;

    /// <summary>Whether the drain fades out as stamina nears the target.</summary>
    [Designer] internal bool m_LimitDrain;

    /// <summary>The stamina at which a limited drain ends.</summary>
    [Designer] internal float m_DrainTarget;

    /// <summary>How far above the target it begins to fade; at least 1.</summary>
    [Designer] internal float m_DrainFalloff;

    private IStaminaSystem? m_StaminaSystem;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_StaminaSystem = controller.Get<IStaminaSystem>();
    }

    public override void OnEnter() => m_StaminaSystem?.AddStaminaDrain(GetStaminaDrain);

    public override void OnExit() => m_StaminaSystem?.RemoveStaminaDrain(GetStaminaDrain);

    private float GetStaminaDrain(IStaminaSystem s, float modifiedStamina)
    {
        float drain = m_ScaleByInput ? m_DrainRate * controller.inputMoveScale : m_DrainRate;
        if (m_LimitDrain)
            drain *= modifiedStamina.Ramp(m_DrainTarget, m_DrainTarget + MathF.Max(m_DrainFalloff, 1f));
        return drain * Clock.frameTime;
    }
}
