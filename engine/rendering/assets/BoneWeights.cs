namespace Highseat.Engine;

/// <summary>The four bones that move a vertex, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeights(byte bone0, byte bone1, byte bone2, byte bone3, Vector4 weights)
{
    /// <summary>A vertex that follows one bone.</summary>
    public BoneWeights(int bone)
        : this((byte)bone, 0, 0, 0, Vector4.UnitX)
    {
    }

    /// <summary>A vertex between two bones; <paramref name="blend"/> is the second's share.</summary>
    public BoneWeights(int first, int second, float blend)
        : this((byte)first, (byte)second, 0, 0, new Vector4(1f - blend, blend, 0f, 0f))
    {
    }

    public int GetBone(int index) => index switch { 0 => bone0, 1 => bone1, 2 => bone2, _ => bone3 };
}
