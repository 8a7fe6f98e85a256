/*
 * Numbers a gamepad's buttons; each value indexes both a model's axis names and a profile's
 * mappings.
 */
namespace VeskFPS;

public enum GamepadButton
{
    ButtonAorCross,
    ButtonBorCircle,
    ButtonXorSquare,
    ButtonYorTriangle,
    LBumper,
    LTrigger,
    RBumper,
    RTrigger,
    DPad_Up,
    DPad_Down,
    DPad_Left,
    DPad_Right,
    AnaloguePressL,
    AnaloguePressR,
    Start,
    Select,
    Count,
}
