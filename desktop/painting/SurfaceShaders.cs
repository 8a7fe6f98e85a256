/*
 * Selects a shader for a draw item and hands it four parameter vectors. The public methods derive
 * a shading and a set of feature flags from the item, its material and its overrides. All but the
 * lens then go through the private Use, which binds the texture and fills the vectors. Find keeps
 * one compiled shader for each pair of shading and flags, and compiles it when the pair is first
 * met, so a new combination costs a compilation in the middle of drawing.
 */
namespace Highseat.Desktop;

/// <summary>
/// Picks the shortest shader that can draw an item, and gives it the item's material. Without a graphics card every
/// instruction counts and branches save nothing, so each feature that costs is compiled in or out.
/// </summary>
internal sealed class SurfaceShaders(PaintContext context)
{
    private static readonly Colour s_Glow = new(1f, 0.45f, 0.15f);
    private static readonly Colour s_Highlight = new(0.55f, 0.5f, 0.35f);
    private static readonly MaterialOverrides s_NoOverrides = new();

    private readonly Dictionary<(Shading? shading, Features features), Shader> m_Shaders = [];

    /// <summary>Each is defined in the shader under its name in capitals.</summary>
    [Flags]
    private enum Features
    {
        None = 0,
        Textured = 1,
        Cutout = 2,
        Wind = 4,
        Gloss = 8,
        StaticShadow = 16,
        MovingShadow = 32,
        SoftShadow = 64,
        Ripples = 128,
        Mirror = 256,
    }

    public void UseForShadow(in DrawItem item)
    {
        // An item that is not a cutout casts its shadow with no features, even if it has a
        // texture, so all such items share one shader and bind no picture. A cutout needs its
        // texture to leave the holes out of the shadow, but Wind is masked off.
        bool isCutout = item.material.blending == Blending.Cutout;
        Use(item, shading: null, isCutout ? CommonFeatures(item.material) & ~Features.Wind : Features.None, default);
    }

    public void Use(in DrawItem item)
    {
        Material material = item.material;
        MaterialOverrides overrides = item.overrides ?? s_NoOverrides;
        switch (material.shading)
        {
            case Shading.Lit:
                Features gloss = material.gloss > 0f ? Features.Gloss : Features.None;
                Vector4 emission = ViewUniforms.Linear(material.emission)
                    + ViewUniforms.Linear(s_Glow) * overrides.GetFloat("_Glow")
                    + ViewUniforms.Linear(s_Highlight) * overrides.GetFloat("_Highlight");
                Use(item, Shading.Lit, CommonFeatures(material) | ShadowFeatures(item) | gloss, emission);
                break;
            case Shading.Unlit:
                float additive = material.blending == Blending.Additive ? 1f : 0f;
                var fading = new Vector4(material.softDisc, overrides.GetFloat("_HazeIntensity", 1f), additive, 0f);
                Use(item, Shading.Unlit, CommonFeatures(material), fading);
                break;
            case Shading.Water:
                Vector3 centre = item.bounds.centre;
                Vector3 extents = item.bounds.extents;
                // Only the footprint in X and Z is passed; the height is left out.
                Use(item, Shading.Water, WaterFeatures(item), new Vector4(centre.X, centre.Z, extents.X, extents.Z));
                break;
            case Shading.Lens:
                UseLens(item, overrides);
                break;
        }
    }

    private static Features CommonFeatures(Material material) =>
        (material.texture.Exists() ? Features.Textured : Features.None)
        | (material.blending == Blending.Cutout ? Features.Cutout : Features.None)
        | (material.wind > 0f ? Features.Wind : Features.None);

    private static Features ShadowFeatures(in DrawItem item)
    {
        // Leaves and grass are too busy for the edge of a shadow to show.
        bool isSoft = Quality.current.softShadows && item.material.wind == 0f;
        // Softness goes with static shadows only. With soft shadows on, an item without wind that
        // takes both kinds gets 32 + 16 + 64 = 112, while one that takes moving shadows alone gets
        // 32.
        return (item.takesMovingShadows ? Features.MovingShadow : Features.None)
            | (item.takesStaticShadows ? Features.StaticShadow : Features.None)
            | (item.takesStaticShadows && isSoft ? Features.SoftShadow : Features.None);
    }

    /// <summary>
    /// The last arm also catches any level added later. ViewPainter copies the mirror picture for
    /// Mirroring alone, so a new level that reads it must be added there too.
    /// </summary>
    private static Features WaterFeatures(in DrawItem item) => item.material.waterDetail switch
    {
        WaterDetail.Still => Features.None,
        WaterDetail.Rippled => Features.Ripples,
        _ => Features.Ripples | Features.Mirror,
    };

    private static Shader Compile(Shading? shading, Features features)
    {
        string fragment = shading?.ToString().ToLowerInvariant() ?? "shadow";
        // None is listed too, but shares no bit with the flags and drops out. Lit with Textured
        // and Gloss gives lit.frag with TEXTURED and GLOSS, so renaming a shading or a feature
        // breaks the link to the shader source.
        var defines = Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString().ToUpperInvariant());
        return new Shader("surface.vert", $"{fragment}.frag", defines);
    }

    private void UseLens(in DrawItem item, MaterialOverrides overrides)
    {
        // The picture comes from the overrides, not from the material, so it is bound here and the
        // Textured flag is not used. Of the parallax vector only X and Y survive; Z and W are
        // replaced by the ring's values.
        Vector4 parallax = overrides.GetVector("_ScopeParallax");
        float ring = overrides.GetFloat("_ScopeRingNormalised", 1f);
        context.UsePicture(overrides.GetTexture("_RenderTexture"));
        Find(Shading.Lens, Features.None).Use(
            item.material.colour.ToVector(),
            new Vector4(1f, 1f, 0f, 0f),
            new Vector4(overrides.GetFloat("_ScopeTransparency"), 0f, 0f, 0f),
            parallax with { Z = ring, W = overrides.GetFloat("_ScopeRingFocus") });
    }

    /// <param name="shading">None for a depth map.</param>
    /// <param name="own">The fourth parameter, which each fragment shader reads in its own way.</param>
    private void Use(in DrawItem item, Shading? shading, Features features, Vector4 own)
    {
        Material material = item.material;
        if ((features & Features.Textured) != 0)
            context.UsePicture(material.texture);

        // An override shifts the texture along U only, on top of the material's offset: (0.25,
        // 0.5) with 0.1 becomes (0.35, 0.5).
        Vector2 offset = material.textureOffset + Vector2.UnitX * (item.overrides?.GetFloat("_OffsetU") ?? 0f);
        Find(shading, features).Use(
            material.colour.ToVector(),
            new Vector4(material.textureScale, offset.X, offset.Y),
            new Vector4(material.gloss, material.translucency, material.wind, material.fogged ? 1f : 0f),
            own);
    }

    private Shader Find(Shading? shading, Features features)
    {
        if (!m_Shaders.TryGetValue((shading, features), out Shader? shader))
            m_Shaders[(shading, features)] = shader = Compile(shading, features);
        return shader;
    }
}
