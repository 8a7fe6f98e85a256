namespace Highseat.Engine;

/// <summary>The result of a search: straight legs between corners. Keep one and search into it again.</summary>
public sealed class NavigationPath
{
    private const int k_UsualMostCorners = 32;

    public PathOutcome outcome { get; internal set; } = PathOutcome.Invalid;

    /// <summary>Points on the ground, from the start to the end; none in an invalid path.</summary>
    public IReadOnlyList<Vector3> corners => points;

    internal List<Vector3> points { get; } = new(k_UsualMostCorners);

    internal void Clear()
    {
        outcome = PathOutcome.Invalid;
        points.Clear();
    }
}

public enum PathOutcome
{
    /// <summary>It leads to the goal.</summary>
    Complete,

    /// <summary>The goal is on ground that cannot be reached; the path ends as near to it as it can.</summary>
    Partial,

    /// <summary>The start or the goal is not on walkable ground.</summary>
    Invalid,
}
