namespace VeskFPS;

/// <summary>A pool to make in advance.</summary>
public struct PoolInfo
{
    /// <summary>The template of the pool's objects.</summary>
    [Designer] public PooledObject? prototype;

    /// <summary>How many objects the pool holds.</summary>
    [Designer] public int count;
}
