namespace Highseat.Engine;

/// <summary>One draw call: a part of some geometry in one material, at one or more placements of its list.</summary>
public struct DrawItem
{
    public Geometry geometry;
    public MeshPart part;
    public Material material;
    public MaterialOverrides? overrides;
    public int firstPlacement;
    public int placementCount;

    /// <summary>What it comes from; none for what the drawing stage adds by itself.</summary>
    public Visual? visual;

    /// <summary>The box round its whole visual, in the world.</summary>
    public Bounds bounds;

    /// <summary>Drawn in front of the world, through <see cref="View.firstPersonToClip"/>.</summary>
    public bool isFirstPerson;

    public bool takesStaticShadows;

    /// <summary>Set only when such a shadow may fall on it, which saves most items a texture read.</summary>
    public bool takesMovingShadows;

    /// <summary>Whether a moving shadow could fall on it in some other frame.</summary>
    public bool canTakeMovingShadows;

    internal float order;
}
