/*
 * Builds a height field on the processor by summing octaves of round domes, then paints it,
 * rescaled to run from 0 to 1, into a texture together with its slopes. Texel indices go through
 * Wrap, so whatever crosses an edge carries on at the opposite one and the texture repeats without
 * a seam. One generator with a fixed seed runs through the octaves in turn, so reordering them
 * changes the pattern.
 */
namespace Highseat.Desktop;

/// <summary>
/// The one tiling texture behind clouds and ripples: height in red, its slopes along u and v in green and blue.
/// </summary>
internal static class BillowNoise
{
    /// <summary>
    /// Must stay a power of two, since Wrap masks with the size less one.
    /// </summary>
    private const int k_Size = 512;
    private const int k_SlopeReach = 5;
    private const float k_SlopeScale = 1.8f;

    /// <summary>
    /// Cells along a side, and weight. Heaps of round puffs on broad banks read as fair-weather clouds.
    /// </summary>
    private static readonly (int cells, float weight)[] s_Octaves = [(6, 0.62f), (15, 0.22f), (34, 0.11f), (72, 0.05f)];

    public static Texture Create()
    {
        var heights = new float[k_Size * k_Size];
        var random = new Pcg(11);
        foreach ((int cells, float weight) in s_Octaves)
            AddPuffs(heights, cells, weight, random);

        float low = heights.Min();
        float span = heights.Max() - low;
        float Height(int x, int y) => (heights[Wrap(y) * k_Size + Wrap(x)] - low) / span;

        Texture texture = Texture.Paint(k_Size, k_Size, uv =>
        {
            (int x, int y) = ((int)(uv.X * k_Size), (int)(uv.Y * k_Size));
            // The heights compared lie ten texels apart; 0.5 in the texture stands for level,
            // leaving room for slopes either way.
            float alongU = (Height(x + k_SlopeReach, y) - Height(x - k_SlopeReach, y)) * k_SlopeScale;
            float alongV = (Height(x, y + k_SlopeReach) - Height(x, y - k_SlopeReach)) * k_SlopeScale;
            return new Colour(Height(x, y), 0.5f + alongU, 0.5f + alongV);
        });
        texture.wrap = TextureWrap.Repeat;
        return texture;
    }

    /// <summary>
    /// Also right below zero: -3 becomes 509, and 515 becomes 3.
    /// </summary>
    private static int Wrap(int texel) => texel & (k_Size - 1);

    private static void AddPuffs(float[] heights, int cells, float weight, Pcg random)
    {
        // Puffs of one octave merge by maximum in their own buffer; only whole octaves are added
        // together.
        var puffs = new float[heights.Length];
        float cellSize = (float)k_Size / cells;
        for (int cell = 0; cell < cells * cells; cell++)
        {
            Vector2 centre = new Vector2(cell % cells + random.Value(), cell / cells + random.Value()) * cellSize;
            float radius = cellSize * random.Range(0.6f, 1f);
            for (int y = (int)(centre.Y - radius); y <= centre.Y + radius; y++)
            {
                for (int x = (int)(centre.X - radius); x <= centre.X + radius; x++)
                {
                    ref float puff = ref puffs[Wrap(y) * k_Size + Wrap(x)];
                    float dome =
                        MathF.Max(1f - Vector2.DistanceSquared(new Vector2(x, y), centre) / (radius * radius), 0f);
                    // A dome falls from 1 at its centre to 0 at its radius, and narrower puffs are
                    // lower, peaking at 0.6 to 1.
                    puff = MathF.Max(puff, dome * dome * radius / cellSize);
                }
            }
        }

        for (int i = 0; i < heights.Length; i++)
            heights[i] += puffs[i] * weight;
    }
}
