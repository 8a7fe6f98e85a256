/*
 * Paints a rifle's finish into one image from noise patterns measured in centimetres, and tells
 * meshes where to look in it. StockUv maps a stock point into the lower part of the texture, and
 * Paint runs the same mapping backwards to ask the pattern for each pixel's colour, so the two
 * must change together. ScopeUv and PlainUv point into the two flat bands above.
 */
namespace Highseat.Content;

/// <summary>
/// A finish for a rifle's stock and scope. Its texture holds the stock's pattern as seen from the side, and above that
/// a band of the scope's colour and a white band for the parts that keep their own.
/// </summary>
/// <param name="pattern">The stock's colour at so many centimetres along and up.</param>
public sealed record RifleSkin(string name, Func<float, float, Colour> pattern, Colour scope)
{
    private const int k_Width = 1024, k_Height = 256;
    /// <summary>
    /// Of the 256 rows, 224 hold the pattern, the next 16 the scope's colour and the last 16 white.
    /// </summary>
    private const float k_PatternShare = 0.875f;

    private static readonly Rect s_Side = new(new Vector2(-45f, -22f), new Vector2(120f, 28f));
    /// <summary>
    /// Must stay above the skins: static fields are set in textual order, and the skins below read
    /// this colour as they are made.
    /// </summary>
    private static readonly Colour s_Anodised = Colour.Hex(0x34373B);

    /// <summary>
    /// Both heights fall near the middle of their bands, at rows 231 and 248, away from
    /// neighbouring colours.
    /// </summary>
    public static readonly Vector2 ScopeUv = new(0.5f, 0.905f), PlainUv = new(0.5f, 0.97f);

    public static readonly RifleSkin
        Walnut = Wood("Walnut", 0x93592C, 0x5C3317),
        Maple = Wood("Maple", 0xD2A262, 0x9E6A33),
        Rosewood = Wood("Rosewood", 0x7A3524, 0x3A1711),
        Pepper = new("Pepper", (along, up) => Layered(along, up, 0x76736E, 0x494A4E), s_Anodised),
        Olive = Speckled("Olive", 0x62703F, 0x34373B),
        Slate = Speckled("Slate", 0x56626E, 0x34373B),
        Sand = Speckled("Sand", 0xB99C6B, 0x8F7850),
        Woodland = Camouflage("Woodland", 0x47522F, 0x6F7A44, 0x3F4F2C, 0x7B5B35, 0x23281C),
        Winter = Camouflage("Winter", 0xC3CAD0, 0xE9EDF0, 0xB4BEC7, 0x7D8A96, 0x4B545D),
        Savanna = Camouflage("Savanna", 0x9C8050, 0xD3B67A, 0xAE8A4E, 0x7D6136, 0x51452B),
        Blaze = Camouflage("Blaze", 0x34373B, 0xF2822A, 0xD2601A, 0x7A3812, 0x2A221D),
        Gilded = new("Gilded", Scrollwork, Colour.Hex(0xC9A04A));

    /// <summary>
    /// The cache keys contain only the name, so each skin needs its own.
    /// </summary>
    public Texture texture => Baked.Cached($"Rifle Skin {name}", () => Paint().ToTexture($"{name} Skin"));

    /// <summary>
    /// Where a point of a stock, in centimetres, lies on the texture. The pattern runs on over the top.
    /// </summary>
    public static Vector2 StockUv(Vector3 point) =>
        (new Vector2(point.Z, point.Y - MathF.Abs(point.X)) - s_Side.min) / s_Side.size
        * new Vector2(1f, k_PatternShare);

    public PixelImage Paint() => Baked.Once($"Rifle Skin Image {name}", () =>
    {
        var image = new PixelImage(k_Width, k_Height);
        for (int y = 0; y < k_Height; y++)
        {
            float v = (y + 0.5f) / k_Height;
            for (int x = 0; x < k_Width; x++)
            {
                // Samples at pixel centres. Dividing by the share undoes the squeeze in StockUv;
                // above the share the result goes unused.
                var at = s_Side.min + new Vector2((x + 0.5f) / k_Width, v / k_PatternShare) * s_Side.size;
                var colour = v < k_PatternShare ? pattern(at.X, at.Y) : v < 0.9375f ? scope : Colour.White;
                image[x, y] = colour.ToVector();
            }
        }

        return image;
    });

    private static RifleSkin Wood(string name, int light, int dark) => new(name, (along, up) =>
    {
        // Lines of equal drift climb 8 cm over 100 cm of length, and the noise makes them waver.
        float drift = up - 0.08f * along + 1.6f * Noise.Fractal(along / 22f, up / 7f, 2);
        float grain =
            0.5f * Noise.Smooth(along / 30f, drift * 1.1f, 1) + 0.3f * Noise.Smooth(along / 9f, drift * 4f, 2);
        return Colour.Lerp(Colour.Hex(light), Colour.Hex(dark), 0.42f + grain);
    }, s_Anodised);

    private static RifleSkin Speckled(string name, int ground, int scope) => new(name, (along, up) =>
        Colour.Lerp(Colour.Hex(ground), Colour.Black, 0.05f + 0.07f * Noise.Smooth(along * 2.5f, up * 2.5f)),
        Colour.Hex(scope));

    /// <summary>
    /// The scope's colour comes before the ground here, the reverse of Speckled. Blotches are laid
    /// in order, each fading in over a noise rise of 0.04 from 0.02, 0.12 and 0.22, so later ones
    /// cover less.
    /// </summary>
    private static RifleSkin Camouflage(string name, int scope, int ground, params int[] blotches) => new(
        name,
        (along, up) => blotches.Index().Aggregate(Colour.Hex(ground), (below, layer) => Colour.Lerp(
            below,
            Colour.Hex(layer.Item),
            25f * (Noise.Fractal((along + up) / 6.5f, up / 3f, 3, 7 * layer.Index) - 0.02f - 0.1f * layer.Index))),
        Colour.Hex(scope));

    /// <summary>
    /// The sine repeats about every 2 cm of height, and the noise bends the bands.
    /// </summary>
    private static Colour Layered(float along, float up, int light, int dark) => Colour.Lerp(
        Colour.Hex(light),
        Colour.Hex(dark),
        0.5f + 0.9f * MathF.Sin(3.2f * up + 13f * Noise.Smooth(along / 17f, up / 9f)));

    /// <summary>
    /// Gold stays where the noise is within about 0.03 of zero and is fully dark from 0.08, which
    /// draws thin curling lines.
    /// </summary>
    private static Colour Scrollwork(float along, float up) => Colour.Lerp(
        Colour.Hex(0xD9B256), Colour.Hex(0x2B2523), 22f * MathF.Abs(Noise.Smooth(along / 3.6f, up / 2.4f)) - 0.7f);
}
