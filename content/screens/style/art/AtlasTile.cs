using SkiaSharp;

namespace Highseat.Content;

/// <summary>A small picture on its way into an <see cref="Atlas"/>.</summary>
internal sealed class AtlasTile(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>Red, green, blue and straight alpha, rows from the top.</summary>
    public byte[] pixels { get; } = new byte[width * height * 4];

    /// <summary>Where the tile lies in its atlas, in pixels from the top left. Set by packing.</summary>
    public Rect region { get; set; }

    /// <summary>A tile in full colour. <paramref name="draw"/> paints in pixels, y down.</summary>
    public static AtlasTile Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);

        var tile = new AtlasTile(width, height);
        bitmap.GetPixelSpan().CopyTo(tile.pixels);
        return tile;
    }

    /// <summary>Makes a pixel white, with an alpha from 0 to 1.</summary>
    public void SetAlpha(int x, int y, float alpha)
    {
        var pixel = pixels.AsSpan((y * width + x) * 4, 4);
        pixel.Fill(byte.MaxValue);
        pixel[3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * byte.MaxValue);
    }
}
