namespace Highseat.Engine;

/// <summary>A square depth map as the sun sees it, and what to draw into it.</summary>
public sealed class ShadowPass
{
    public DrawList casters { get; } = new();

    /// <summary>Texels along a side.</summary>
    public int size { get; private set; }

    public Matrix4x4 worldToClip { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the map covers, in the sun's space.</summary>
    public Bounds box { get; private set; }

    /// <summary>Changes whenever the map has to be drawn again.</summary>
    public int version { get; private set; }

    /// <summary>Empties the pass, which is to be drawn again.</summary>
    internal void Forget()
    {
        version++;
        casters.Clear();
    }

    /// <summary>Empties the pass and aims it at a box in the sun's space.</summary>
    internal void Begin(in Matrix4x4 worldToSun, in Bounds covered, int mapSize)
    {
        box = covered;
        Vector3 scale = new Vector3(2f) / Vector3.Max(box.size, Vector3.One);
        worldToClip = worldToSun * Matrix4x4.CreateTranslation(-box.centre) * Matrix4x4.CreateScale(scale);
        size = mapSize;
        version++;
        casters.Clear();
    }
}
