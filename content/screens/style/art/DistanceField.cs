using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// Turns a drawing into a tile that stays sharp at any size: its alpha is the distance to the outline.
/// </summary>
internal static class DistanceField
{
    private const int k_Oversampling = 4;
    private const float k_Far = 1e9f;

    /// <param name="range">Pixels over which alpha runs from 0 to 1; the outline lies halfway.</param>
    /// <param name="draw">Paints the shape in pixels of the tile, y down. Only its coverage counts.</param>
    public static AtlasTile Draw(int width, int height, float range, Action<SKCanvas> draw)
    {
        int fineWidth = width * k_Oversampling;
        var coverage = Rasterise(fineWidth, height * k_Oversampling, draw);
        var toInside = DistancesTo(coverage, fineWidth, inside: true);
        var toOutside = DistancesTo(coverage, fineWidth, inside: false);

        var tile = new AtlasTile(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A pixel's centre lies between the four middle ones of its fine pixels.
                int middle = (y * k_Oversampling + 1) * fineWidth + x * k_Oversampling + 1;
                float sum = 0f;
                foreach (int i in (ReadOnlySpan<int>)[middle, middle + 1, middle + fineWidth, middle + fineWidth + 1])
                    sum += MathF.Sqrt(toOutside[i]) - MathF.Sqrt(toInside[i]);
                tile.SetAlpha(x, y, 0.5f + sum / (4f * k_Oversampling * range));
            }
        }

        return tile;
    }

    private static byte[] Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(k_Oversampling);
        draw(canvas);
        return bitmap.Bytes;
    }

    /// <summary>Squared distances from each pixel to the inside, or the outside, of the shape.</summary>
    private static float[] DistancesTo(byte[] coverage, int width, bool inside)
    {
        var squares = new float[coverage.Length];
        for (int i = 0; i < squares.Length; i++)
        {
            // A partly covered pixel tells how far the outline passes from its centre.
            float share = (inside ? coverage[i] : 255 - coverage[i]) / 255f;
            float gap = MathF.Max(0f, 0.5f - share);
            squares[i] = share == 0f ? k_Far : gap * gap;
        }

        int height = squares.Length / width;
        for (int x = 0; x < width; x++)
            Spread(squares, x, width, height);
        for (int y = 0; y < height; y++)
            Spread(squares, y * width, 1, width);
        return squares;
    }

    /// <summary>
    /// Replaces one line of squared distances by the lower envelope of the parabolas that stand on them.
    /// </summary>
    private static void Spread(float[] squares, int first, int stride, int count)
    {
        Span<int> vertices = stackalloc int[count];
        Span<float> heights = stackalloc float[count];
        Span<float> starts = stackalloc float[count];
        int last = -1;
        for (int i = 0; i < count; i++)
        {
            float height = squares[first + i * stride];
            if (height >= k_Far)
                continue;

            float start = -k_Far;
            for (; last >= 0; last--)
            {
                int vertex = vertices[last];
                start = (height - heights[last] + (i * i - vertex * vertex)) / (2f * (i - vertex));
                if (start > starts[last])
                    break;
            }

            last++;
            (vertices[last], heights[last], starts[last]) = (i, height, start);
        }

        for (int i = 0, lowest = 0; i < count && last >= 0; i++)
        {
            while (lowest < last && starts[lowest + 1] < i)
                lowest++;
            int gap = i - vertices[lowest];
            squares[first + i * stride] = heights[lowest] + gap * gap;
        }
    }
}
