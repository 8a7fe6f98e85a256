namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>
/// Other values for some of a graph's data, so that characters can share the graph and differ in pace.
/// </summary>
public sealed class MotionGraphDataOverrideAsset : DataAsset, IMotionGraphDataOverride
{
    /// <summary>The graph that it was made for.</summary>
    [Designer] internal MotionGraphContainer? m_Graph;

    /// <summary>The float items that it replaces.</summary>
    [Designer] internal FloatDataOverride[] m_FloatOverrides = [];

    /// <summary>The integer items that it replaces.</summary>
    [Designer] internal IntDataOverride[] m_IntOverrides = [];

    /// <summary>The flags that it replaces.</summary>
    [Designer] internal BoolDataOverride[] m_BoolOverrides = [];

    public Func<bool, bool>? GetBoolOverride(BoolData data) => Find(m_BoolOverrides, data);

    public Func<float, float>? GetFloatOverride(FloatData data) => Find(m_FloatOverrides, data);

    public Func<int, int>? GetIntOverride(IntData data) => Find(m_IntOverrides, data);

    private static Func<T, T>? Find<T>(DataOverride<T>[] overrides, MotionGraphData<T> data) where T : struct =>
        Array.Find(overrides, entry => entry.dataID == data.dataID) is { } found ? found.GetValue : null;

    /// <summary>One replaced value.</summary>
    public abstract class DataOverride<T>(int id, T value) where T : struct
    {
        /// <summary>The item that it replaces.</summary>
        [Designer] internal int m_DataID = id;

        /// <summary>What it puts in its place.</summary>
        [Designer] internal T m_Value = value;

        public int dataID => m_DataID;

        public T GetValue(T input) => m_Value;
    }

    public sealed class FloatDataOverride(int id, float value) : DataOverride<float>(id, value)
    {
        public FloatDataOverride() : this(0, 0f)
        {
        }
    }

    public sealed class IntDataOverride(int id, int value) : DataOverride<int>(id, value)
    {
        public IntDataOverride() : this(0, 0)
        {
        }
    }

    public sealed class BoolDataOverride(int id, bool value) : DataOverride<bool>(id, value)
    {
        public BoolDataOverride() : this(0, false)
        {
        }
    }
}
