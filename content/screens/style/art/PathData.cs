/*
 * Builds path strings from sizes by formula. Circle and Box write their arcs directly, while Star
 * and Cog only list corners as angle and radius, which Polygon turns into coordinates. BothSides
 * is the one method that parses a path, and the one that needs SkiaSharp.
 */
using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// Path data, in the SVG notation, for the shapes that are tedious to write by hand. Angles run clockwise from up.
/// </summary>
internal static class PathData
{
    public static string Circle(float x, float y, float radius) =>
        $"M{x - radius} {y} a{radius} {radius} 0 1 1 {2f * radius} 0 a{radius} {radius} 0 1 1 {-2f * radius} 0Z";

    public static string Box(float x, float y, float width, float height, float radius = 0f)
    {
        string corner = $"a{radius} {radius} 0 0 1";
        return $"M{x + radius} {y} H{x + width - radius} {corner} {radius} {radius} V{y + height - radius} " +
            $"{corner} {-radius} {radius} H{x + radius} {corner} {-radius} {-radius} V{y + radius} " +
            $"{corner} {radius} {-radius}Z";
    }

    public static string Star(float x, float y, float outer, float inner, int points = 5) =>
        Polygon(x, y, Enumerable.Range(0, 2 * points).Select(i => (180f * i / points, i % 2 == 0 ? outer : inner)));

    public static string Cog(float x, float y, float outer, float inner, int teeth)
    {
        // Shares are fractions of the pitch, counted from a tooth's middle: 8 teeth give a pitch
        // of 45 degrees, and the first tooth has its corners at -12.6, -7.2, 7.2 and 12.6.
        float pitch = 360f / teeth;
        (float share, float radius)[] tooth = [(-0.28f, inner), (-0.16f, outer), (0.16f, outer), (0.28f, inner)];
        return Polygon(x, y, Enumerable.Range(0, teeth)
            .SelectMany(i => tooth.Select(corner => ((i + corner.share) * pitch, corner.radius))));
    }

    /// <summary>The path and its mirror image about the middle of the icon grid.</summary>
    public static string BothSides(string left)
    {
        using var right = SKPath.ParseSvgPathData(left);
        // Scaling by -1 about half the grid sends x to GridSize - x.
        right.Transform(SKMatrix.CreateScale(-1f, 1f, IconShape.GridSize / 2f, 0f));
        return left + right.ToSvgPathData();
    }

    private static string Polygon(float x, float y, IEnumerable<(float degrees, float radius)> corners)
    {
        var points = corners.Select(corner =>
        {
            // Y grows downwards, so the cosine is subtracted: 0 degrees gives (x, y - radius).
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(corner.degrees));
            return $"{x + corner.radius * sin:F3} {y - corner.radius * cos:F3}";
        });
        return $"M{string.Join(" L", points)}Z";
    }
}
