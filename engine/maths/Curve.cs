namespace Highseat.Engine;

/// <summary>A value over time: cubic Hermite between its keys, and held or looped beyond them.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    [Designer] public CurveKey[] keys = [];

    /// <summary>Whether the span from the first key to the last repeats.</summary>
    [Designer] public bool loops;

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => this.keys = keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Moves the outer keys to the times 0 and 1. With fewer than two keys it becomes a fade to 0.</summary>
    public void SpanZeroToOne() => keys = keys switch
    {
        [var first, .. var middle, var last] => [first with { time = 0f }, .. middle, last with { time = 1f }],
        [var only] => [only, new(1f, 0f)],
        _ => [new(0f, 1f), new(1f, 0f)],
    };

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;

        var first = keys[0];
        var last = keys[^1];
        if (loops)
            time = first.time + Maths.Repeat(time - first.time, last.time - first.time);
        if (time <= first.time)
            return first.value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].time)
                return Interpolate(keys[i - 1], keys[i], time);
        }

        return last.value;
    }

    private static float Interpolate(in CurveKey from, in CurveKey to, float time)
    {
        if (float.IsInfinity(from.outSlope) || float.IsInfinity(to.inSlope))
            return from.value;

        float span = to.time - from.time;
        float t = (time - from.time) / span;
        float rest = 1f - t;
        return rest * rest * ((1f + 2f * t) * from.value + t * span * from.outSlope)
            + t * t * ((3f - 2f * t) * to.value - rest * span * to.inSlope);
    }
}

/// <summary>A point of a <see cref="Curve"/>. An infinite slope makes a step.</summary>
public readonly record struct CurveKey(float time, float value, float inSlope = 0f, float outSlope = 0f);
