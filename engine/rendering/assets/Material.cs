namespace Highseat.Engine;

public enum Shading
{
    /// <summary>
    /// Sun, sky and small lights, with shadows. The overrides "_Glow" and "_Highlight" (0 to 1) make it shine.
    /// </summary>
    Lit,

    /// <summary>Its own colour, whatever the light. The override "_HazeIntensity" scales its alpha.</summary>
    Unlit,

    /// <summary>
    /// A level surface that mirrors the sky. Its vertices' alpha is 0 at the shore and 1 where it is deep.
    /// </summary>
    Water,

    /// <summary>
    /// A scope's round glass, with uvs from 0 to 1 across it. It shows the override "_RenderTexture" as far as
    /// "_ScopeTransparency" says, inside a dark ring ("_ScopeRingNormalised", "_ScopeRingFocus", "_ScopeParallax").
    /// </summary>
    Lens,
}

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below a half.</summary>
    Cutout,
    Transparent,
    Additive,
}

public enum WaterDetail
{
    Still,
    Rippled,

    /// <summary>Also mirrors the clouds and the far shore, and foams at its edge.</summary>
    Mirroring,
}

/// <summary>
/// How a surface is drawn. Shared by all that use it: see <see cref="MaterialOverrides"/> to change one.
/// </summary>
public sealed class Material : DataAsset
{
    /// <summary>How it answers to light.</summary>
    [Designer] public Shading shading;

    /// <summary>How it covers what lies behind it.</summary>
    [Designer] public Blending blending;

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    [Designer] public Colour colour = Colour.White;

    /// <summary>
    /// Each read costs dearly without a graphics card: prefer vertex colours for what fills the screen.
    /// </summary>
    [Designer] public Texture? texture;

    /// <summary>Multiplies the uvs.</summary>
    [Designer] public Vector2 textureScale = Vector2.One;

    /// <summary>Added to the scaled uvs, as is the override "_OffsetU".</summary>
    [Designer] public Vector2 textureOffset;

    /// <summary>Light that a lit surface gives off by itself.</summary>
    [Designer] public Colour emission = Colour.Black;

    /// <summary>
    /// From 0, matt, to 1, polished: the strength and tightness of the sun's glint and the sky's sheen.
    /// </summary>
    [Designer] public float gloss;

    /// <summary>From 0 to 1: the share of sunlight that reaches its far side, as in leaves, grass and fur.</summary>
    [Designer] public float translucency;

    /// <summary>Metres that the wind moves its freest vertices, see <see cref="Mesh.sway"/>.</summary>
    [Designer] public float wind;

    /// <summary>
    /// From 0, off, to 1: fades an unlit surface towards the circle that fits its uvs, for puffs and flares.
    /// </summary>
    [Designer] public float softDisc;

    /// <summary>Draws back faces too, lit as the front is.</summary>
    [Designer] public bool twoSided;

    /// <summary>Whether distance fades it into the fog.</summary>
    [Designer] public bool fogged = true;

    /// <summary>How much work goes into <see cref="Shading.Water"/>.</summary>
    [Designer] public WaterDetail waterDetail = WaterDetail.Rippled;

    public bool isSeeThrough => blending is Blending.Transparent or Blending.Additive || shading == Shading.Water;
}
