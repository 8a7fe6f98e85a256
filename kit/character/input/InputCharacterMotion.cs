using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>
/// Looks, moves, leans and uses for the player, and asks the motion graph for the rest by its parameters. A parameter
/// that the graph lacks switches its feature off.
/// </summary>
public class InputCharacterMotion : CharacterInputBase
{
    /// <summary>Whether a double tap to one side asks for a dodge.</summary>
    [Designer] internal bool m_EnableDodging = true;

    /// <summary>Seconds within which the second tap must come.</summary>
    [Designer] internal float m_DodgeTimeout = 0.25f;

    /// <summary>Whether a jump is charged while the button is held, and made on its release.</summary>
    [Designer] internal bool m_EnableChargedJump;

    /// <summary>Seconds to a full charge.</summary>
    [Designer] internal float m_JumpChargeTime = 0.25f;

    /// <summary>Whether a press leans until the next, and not only while it is held.</summary>
    [Designer] internal bool m_ToggleLean = true;

    /// <summary>Whether standing still ends a toggled sprint.</summary>
    [Designer] internal bool m_NoInputCancelsSprint;

    /// <summary>The trigger that asks for a jump.</summary>
    [Designer] internal string m_JumpKey = "jump";

    /// <summary>The float that takes the jump's charge, 0..1.</summary>
    [Designer] internal string m_JumpChargeKey = "jumpCharge";

    /// <summary>The switch that is on while Jump is held.</summary>
    [Designer] internal string m_JumpHoldKey = "jumpHold";

    /// <summary>The switch that asks to crouch.</summary>
    [Designer] internal string m_CrouchKey = "crouch";

    /// <summary>The switch that is on while either crouch button is held.</summary>
    [Designer] internal string m_CrouchHoldKey = "crouchHold";

    /// <summary>The switch that asks to sprint.</summary>
    [Designer] internal string m_SprintKey = "sprint";

    /// <summary>The switch that is on while either sprint button is held.</summary>
    [Designer] internal string m_SprintHoldKey = "sprintHold";

    /// <summary>The trigger that asks for a dodge to the left.</summary>
    [Designer] internal string m_DodgeLeftKey = "dodgeLeft";

    /// <summary>The trigger that asks for a dodge to the right.</summary>
    [Designer] internal string m_DodgeRightKey = "dodgeRight";

    /// <summary>The trigger that the Ability button sets.</summary>
    [Designer] internal string m_AbilityKey = "ability";

    private const float k_StandingInput = 0.1f;
    private const float k_FullLean = 0.9f;

    private CharacterInteractionHandler? m_InteractionMgr;
    private MouseAndGamepadAimController? m_Aimer;
    private BodyLean? m_BodyLean;
    private bool m_Initialised;

