/*
 * Decides whether two numbers stand in a given relation, with every overload ending in the float
 * one. Only equality has a tolerance there: a left value a rounding error below the right can pass
 * both EqualTo and LessThan.
 */
namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Carries comparisons out. Floats count as equal within rounding; integers are exact.</summary>
internal static class Comparisons
{
    public static bool Holds(this ComparisonType comparison, float left, float right) => comparison switch
    {
        ComparisonType.EqualTo => Maths.Approximately(left, right),
        ComparisonType.NotEqualTo => !Maths.Approximately(left, right),
        ComparisonType.GreaterThan => left > right,
        ComparisonType.GreaterOrEqual => left >= right,
        ComparisonType.LessThan => left < right,
        ComparisonType.LessOrEqual => left <= right,
        _ => false,
    };

    /// <summary>
    /// Compares the order's sign with zero, since large integers would merge as floats: 16777217
    /// would turn into 16777216.
    /// </summary>
    public static bool Holds(this ComparisonType comparison, int left, int right) =>
        comparison.Holds(left.CompareTo(right), 0f);

    public static bool Holds(this Comparison comparison, float left, float right) =>
        ((ComparisonType)comparison).Holds(left, right);

    public static bool Holds(this Comparison comparison, int left, int right) =>
        ((ComparisonType)comparison).Holds(left, right);
}
