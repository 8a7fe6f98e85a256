namespace Highseat.Content;

/// <summary>The materials of the landscapes. Their colours are in the vertices.</summary>
internal static class Finishes
{
    private const int k_FleckTexels = 512;
    private const int k_FlecksAcross = 22;
    private const float k_FleckTileMetres = 7f;

    public static Material Matt => Baked.Once("regions/matt", () => new Material());

    /// <summary>Breaks the nearest ground into facets finer than its triangles. Its uvs are metres.</summary>
    /// <param name="grain">The share by which their brightness differs.</param>
    public static Material Flecked(float grain)
    {
        Texture flecks = Texture.Paint(k_FleckTexels, k_FleckTexels, uv => Colour.White.Shaded(1f - grain * Fleck(uv)));
        (flecks.wrap, flecks.mipmaps) = (TextureWrap.Repeat, true);
        return new Material { name = "Flecked", texture = flecks, textureScale = new Vector2(1f / k_FleckTileMetres) };
    }

    public static Material Needles =>
        Baked.Once("regions/needles", () => new Material { wind = 0.22f, translucency = 0.12f });

    public static Material Leaves =>
        Baked.Once("regions/leaves", () => new Material { wind = 0.28f, translucency = 0.38f });

    public static Material Blades => Baked.Once("regions/blades", () => new Material { wind = 0.09f, twoSided = true });

    public static Material Specks => Baked.Once("regions/specks", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 0.4f, twoSided = true });

    public static Material Water(WaterDetail detail) =>
        Baked.Once($"regions/water {detail}", () => new Material { shading = Shading.Water, waterDetail = detail });

    /// <summary>From 0 to 1, mostly low: the value of the nearest of some scattered points, which repeat.</summary>
    private static float Fleck(Vector2 uv)
    {
        Vector2 place = uv * k_FlecksAcross;
        (float distance, float value) nearest = (float.MaxValue, 0f);
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = ((int)place.X + i % 3 - 1, (int)place.Y + i / 3 - 1);
            float Draw(int which) =>
                Noise.Hash((x + k_FlecksAcross) % k_FlecksAcross, (y + k_FlecksAcross) % k_FlecksAcross, which);

            float distance = Vector2.DistanceSquared(place, new Vector2(x + Draw(0), y + Draw(1)));
            if (distance < nearest.distance)
                nearest = (distance, Draw(2));
        }

        return nearest.value * nearest.value;
    }
}
