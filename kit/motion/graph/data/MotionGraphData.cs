namespace VeskFPS.CharacterMotion.MotionData;

/// <inheritdoc/>
public abstract class MotionGraphData<T> : MotionGraphDataBase where T : struct
{
    /// <summary>Its value before any override.</summary>
    [Designer] internal T m_Value;

    private readonly List<Func<T, T>> m_Overrides = [];

    /// <summary>The value after passing through each override, in the order they were added.</summary>
    public T value
    {
        get
        {
            var result = m_Value;
            foreach (var modify in m_Overrides)
                result = modify(result);
            return result;
        }
    }

    public override void AddOverride(IMotionGraphDataOverride over)
    {
        if (GetOverride(over) is { } modify)
            m_Overrides.Add(modify);
    }

    public override void RemoveOverride(IMotionGraphDataOverride over)
    {
        if (GetOverride(over) is { } modify)
            m_Overrides.Remove(modify);
    }

    protected abstract Func<T, T>? GetOverride(IMotionGraphDataOverride over);
}
