namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>How one value is held against another. It is numbered as <see cref="ComparisonType"/> is.</summary>
public enum Comparison
{
    Equal,
    NotEqual,
    Greater,
    GreaterOrEqual,
    Less,
    LessOrEqual,
}
