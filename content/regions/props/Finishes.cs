namespace Highseat.Content;

/// <summary>The materials of the landscapes. All colour is in the vertices.</summary>
internal static class Finishes
{
    public static Material Matt => Baked.Once("regions/matt", () => new Material());

    public static Material Needles =>
        Baked.Once("regions/needles", () => new Material { wind = 0.22f, translucency = 0.12f });

    public static Material Leaves =>
        Baked.Once("regions/leaves", () => new Material { wind = 0.28f, translucency = 0.38f });

    public static Material Blades => Baked.Once("regions/blades", () => new Material { wind = 0.09f, twoSided = true });

    public static Material Specks => Baked.Once("regions/specks", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 0.4f, twoSided = true });

    public static Material Water(WaterDetail detail) =>
        Baked.Once($"regions/water {detail}", () => new Material { shading = Shading.Water, waterDetail = detail });
}
