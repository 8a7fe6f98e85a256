namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>Marks a text field that names a graph parameter, with the kind that it must be.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MotionGraphParameterKeyAttribute(MotionGraphParameterType type) : Attribute
{
    public MotionGraphParameterType type { get; } = type;
}

public enum MotionGraphParameterType
{
    Float,
    Int,
    Trigger,
    Switch,
    Transform,
    Vector,
    Event,
}