    private TriggerParameter? m_JumpTrigger;
    private FloatParameter? m_JumpChargeProperty;
    private SwitchParameter? m_JumpHoldProperty;
    private SwitchParameter? m_CrouchProperty;
    private SwitchParameter? m_CrouchHoldProperty;
    private SwitchParameter? m_SprintProperty;
    private SwitchParameter? m_SprintHoldProperty;
    private TriggerParameter? m_DodgeLeftTrigger;
    private TriggerParameter? m_DodgeRightTrigger;
    private TriggerParameter? m_AbilityTrigger;
    private float m_DodgeLeftTimer;
    private float m_DodgeRightTimer;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_InteractionMgr = Get<CharacterInteractionHandler>();
        m_Aimer = Get<MouseAndGamepadAimController>();
        m_BodyLean = character?.bodyTransformHandler?.Get<BodyLean>();
    }

    protected override void OnGainFocus() => VeskFpsInputManager.captureMouseCursor = true;

    protected override void OnLoseFocus()
    {
        SetMoveInput(Vector2.Zero);
        m_JumpHoldProperty?.Hold(false);
        VeskFpsInputManager.captureMouseCursor = false;
    }

    protected override void UpdateInput()
    {
        if (!m_Initialised)
            Connect(character.motionController.motionGraph);

        m_Aimer?.HandleMouseInput(new Vector2(GetAxis(FpsInputAxis.MouseX), GetAxis(FpsInputAxis.MouseY)));
        m_Aimer?.HandleAnalogInput(new Vector2(GetAxis(FpsInputAxis.LookX), GetAxis(FpsInputAxis.LookY)));
        SetMoveInput(new Vector2(
            Input.Axis(Input.k_Horizontal) + GetDirection(FpsInputButton.Left, FpsInputButton.Right),
            Input.Axis(Input.k_Vertical) + GetDirection(FpsInputButton.Backward, FpsInputButton.Forward)));

        UpdateSprintAndCrouch();
        UpdateJump();
        UpdateDodges();
        if (GetButtonDown(FpsInputButton.Ability))
            m_AbilityTrigger?.Trigger();
        if (m_BodyLean.Exists())
            UpdateLean(m_BodyLean);

        if (GetButtonDown(FpsInputButton.Use))
            m_InteractionMgr.OrNone()?.InteractPress();
        if (GetButtonUp(FpsInputButton.Use))
            m_InteractionMgr.OrNone()?.InteractRelease();
    }

    private static void Lean(BodyLean lean, int side)
    {
        if (side < 0)
            lean.LeanLeft(1f);
        else if (side > 0)
            lean.LeanRight(1f);
        else
            lean.ResetLean();
    }

    private void Connect(MotionGraphContainer graph)
    {
        m_Initialised = true;
        m_JumpTrigger = graph.GetTriggerProperty(m_JumpKey);
        m_JumpChargeProperty = graph.GetFloatProperty(m_JumpChargeKey);
        m_JumpHoldProperty = graph.GetSwitchProperty(m_JumpHoldKey);
        m_CrouchProperty = graph.GetSwitchProperty(m_CrouchKey);
        m_CrouchHoldProperty = graph.GetSwitchProperty(m_CrouchHoldKey);
        m_SprintProperty = graph.GetSwitchProperty(m_SprintKey);
        m_SprintHoldProperty = graph.GetSwitchProperty(m_SprintHoldKey);
        m_DodgeLeftTrigger = graph.GetTriggerProperty(m_DodgeLeftKey);
        m_DodgeRightTrigger = graph.GetTriggerProperty(m_DodgeRightKey);
        m_AbilityTrigger = graph.GetTriggerProperty(m_AbilityKey);
    }

    private int GetDirection(FpsInputButton negative, FpsInputButton positive) =>
        (GetButton(positive) ? 1 : 0) - (GetButton(negative) ? 1 : 0);

    private void SetMoveInput(Vector2 move)
    {
        character.motionController.inputMoveDirection = move.normalised;
        character.motionController.inputMoveScale = MathF.Min(move.Length(), 1f);
    }

    /// <summary>Asking for either one ends the other.</summary>
    private void UpdateSprintAndCrouch()
    {
        bool togglesSprint = GetButtonDown(FpsInputButton.SprintToggle);
        bool holdsSprint = GetButton(FpsInputButton.Sprint);
        bool togglesCrouch = GetButtonDown(FpsInputButton.CrouchToggle);
        bool holdsCrouch = GetButton(FpsInputButton.Crouch);

        if (m_SprintProperty is not null && m_NoInputCancelsSprint
            && character.motionController.inputMoveScale < k_StandingInput)
        {
            m_SprintProperty.on = togglesSprint = false;
        }

        m_SprintProperty?.SetInput(togglesSprint, holdsSprint);
        if (togglesCrouch || holdsCrouch)
            m_SprintProperty?.on = false;
        m_SprintHoldProperty?.on = holdsSprint || GetButton(FpsInputButton.SprintToggle);

        m_CrouchProperty?.SetInput(togglesCrouch, holdsCrouch);
        if (togglesSprint || holdsSprint)
            m_CrouchProperty?.on = false;
        m_CrouchHoldProperty?.Hold(holdsCrouch || GetButton(FpsInputButton.CrouchToggle));
    }

    private void UpdateJump()
    {
        if (m_EnableChargedJump && m_JumpTrigger is not null && m_JumpChargeProperty is { } charge)
        {
            if (GetButtonDown(FpsInputButton.Jump))
                charge.value = 0f;
            if (GetButton(FpsInputButton.Jump))
                charge.value =
                    m_JumpChargeTime > 0f ? Maths.Clamp01(charge.value + Clock.frameTime / m_JumpChargeTime) : 1f;
            if (GetButtonUp(FpsInputButton.Jump))
                m_JumpTrigger.Trigger();
        }
        else if (GetButtonDown(FpsInputButton.Jump))
        {
            m_JumpTrigger?.Trigger();
        }

        m_JumpHoldProperty?.Hold(GetButton(FpsInputButton.Jump));
    }

    private void UpdateDodges()
    {
        if (!m_EnableDodging || m_DodgeLeftTrigger is null || m_DodgeRightTrigger is null)
            return;

        UpdateDodge(FpsInputButton.Left, m_DodgeLeftTrigger, ref m_DodgeLeftTimer);
        UpdateDodge(FpsInputButton.Right, m_DodgeRightTrigger, ref m_DodgeRightTimer);
    }

    private void UpdateDodge(FpsInputButton button, TriggerParameter dodge, ref float timer)
    {
        if (GetButtonDown(button))
        {
            if (timer > 0f)
                dodge.Trigger();
            else
                timer = m_DodgeTimeout;
        }

        timer = MathF.Max(timer - Clock.frameTime, 0f);
    }

    private void UpdateLean(BodyLean lean)
    {
        if (!m_ToggleLean)
        {
            Lean(lean, GetDirection(FpsInputButton.LeanLeft, FpsInputButton.LeanRight));
            return;
        }

        if (GetButtonDown(FpsInputButton.LeanLeft))
            Lean(lean, MathF.Abs(lean.targetLean) > k_FullLean ? 0 : -1);
        if (GetButtonDown(FpsInputButton.LeanRight))
            Lean(lean, MathF.Abs(lean.targetLean) > k_FullLean ? 0 : 1);
    }
}
