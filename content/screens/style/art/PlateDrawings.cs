/*
 * Computes the plate sprites pixel by pixel. Sliced and Round hand a signed depth, positive inside
 * the shape, to Field, which stores it as a distance field; Soft and Shadow store plain alpha and
 * leave the distance range at 0. Contours makes a field of its own with a narrower range. All of
 * them sample their formula through Tile.
 */
namespace Highseat.Content;

/// <summary>
/// The drawings behind <see cref="Plates"/>, each a formula of the distance from its centre, in pixels.
/// </summary>
internal static class PlateDrawings
{
    private const int k_Bleed = 12;
    /// <summary>
    /// Twice the bleed, so that the field falls from 0.5 on the outline to 0 just where the tile
    /// ends, 12 pixels out.
    /// </summary>
    private const float k_Range = 2f * k_Bleed;
    private const int k_CornerRadius = (int)Plates.k_CornerRadius;
    private const int k_RoundRadius = 64;

    /// <summary>
    /// Aperture is Disc with the sign turned, so its corners are filled and the bleed pixels have
    /// to be trimmed off. Lozenge divides by the root of 2 because |x| + |y| changes by that much
    /// per pixel across its edge. Vignette starts 0.55 from the centre and is complete at 1.4, just
    /// short of the corner at 1.41.
    /// </summary>
    public static IEnumerable<SpriteDrawing> All() =>
    [
        Sliced(nameof(Plates.Rounded), Depth),
        Sliced(nameof(Plates.Frame), point => Band(Depth(point), 3.5f)),
        Sliced(nameof(Plates.BoldFrame), point => Band(Depth(point), 8f)),
        Round(nameof(Plates.Disc), point => k_RoundRadius - point.Length()),
        Round(nameof(Plates.Aperture), point => point.Length() - k_RoundRadius) with { bleed = 0f, trim = k_Bleed },
        Round(nameof(Plates.Ring), point => Band(k_RoundRadius - point.Length(), 3f)),
        Round(nameof(Plates.BoldRing), point => Band(k_RoundRadius - point.Length(), 11f)),
        Round(
            nameof(Plates.Lozenge),
            point => (k_RoundRadius - MathF.Abs(point.X) - MathF.Abs(point.Y)) / MathF.Sqrt(2f)),
        Shadow(),
        Soft(nameof(Plates.Glow), point => MathF.Pow(Maths.SmoothStep(1f, 0f, point.Length()), 1.5f)),
        Soft(nameof(Plates.Vignette), point => Maths.SmoothStep(0f, 1f, (point.Length() - 0.55f) / 0.85f)),
        Soft(nameof(Plates.FadeDown), point => Maths.SmoothStep(1f, 0f, (point.Y + 1f) / 2f)),
        Soft(nameof(Plates.FadeUp), point => Maths.SmoothStep(0f, 1f, (point.Y + 1f) / 2f)),
        Soft(nameof(Plates.FadeRight), point => Maths.SmoothStep(1f, 0f, (point.X + 1f) / 2f)),
        Soft(nameof(Plates.FadeLeft), point => Maths.SmoothStep(0f, 1f, (point.X + 1f) / 2f)),
        Soft(nameof(Plates.FadeSideways), point => Maths.SmoothStep(0f, 1f, (1f - MathF.Abs(point.X)) * 1.6f)),
        Contours(),
    ];

    /// <summary>How far a point lies inside a rounded square that has two straight pixels in each side.</summary>
    private static float Depth(Vector2 point) =>
        k_CornerRadius - Vector2.Max(Vector2.Abs(point) - Vector2.One, Vector2.Zero).Length();

    /// <summary>Keeps only a band just inside an outline.</summary>
    private static float Band(float depth, float width) => MathF.Min(depth, width - depth);

