using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.Constants;

namespace VeskFPS.Samples;

/// <summary>
/// Drives a character with the least set-up: from the mouse and fixed keys, whatever the player has bound. It has an
/// input context only so that a menu takes the cursor and the keys from it.
/// </summary>
public sealed class MinimalDemoCharacter : FpsInput
{
    /// <summary>Factor on both of the mouse's axes.</summary>
    [Designer] internal float m_MouseAimMultiplier = 5f;

    /// <summary>Whether pushing the mouse away looks down.</summary>
    [Designer] internal bool m_MouseInvertY;

    /// <summary>The motion graph's trigger that asks for a jump.</summary>
    [Designer] internal string m_JumpKey = "jump";

    /// <summary>The motion graph's switch that asks to crouch.</summary>
    [Designer] internal string m_CrouchKey = "crouch";

    /// <summary>The motion graph's switch that asks to sprint.</summary>
    [Designer] internal string m_SprintKey = "sprint";

    private MotionController m_MotionController = null!;
    private MouseAndGamepadAimController m_Aimer = null!;
    private bool m_Initialised;
    private TriggerParameter? m_JumpTrigger;
    private SwitchParameter? m_CrouchProperty;
    private SwitchParameter? m_SprintProperty;

    public override FpsInputContext inputContext => FpsInputContext.Character;

    protected override void OnAwake()
    {
        m_MotionController = Get<MotionController>()!;
        m_Aimer = Get<MouseAndGamepadAimController>()!;
    }

    protected override void OnGainFocus() => VeskFpsInputManager.captureMouseCursor = true;

    protected override void OnLoseFocus()
    {
        Move(Vector2.Zero);
        VeskFpsInputManager.captureMouseCursor = false;
    }

    protected override void UpdateInput()
    {
        if (!m_Initialised)
            Connect(m_MotionController.motionGraph);

        var look = new Vector2(Input.Axis(Input.k_MouseX), Input.Axis(Input.k_MouseY) * (m_MouseInvertY ? -1f : 1f));
        m_Aimer.HandleMouseInput(look * m_MouseAimMultiplier);

        Move(new Vector2(Direction(Key.A, Key.D), Direction(Key.S, Key.W)));
        m_SprintProperty?.Hold(Input.IsHeld(Key.LeftShift));
        m_CrouchProperty?.Hold(Input.IsHeld(Key.LeftControl));
        if (Input.WentDown(Key.Space))
            m_JumpTrigger?.Trigger();
    }

    private static float Direction(Key negative, Key positive) =>
        (Input.IsHeld(positive) ? 1f : 0f) - (Input.IsHeld(negative) ? 1f : 0f);

    private void Connect(MotionGraphContainer graph)
    {
        m_Initialised = true;
        m_JumpTrigger = graph.GetTriggerProperty(m_JumpKey);
        m_CrouchProperty = graph.GetSwitchProperty(m_CrouchKey);
        m_SprintProperty = graph.GetSwitchProperty(m_SprintKey);
    }

    private void Move(Vector2 input)
    {
        m_MotionController.inputMoveDirection = input.normalised;
        m_MotionController.inputMoveScale = MathF.Min(input.Length(), 1f);
    }
}
