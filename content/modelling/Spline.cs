namespace Highseat.Content;

/// <summary>Smooth curves through a few points.</summary>
public static class Spline
{
    /// <summary>So many points along the curve, the first and last included.</summary>
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int count) =>
        [.. Enumerable.Range(0, count).Select(i => At(points, i / (count - 1f)))];

    /// <summary>The point at 0 (the first) to 1 (the last); the given points lie at even steps.</summary>
    public static Vector3 At(IReadOnlyList<Vector3> points, float t)
    {
        int last = points.Count - 1;
        int span = Math.Clamp((int)(t * last), 0, last - 1);
        float f = t * last - span;
        Vector3 b = points[span], c = points[span + 1];
        var a = span > 0 ? points[span - 1] : 2f * b - c;
        var d = span + 2 <= last ? points[span + 2] : 2f * c - b;
        return b + 0.5f * f * (c - a + f * (2f * a - 5f * b + 4f * c - d + f * (3f * (b - c) + d - a)));
    }

    /// <summary>A number that runs smoothly through evenly spaced values as t goes from 0 to 1.</summary>
    public static float Value(float t, params float[] values) => At(Array.ConvertAll(values, Vector3.Create), t).X;
}