    /// <summary>
    /// The shape is 2 * k_CornerRadius + 2 pixels wide, so these borders leave its two straight
    /// pixels to stretch.
    /// </summary>
    private static SpriteDrawing Sliced(string name, Func<Vector2, float> depth) =>
        Field(name, k_CornerRadius + 1, depth) with { border = k_CornerRadius };

    private static SpriteDrawing Round(string name, Func<Vector2, float> depth) => Field(name, k_RoundRadius, depth);

    /// <summary>
    /// Six pixels inside the outline gives 0.5 + 6 / 24 = 0.75, six outside 0.25.
    /// </summary>
    private static SpriteDrawing Field(string name, int reach, Func<Vector2, float> depth) =>
        new(name, Tile(reach + k_Bleed, point => 0.5f + depth(point) / k_Range), k_Bleed, k_Range);

    private static SpriteDrawing Shadow()
    {
        const int blur = 24;
        // The ramp runs from 24 pixels outside the outline to 24 inside, so the tile and the bleed
        // must both reach out by the full blur.
        var tile = Tile(
            k_CornerRadius + 1 + blur,
            point => MathF.Pow(Maths.SmoothStep(0f, 1f, 0.5f + Depth(point) / (2f * blur)), 1.4f));
        return new SpriteDrawing(nameof(Plates.Shadow), tile, blur, border: k_CornerRadius);
    }

    /// <summary>
    /// A gradient over -1..1, y down. Its outermost pixels are left out, so that it does not fade into the gap.
    /// </summary>
    private static SpriteDrawing Soft(string name, Func<Vector2, float> alpha) =>
        new(name, Tile(k_RoundRadius + 1, point => alpha(point / k_RoundRadius)), bleed: 0f) { trim = 1f };

    /// <summary>The height lines of a made-up hillside, as on a hunter's map.</summary>
    private static SpriteDrawing Contours()
    {
        const int reach = 256;
        const float range = 6f;
        const float halfWidth = 0.55f;
        var tile = Tile(reach, point =>
        {
            float height = Height(point);
            float slope = new Vector2(Height(point + Vector2.UnitX) - height, Height(point + Vector2.UnitY) - height)
                .Length();
            // The gap to the nearest whole height, divided by the slope per pixel, is a distance
            // in pixels. At height 3.1 and slope 0.05 the line is 2 pixels off: 0.5 + (0.55 - 2) /
            // 6 = 0.26. The floor of 0.004 keeps level ground from dividing by zero.
            return 0.5f + (halfWidth - MathF.Abs(height - MathF.Round(height)) / MathF.Max(slope, 0.004f)) / range;
        });
        return new SpriteDrawing(nameof(Plates.Contours), tile, 0f, range) { trim = 1f };

        static float Height(Vector2 point)
        {
            var at = point / reach;
            at += 0.13f * new Vector2(MathF.Sin(4.1f * at.Y + 1f), MathF.Sin(3.3f * at.X + 2.4f));
            at += 0.035f * new Vector2(MathF.Sin(9.7f * at.Y + 3f * at.X), MathF.Sin(11.3f * at.X - 4f * at.Y));
            float hills = Hill(at, 0.62f, -0.3f, 8f) + Hill(at, -0.66f, 0.42f, 7f) - Hill(at, -0.3f, -0.85f, 4f);
            return 2.2f * at.X + hills;
        }

        // Gives the full height at (x, y) and half of it about 0.56 away.
        static float Hill(Vector2 at, float x, float y, float height) =>
            height / (1f + 3.2f * Vector2.DistanceSquared(at, new(x, y)));
    }

    private static AtlasTile Tile(int reach, Func<Vector2, float> alpha)
    {
        // The half pixel centres the samples: a reach of 64 runs from -63.5 to 63.5.
        var tile = new AtlasTile(2 * reach, 2 * reach);
        for (int y = 0; y < tile.height; y++)
        {
            for (int x = 0; x < tile.width; x++)
                tile.SetAlpha(x, y, alpha(new Vector2(x + 0.5f - reach, y + 0.5f - reach)));
        }

        return tile;
    }
}
