namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>
/// Changes a character's motion data. For an item it answers none, or a function from the value so far to the new one.
/// Asked twice it must answer equal functions (a method, not a new closure), or they cannot be removed again.
/// </summary>
public interface IMotionGraphDataOverride
{
    Func<bool, bool>? GetBoolOverride(BoolData data);

    Func<float, float>? GetFloatOverride(FloatData data);

    Func<int, int>? GetIntOverride(IntData data);
}
