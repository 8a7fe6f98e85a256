namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>A tunable constant of a graph, which can be overridden for one character.</summary>
public abstract class MotionGraphDataBase : MotionGraphAsset
{
    private const int k_NoId = -1;

    /// <summary>What override assets know it by. Left alone, it becomes the hash of the name.</summary>
    [Designer] internal int m_DataID = k_NoId;

    public int dataID => m_DataID;

    public abstract void AddOverride(IMotionGraphDataOverride over);

    public abstract void RemoveOverride(IMotionGraphDataOverride over);

    protected override void OnValidate()
    {
        if (m_DataID == k_NoId)
            m_DataID = StableHash.Of(name);
    }
}
