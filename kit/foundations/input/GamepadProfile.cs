using VeskFPS.Constants;

namespace VeskFPS;

public enum AnalogueSetup
{
    LeftMoveRightLook,
    RightMoveLeftLook,
}

/// <summary>What each stick and button of a gamepad does.</summary>
public sealed class GamepadProfile
{
    /// <summary>Its name in menus.</summary>
    [Designer] internal string m_Name = "";

    /// <summary>Which stick moves, and which looks.</summary>
    [Designer] internal AnalogueSetup m_AnalogueSetup;

    /// <summary>One entry for each gamepad button, in order. A button without one is unbound.</summary>
    [Designer] internal ButtonMappings[] m_ButtonMappings = [];

    public string name => m_Name;

    public AnalogueSetup analogueSetup => m_AnalogueSetup;

    public FpsInputButton[] GetInputButtonsForGamepadButton(GamepadButton button) =>
        (int)button < m_ButtonMappings.Length ? m_ButtonMappings[(int)button].m_Buttons : [];

    public sealed class ButtonMappings()
    {
        /// <summary>All that the gamepad button presses.</summary>
        [Designer] internal FpsInputButton[] m_Buttons = [];

        public ButtonMappings(params FpsInputButton[] buttons) : this() => m_Buttons = buttons;
    }
}
