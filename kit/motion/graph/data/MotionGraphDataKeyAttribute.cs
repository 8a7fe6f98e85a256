namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>Marks a text field that names an item of motion data, with the kind that it must be.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MotionGraphDataKeyAttribute(MotionGraphDataType type) : Attribute
{
    public MotionGraphDataType type { get; } = type;
}

public enum MotionGraphDataType
{
    Float,
    Int,
    Bool,
}
