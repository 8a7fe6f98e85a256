namespace Highseat.Engine;

/// <summary>Shows a sprite, or a plain rectangle of its colour when it has none.</summary>
public sealed class UiImage : UiGraphic
{
    [Designer] public Sprite? sprite;

    /// <summary>What happens when the rectangle has another shape than the sprite.</summary>
    [Designer] public ImageFit fit;

    /// <summary>
    /// Units to one pixel of a sliced sprite's border. Corners shrink further where they would overlap.
    /// </summary>
    [Designer] public float borderScale = 1f;

    /// <summary>Rounds the corners of a covering picture. The cut is not smoothed, so lay a rim over it.</summary>
    [Designer] public float cornerRadius;

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Designer] public float fill = 1f;

    /// <summary>Which part a fill below 1 shows.</summary>
    [Designer] public FillKind fillKind;

    /// <summary>Multiplies the colour at the lower edge, fading out towards the upper one.</summary>
    [Designer] public Colour shade = Colour.White;

    /// <summary>Makes the rectangle as large as the sprite, a unit to a pixel.</summary>
    public void SetNativeSize()
    {
        if (sprite.Exists())
            (rect.width, rect.height) = (sprite.size.X, sprite.size.Y);
    }

    internal override void Paint(UiPainter painter, Rect area)
    {
        if (!(fill > 0f))
            return;

        var shown = sprite.OrNone();
        painter.Use(shown?.texture, colour * tint, shown?.distanceRange ?? 0f);
        painter.Shade(area, shade);
        if (shown is null)
            PaintWhole(painter, area, area, default);
        else if (fit == ImageFit.Stretch && shown.border != default)
            PaintSliced(painter, FilledPart(area), shown);
        else
            PaintFitted(painter, area, shown);
    }

    private static Rect Grow(Rect area, Vector2 margin) => new(area.min - margin, area.size + 2f * margin);

    private Rect FrameFor(Sprite shown, Rect area)
    {
        if (fit == ImageFit.Stretch)
            return area;

        var scales = area.size / shown.size;
        var size =
            shown.size * (fit == ImageFit.Contain ? MathF.Min(scales.X, scales.Y) : MathF.Max(scales.X, scales.Y));
        return new Rect(area.centre - size / 2f, size);
    }

    private Rect FilledPart(Rect area) => fillKind switch
    {
        _ when fill >= 1f => area,
        FillKind.Upwards => new Rect(area.x, area.y, area.width, area.height * fill),
        FillKind.Leftwards => new Rect(area.max.X - area.width * fill, area.y, area.width * fill, area.height),
        _ => new Rect(area.x, area.y, area.width * fill, area.height),
    };

    private void PaintFitted(UiPainter painter, Rect area, Sprite shown)
    {
        var frame = FrameFor(shown, area);
        var whole = Grow(frame, frame.size / shown.size * shown.bleed);
        if (fit != ImageFit.Cover)
            PaintWhole(painter, fill < 1f ? frame : whole, whole, shown.region);
        else if (cornerRadius > 0f)
            painter.Rounded(FilledPart(area), cornerRadius, whole, shown.region);
        else
            PaintWhole(painter, area, whole, shown.region);
    }

    /// <summary>Paints the filled part of a window onto a picture that covers <paramref name="whole"/>.</summary>
    private void PaintWhole(UiPainter painter, Rect window, Rect whole, Rect region)
    {
        if (fill < 1f && fillKind == FillKind.Clockwise)
            painter.Sector(whole, region, fill);
        else
            painter.Part(FilledPart(window), whole, region);
    }

    private void PaintSliced(UiPainter painter, Rect area, Sprite shown)
    {
        var border = shown.border;
        var mostScale = area.size / Vector2.Max(border.total, Vector2.One);
        float scale = MathF.Min(borderScale, MathF.Min(mostScale.X, mostScale.Y));
        float bleed = shown.bleed;
        var outer = Grow(area, new Vector2(bleed * scale));
        var region = shown.region;

        // Columns run from the left and rows from the top, as they do in the texture.
        ReadOnlySpan<float> x = [outer.x, area.x + border.left * scale, area.max.X - border.right * scale, outer.max.X];
        ReadOnlySpan<float> y = [outer.max.Y, area.max.Y - border.top * scale, area.y + border.bottom * scale, outer.y];
        ReadOnlySpan<float> u =
            [region.x, region.x + bleed + border.left, region.max.X - bleed - border.right, region.max.X];
        ReadOnlySpan<float> v =
            [region.y, region.y + bleed + border.top, region.max.Y - bleed - border.bottom, region.max.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                painter.Quad(
                    new Rect(x[column], y[row + 1], x[column + 1] - x[column], y[row] - y[row + 1]),
                    new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]),
                    scale);
            }
        }
    }
}
