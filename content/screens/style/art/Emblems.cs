/*
 * Paints reward icons as layers of shaded shapes, back to front, on a grid 24 units wide. A caller
 * looks up a painter by icon name and gives it a canvas that must already be scaled to the grid.
 * Each painter sends path text through Fill, where later layers cover earlier ones. No painter
 * saves or restores the canvas, so a shift is either undone by hand or left until last.
 */
using SkiaSharp;
using static Highseat.Content.PathData;

namespace Highseat.Content;

/// <summary>The icons that have colours of their own: what the player earns. Painted on the icon grid.</summary>
internal static class Emblems
{
    public static readonly Dictionary<string, Action<SKCanvas>> All = new()
    {
        [nameof(Icons.Coin)] = Coin,
        [nameof(Icons.Coins)] = Coins,
        [nameof(Icons.Diamond)] = Diamond,
        [nameof(Icons.MapPiece)] = MapPiece,
        [nameof(Icons.Medal)] = Medal,
    };

    private static void Coin(SKCanvas canvas)
    {
        // The rim is the face's circle one unit lower, so only a sliver shows beneath it as
        // thickness.
        Fill(canvas, Circle(12f, 12.6f, 10.6f), 0x9A5F12, 0x7C480C);
        Fill(canvas, Circle(12f, 11.6f, 10.6f), 0xFFE89A, 0xE5A226);
        Fill(canvas, Circle(12f, 11.6f, 8.4f), 0xD58E1B, 0xF7C64B);
        string pine = BothSides("M12 5.2 L9.3 9.2 H10.6 L8.2 12.3 H9.8 L7.3 15.7 H11.2 V17.6 H12Z");
        canvas.Translate(0f, 0.55f);
        Fill(canvas, pine, 0xA86812, 0xB97A18);
        canvas.Translate(0f, -0.55f);
        Fill(canvas, pine, 0xFFF3BE, 0xFFDD7C);
    }

    private static void Coins(SKCanvas canvas)
    {
        (float x, float y)[] stack = [(8f, 18.6f), (8f, 15.6f), (8.6f, 12.6f), (7.6f, 9.6f), (8.2f, 6.6f)];
        // Runs from the bottom coin up, as each must cover the one below. Steps of 3 leave a unit
        // of the lower face showing in front: the coin at 6.6 ends at 6.6 + 2 + 2.8 = 11.4, the
        // face under it at 9.6 + 2.8 = 12.4.
        foreach (var (x, y) in stack)
        {
            Fill(canvas, $"M{x - 7f} {y} v2 a7 2.8 0 0 0 14 0 v-2Z", 0xE09E24, 0x9A5F12);
            Fill(canvas, $"M{x - 7f} {y} a7 2.8 0 0 0 14 0 a7 2.8 0 0 0 -14 0Z", 0xFFE89A, 0xF5C244);
        }

        // Comes last because these transforms stay on the canvas. The coin's centre (12, 11.6)
        // lands near (16.3, 16.2), in front of the pile.
        canvas.Translate(8.6f, 8.8f);
        canvas.Scale(0.64f);
        Coin(canvas);
    }

    private static void Diamond(SKCanvas canvas)
    {
        // The whole stone lies under the facets; three faces have no path of their own and show
        // this shade.
        Fill(canvas, "M6.2 3.4 H17.8 L23 9.6 L12 22 L1 9.6Z", 0x7FDDF7, 0x1E8FCB);
        Fill(canvas, "M6.2 3.4 L7.6 9.6 H1Z", 0xA5ECFF, 0x7FDDF7);
        Fill(canvas, "M12 3.4 L16.4 9.6 H7.6Z", 0xF2FDFF, 0xBDF1FF);
        Fill(canvas, "M17.8 3.4 L23 9.6 H16.4Z", 0x8EE3FA, 0x58C6EE);
        Fill(canvas, "M7.6 9.6 H16.4 L12 22Z", 0x7ADCF8, 0x46B9E8);
        Fill(canvas, "M16.4 9.6 H23 L12 22Z", 0x2597D1, 0x166FAE);
    }

    private static void MapPiece(SKCanvas canvas)
    {
        const string scrap = "M2.4 4.2 L9 2.6 L15 3.8 L20.6 2.6 L19.8 6.6 L22 9.6 L20.2 12.6 L21.8 16.2 L20.8 19.6 " +
            "L17 21 L14.2 19.4 L10.6 21.4 L7 19.8 L2.8 21Z";
        canvas.Translate(0f, 0.9f);
        Fill(canvas, scrap, 0x8A6A3A, 0x6E5128);
        canvas.Translate(0f, -0.9f);
        Fill(canvas, scrap, 0xF8ECCB, 0xDDC48E);
        Fill(canvas, "M4 10.4 L6.8 5.2 L8.6 8.4 L9.8 6.8 L11.8 10.4Z", 0x6F9457, 0x4C7440);
        (float x, float y)[] trail = [(5.6f, 17f), (8.2f, 15.6f), (11.1f, 15.9f), (13.6f, 14.5f)];
        foreach (var (x, y) in trail)
            Fill(canvas, Circle(x, y, 0.75f), 0x7A5A30, 0x7A5A30);
        Fill(canvas, "M14.4 7.4 L16.2 9.2 L18 7.4 L19.1 8.5 L17.3 10.3 L19.1 12.1 L18 13.2 L16.2 11.4 L14.4 13.2 " +
            "L13.3 12.1 L15.1 10.3 L13.3 8.5Z", 0xDC4F36, 0xB93623);
    }

    private static void Medal(SKCanvas canvas)
    {
        Fill(
            canvas,
            "M12 0.8 Q16.4 3.5 21.4 3.7 V12 Q21.4 19 12 23.3 Q2.6 19 2.6 12 V3.7 Q7.6 3.5 12 0.8Z",
            0xF6DFA0,
            0xB07F2C);
        Fill(
            canvas,
            "M12 2.6 Q15.8 4.7 19.9 5.1 V12 Q19.9 17.9 12 21.6 Q4.1 17.9 4.1 12 V5.1 Q8.2 4.7 12 2.6Z",
            0x3F6B47,
            0x1D3826);
        Fill(canvas, Star(12f, 8.7f, 3.4f, 1.5f), 0xFFF3C8, 0xF1CD76);
        Fill(
            canvas,
            "M7 11.6 L12 14 L17 11.6 V13.4 L12 15.8 L7 13.4Z M8.2 15.2 L12 17 L15.8 15.2 V16.9 L12 18.8 L8.2 16.9Z",
            0xF6DFA0, 0xD3A449);
    }

    /// <summary>Fills a path, shading from one colour at its top to another at its bottom.</summary>
    public static void Fill(SKCanvas canvas, string data, uint top, uint bottom)
    {
        // Colours arrive as 24 bits without alpha, which SKColor would take as fully transparent.
        const uint opaque = 0xFF000000;
        using var path = SKPath.ParseSvgPathData(data);
        // The shading spans the whole path, so shapes joined in one string, like the medal's two
        // chevrons, share a single gradient.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, path.TightBounds.Top),
            new SKPoint(0f, path.TightBounds.Bottom),
            [new SKColor(opaque | top), new SKColor(opaque | bottom)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }
}
