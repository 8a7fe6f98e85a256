using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// A one-colour drawing on the icon grid (y down), from SVG path data. The parts apply in this order.
/// </summary>
/// <param name="solid">Filled, with slightly softened corners.</param>
/// <param name="line">Drawn with a round pen.</param>
/// <param name="hole">Filled and taken away.</param>
/// <param name="groove">Drawn with a fine pen and taken away.</param>
/// <param name="pen">Width of the pen that draws <paramref name="line"/>.</param>
internal sealed record IconShape(
    string solid = "", string line = "", string hole = "", string groove = "", float pen = 2.4f)
{
    public const float GridSize = 24f;

    private const float k_GroovePen = 1.6f;

    /// <summary>Width of the pen that rounds the corners of the solid part.</summary>
    public float softening { get; init; } = 0.8f;

    public void Draw(SKCanvas canvas)
    {
        Draw(canvas, solid, SKPaintStyle.Fill, 0f, SKBlendMode.SrcOver);
        Draw(canvas, solid, SKPaintStyle.Stroke, softening, SKBlendMode.SrcOver);
        Draw(canvas, line, SKPaintStyle.Stroke, pen, SKBlendMode.SrcOver);
        Draw(canvas, hole, SKPaintStyle.Fill, 0f, SKBlendMode.DstOut);
        Draw(canvas, groove, SKPaintStyle.Stroke, k_GroovePen, SKBlendMode.DstOut);
    }

    private static void Draw(SKCanvas canvas, string data, SKPaintStyle style, float width, SKBlendMode mode)
    {
        if (data.Length == 0)
            return;

        using var path = SKPath.ParseSvgPathData(data);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = style,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = mode,
        };
        canvas.DrawPath(path, paint);
    }
}
