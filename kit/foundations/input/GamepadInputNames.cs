/*
 * Lets different gamepad models be read alike by translating sticks and buttons into the axis
 * names each model uses. The two factories supply the names, and the read methods look one up and
 * ask Input.Axis at the time of the call, so nothing is cached between frames. GamepadInput builds
 * its button states and axes from these answers.
 */
namespace VeskFPS;

/// <summary>The device axes that carry the sticks and buttons of one model of gamepad.</summary>
public sealed class GamepadInputNames(
    string name,
    string leftHorizontal,
    string leftVertical,
    string rightHorizontal,
    string rightVertical,
    string gyroHorizontal,
    string gyroVertical,
    string[] buttons)
{
    // Triggers are axes, and count as pressed beyond this.
    private const float k_PressedLevel = 0.75f;

    public string name { get; set; } = name;

    public float GetLeftAnalogH() => Input.Axis(leftHorizontal);

    public float GetLeftAnalogV() => Input.Axis(leftVertical);

    public float GetRightAnalogH() => Input.Axis(rightHorizontal);

    public float GetRightAnalogV() => Input.Axis(rightVertical);

    // The device layer smooths no axis, so a raw value is the same.
    public float GetLeftAnalogRawH() => GetLeftAnalogH();

    public float GetLeftAnalogRawV() => GetLeftAnalogV();

    public float GetRightAnalogRawH() => GetRightAnalogH();

    public float GetRightAnalogRawV() => GetRightAnalogV();

    public Vector2 GetLeftAnalog() => new(GetLeftAnalogH(), GetLeftAnalogV());

    public Vector2 GetRightAnalog() => new(GetRightAnalogH(), GetRightAnalogV());

    public Vector2 GetLeftAnalogRaw() => new(GetLeftAnalogRawH(), GetLeftAnalogRawV());

    public Vector2 GetRightAnalogRaw() => new(GetRightAnalogRawH(), GetRightAnalogRawV());

    public Vector2 GetGyro() => new(Input.Axis(gyroHorizontal), Input.Axis(gyroVertical));

    /// <summary>
    /// Digital buttons pass the same test as triggers. The comparison is strict, so exactly 0.75 is
    /// not a press. Both factories give 16 names, for values 0 to 15, so passing Count would throw.
    /// </summary>
    public bool GetButton(GamepadButton button) => Input.Axis(buttons[(int)button]) > k_PressedLevel;

    /// <summary>
    /// The names must follow the order of GamepadButton: LTrigger is 5, so it reads the sixth,
    /// "Gamepad AxisBtn 9".
    /// </summary>
    internal static GamepadInputNames CreateXbox(string name) => new(
        name, "Gamepad Axis 1", "Gamepad AxisInv 2", "Gamepad Axis 4", "Gamepad AxisInv 5", "", "",
        [
            "Gamepad Button 0", "Gamepad Button 1", "Gamepad Button 2", "Gamepad Button 3",
            "Gamepad Button 4", "Gamepad AxisBtn 9", "Gamepad Button 5", "Gamepad AxisBtn 10",
            "Gamepad AxisBtn 7", "Gamepad AxisBtnInv 7", "Gamepad AxisBtnInv 6", "Gamepad AxisBtn 6",
            "Gamepad Button 8", "Gamepad Button 9", "Gamepad Button 7", "Gamepad Button 6",
        ]);

    /// <summary>
    /// Same order of buttons, different axes: ButtonAorCross reads "Gamepad Button 1" here and
    /// "Gamepad Button 0" on the Xbox layout.
    /// </summary>
    internal static GamepadInputNames CreateDualshock(string name) => new(
        name, "Gamepad Axis 1", "Gamepad AxisInv 2", "Gamepad Axis 3", "Gamepad AxisInv 6", "", "",
        [
            "Gamepad Button 1", "Gamepad Button 2", "Gamepad Button 0", "Gamepad Button 3",
            "Gamepad Button 4", "Gamepad Button 6", "Gamepad Button 5", "Gamepad Button 7",
            "Gamepad AxisBtn 8", "Gamepad AxisBtnInv 8", "Gamepad AxisBtnInv 7", "Gamepad AxisBtn 7",
            "Gamepad Button 10", "Gamepad Button 11", "Gamepad Button 9", "Gamepad Button 13",
        ]);
}
