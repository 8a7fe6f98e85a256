namespace VeskFPS;

/// <summary>The default shapes of the bob effects.</summary>
internal static class BobCurves
{
    /// <summary>Up, down and back over a span of 2.</summary>
    public static Curve Wave() => Through((0f, 0f), (0.5f, 1f), (1f, 0f), (1.5f, -1f), (2f, 0f));

    /// <summary>A curve that is level at each of its points.</summary>
    public static Curve Through(params (float time, float value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.time, point.value))]);
}
