/*
 * Holds the table of hunter titles and paints a shield for each. Titles turns the table into the
 * records that the menu takes, while FirstInsignia gives the picture of the first row alone. Both
 * go through InsigniaOf, which has Posters paint a picture once and keep it under a name made from
 * the rank.
 */
using SkiaSharp;
using static Highseat.Content.PathData;

namespace Highseat.Content;

/// <summary>The titles that a hunter earns, and their insignia.</summary>
internal static class Ranks
{
    private const int k_Pixels = 208;
    private const string k_Shield =
        "M12 0.8 Q16.4 3.5 21.4 3.7 V12 Q21.4 19 12 23.3 Q2.6 19 2.6 12 V3.7 Q7.6 3.5 12 0.8Z";
    private const string k_Field =
        "M12 2.6 Q15.8 4.7 19.9 5.1 V12 Q19.9 17.9 12 21.6 Q4.1 17.9 4.1 12 V5.1 Q8.2 4.7 12 2.6Z";

    private static readonly Shade s_Bronze = new(0xE9B486, 0x96582C);
    private static readonly Shade s_Silver = new(0xF6F8F8, 0x8E9BA3);
    private static readonly Shade s_Gold = new(0xFFEBA8, 0xC08A26);
    private static readonly Shade s_Green = new(0x3F6B47, 0x1D3826);
    private static readonly Shade s_Blue = new(0x386890, 0x16304A);
    private static readonly Shade s_Red = new(0xA03A2C, 0x4C1712);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the shades must stay above this table,
    /// or its rows would hold nulls. The lowest title must come first, because FirstInsignia takes
    /// row 0.
    /// </summary>
    private static readonly Title[] s_Titles =
    [
        new("GREENHORN", 0, s_Bronze, s_Green, Chevron(9.6f)),
        new("TRACKER", 3, s_Bronze, s_Green, Chevron(7.6f) + Chevron(11.8f)),
        new("STALKER", 8, s_Silver, s_Blue, Chevron(6.2f) + Chevron(9.8f) + Chevron(13.4f)),
        new("MARKSMAN", 15, s_Silver, s_Blue, Star(12f, 9.2f, 4f, 1.7f) + Chevron(13.2f)),
        new("RANGER", 25, s_Gold, s_Green,
            Star(12f, 7.6f, 3.1f, 1.3f) + Star(8.6f, 13.4f, 3.1f, 1.3f) + Star(15.4f, 13.4f, 3.1f, 1.3f)),
        new("MASTER", 40, s_Gold, s_Red, Star(12f, 12f, 7f, 2.9f)),
    ];

    public static Sprite FirstInsignia => InsigniaOf(s_Titles[0]);

    public static RankInfoStore[] Titles() => [.. s_Titles.Select(title =>
        new RankInfoStore { rankName = title.name, rankTargetValue = title.rank, rankSprite = InsigniaOf(title) })];

    /// <summary>
    /// The band runs from x 7 to 17 and is 2.3 thick, with its tip 4.9 below top. Chevrons at 7.6
    /// and 11.8 thus leave a gap of 11.8 - 7.6 - 2.3 = 1.9.
    /// </summary>
    private static string Chevron(float top) => $"M7 {top} l5 2.6 l5 -2.6 v2.3 l-5 2.6 l-5 -2.6Z";

    /// <summary>
    /// The rank is the picture's key, so two titles must not share one.
    /// </summary>
    private static Sprite InsigniaOf(Title title) => Posters.Paint(
        $"insignia-{title.rank}", k_Pixels, k_Pixels, canvas => Draw(canvas, title), mipmaps: true);

    private static void Draw(SKCanvas canvas, Title title)
    {
        // The paths are in units of the icon grid, so the scale must be set before they are drawn.
        canvas.Scale(k_Pixels / IconShape.GridSize);
        Emblems.Fill(canvas, k_Shield, title.metal.top, title.metal.bottom);
        // The field is smaller than the shield and covers its middle, which leaves a metal rim,
        // 1.5 units wide at the sides.
        Emblems.Fill(canvas, k_Field, title.field.top, title.field.bottom);
        Emblems.Fill(canvas, title.charge, title.metal.top, title.metal.bottom);
    }

    private sealed record Shade(uint top, uint bottom);

    /// <param name="charge">The path of what stands on the shield.</param>
    private sealed record Title(string name, int rank, Shade metal, Shade field, string charge);
}
