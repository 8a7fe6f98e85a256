namespace Highseat.Engine;

/// <summary>A band through points that a script sets: a tracer, a beam.</summary>
public sealed class LineVisual : RibbonVisual
{
    /// <summary>The points, from start to end.</summary>
    [Designer] public List<Vector3> points = [];

    /// <summary>Whether the points are in the world, or else relative to the transform.</summary>
    [Designer] public bool inWorldSpace = true;

    public override int pointCount => points.Count;

    /// <summary>Drops points from the end, or adds points at zero.</summary>
    public void SetPointCount(int count)
    {
        if (count < points.Count)
            points.RemoveRange(count, points.Count - count);
        while (points.Count < count)
            points.Add(Vector3.Zero);
    }

    private protected override Vector3 WorldPoint(int index) =>
        inWorldSpace ? points[index] : Vector3.Transform(points[index], transform.localToWorld);

    private protected override float Progress(int index) => index / (points.Count - 1f);
}
