namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>How a measured value is held against a set one.</summary>
public enum ComparisonType
{
    EqualTo,
    NotEqualTo,
    GreaterThan,
    GreaterOrEqual,
    LessThan,
    LessOrEqual,
}
