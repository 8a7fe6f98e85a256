using static Highseat.Desktop.ShaderFeatures;

namespace Highseat.Desktop;

/// <summary>Draws an item with the shortest shader that can show its material.</summary>
internal sealed class SurfacePainter(PaintContext context)
{
    private const string k_LitFile = "lit.frag";
    private const ShaderFeatures k_CanWait = MovingShadow | OneLight | AllLights;

    private static readonly Vector3 s_Glow = Daylight.Linear(new Colour(1f, 0.45f, 0.15f));
    private static readonly Vector3 s_Highlight = Daylight.Linear(new Colour(0.55f, 0.5f, 0.35f));
    private static readonly MaterialOverrides s_NoOverrides = new();

    public void DrawShadow(in DrawItem item, ShaderSet shaders)
    {
        bool hasHoles = item.material.blending == Blending.Cutout && item.material.texture.Exists();
        Draw(item, shaders, "shadow.frag", hasHoles ? Textured | Cutout : None, default);
    }

    public void Draw(in DrawItem item, View view, ShaderSet shaders)
    {
        Material material = item.material;
        MaterialOverrides overrides = item.overrides ?? s_NoOverrides;
        ShaderFeatures features = FeaturesOf(material);
        switch (material.shading)
        {
            case Shading.Lit:
                DrawLit(item, view, shaders, features);
                break;
            case Shading.Unlit:
                var fading = new Vector4(material.softDisc, overrides.GetFloat("_HazeIntensity", 1f), 0f, 0f);
                Draw(item, shaders, "unlit.frag", features, fading);
                break;
            case Shading.Water:
                features |= If(material.waterDetail != WaterDetail.Still, Ripples)
                    | If(material.waterDetail == WaterDetail.Mirroring, Mirror);
                (Vector3 centre, Vector3 extents) =
                    (item.bounds.centre - view.camera.transform.position, item.bounds.extents);
                Draw(item, shaders, "water.frag", features, new Vector4(centre.X, centre.Z, extents.X, extents.Z));
                break;
            case Shading.Lens:
                DrawLens(item, shaders, overrides);
                break;
        }
    }

    private static ShaderFeatures If(bool condition, ShaderFeatures features) => condition ? features : None;

    private static ShaderFeatures FeaturesOf(Material material) =>
        If(material.texture.Exists(), Textured)
        | If(material.colour != Colour.White, Tinted)
        | If(material.blending == Blending.Cutout, Cutout)
        | If(material.blending == Blending.Additive, Additive)
        | If(!material.fogged, Unfogged)
        | If(material.wind > 0f, Wind);

    private static ShaderFeatures LightsOn(in Bounds box, ReadOnlySpan<Light> lights)
    {
        for (int i = lights.Length - 1; i >= 0; i--)
        {
            Vector3 position = lights[i].transform.position;
            if (Vector3.Distance(box.ClosestPoint(position), position) < lights[i].range)
                return i == 0 ? OneLight : AllLights;
        }

        return None;
    }

    private void DrawLit(in DrawItem item, View view, ShaderSet shaders, ShaderFeatures features)
    {
        Material material = item.material;
        MaterialOverrides overrides = item.overrides ?? s_NoOverrides;
        Vector3 emission = Daylight.Linear(material.emission)
            + s_Glow * overrides.GetFloat("_Glow")
            + s_Highlight * overrides.GetFloat("_Highlight");

        // Leaves and grass are too busy for the edge of a shadow to show.
        bool isSoft = Quality.current.softShadows && material.wind == 0f;
        features |= If(material.gloss > 0f, Gloss)
            | If(material.translucency > 0f, Translucent)
            | If(item.overrides is not null || emission != Vector3.Zero, Emissive)
            | If(item.takesStaticShadows, StaticShadow | If(isSoft, SoftShadow))
            | If(item.takesMovingShadows, MovingShadow);

        // A driver finishes a shader at its first draw. Doing that now spares the first shot's flash a stall.
        if (!context.hasCompiled && shaders.Has(k_LitFile, features) && !shaders.Has(k_LitFile, features | OneLight))
        {
            DrawItem speck = item with { part = item.part with { count = 3 }, placementCount = 1 };
            Draw(speck, shaders, k_LitFile, features | OneLight, default);
        }

        // A light or a moving shadow would otherwise call for a shader in mid-hunt, as the first shot's flash does.
        if (view.isRehearsal)
            Rehearse(item, shaders, features);

        // Compiling takes tens of milliseconds, so what can wait a frame or two does, rather than pile up in one.
        features |= LightsOn(item.bounds, view.lights);
        if (context.hasCompiled && !shaders.Has(k_LitFile, features) && shaders.Has(k_LitFile, features & ~k_CanWait))
            features &= ~k_CanWait;

        Draw(item, shaders, k_LitFile, features, new Vector4(emission, 0f));
    }

    /// <summary>Draws a triangle of the item with each shader that its light and shadows could call for.</summary>
    private void Rehearse(in DrawItem item, ShaderSet shaders, ShaderFeatures features)
    {
        DrawItem speck = item with { part = item.part with { count = 3 }, placementCount = 1 };
        ShaderFeatures still = features & ~MovingShadow;
        ShaderFeatures moving = still | If(item.canTakeMovingShadows, MovingShadow);
        ReadOnlySpan<ShaderFeatures> variants = [still, still | OneLight, moving, moving | OneLight];
        foreach (ShaderFeatures variant in variants)
            Draw(speck, shaders, k_LitFile, variant, default);
    }

    private void DrawLens(in DrawItem item, ShaderSet shaders, MaterialOverrides overrides)
    {
        Vector4 parallax = overrides.GetVector("_ScopeParallax");
        context.UsePicture(overrides.GetTexture("_RenderTexture"));
        shaders.Surface("lens.frag", Tinted).Use(
            item.material.colour.ToVector(),
            new Vector4(1f, 1f, 0f, 0f),
            new Vector4(overrides.GetFloat("_ScopeTransparency"), 0f, 0f, 0f),
            parallax with
            {
                Z = overrides.GetFloat("_ScopeRingNormalised", 1f),
                W = overrides.GetFloat("_ScopeRingFocus"),
            });
        context.Draw(item);
    }

    /// <param name="own">The fourth parameter, which each fragment shader reads in its own way.</param>
    private void Draw(in DrawItem item, ShaderSet shaders, string fragmentFile, ShaderFeatures features, Vector4 own)
    {
        Material material = item.material;
        if ((features & Textured) != 0)
            context.UsePicture(material.texture);

        Vector2 offset = material.textureOffset + Vector2.UnitX * (item.overrides?.GetFloat("_OffsetU") ?? 0f);

        // A change of quality calls for new shaders, even a whole new set, whose compiling in one frame would stall
        // for seconds without a graphics card. Those that are compiled draw meanwhile, and one is compiled a frame.
        Shader? standIn = context.hasCompiled && context.mayStandIn ? shaders.StandIn(fragmentFile, features) : null;
        context.hasCompiled |= standIn is null && !shaders.Has(fragmentFile, features);
        (standIn ?? shaders.Surface(fragmentFile, features)).Use(
            material.colour.ToVector(),
            new Vector4(material.textureScale, offset.X, offset.Y),
            new Vector4(material.gloss, material.translucency, material.wind, 0f),
            own);
        context.Draw(item);
    }
}
