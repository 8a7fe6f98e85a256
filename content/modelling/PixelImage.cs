using SkiaSharp;

namespace Highseat.Content;

/// <summary>A picture being computed: red, green, blue and straight alpha from 0 to 1, in rows from the top.</summary>
public sealed class PixelImage(int width, int height)
{
    private readonly Vector4[] m_Pixels = new Vector4[width * height];

    public int width { get; } = width;

    public int height { get; } = height;

    public ref Vector4 this[int x, int y] => ref m_Pixels[y * width + x];

    /// <summary>
    /// The blend of the four pixels round a point; (0, 0) is the top left corner, (1, 1) the opposite.
    /// </summary>
    public Vector4 Sample(Vector2 uv)
    {
        float u = Math.Clamp(uv.X * width - 0.5f, 0f, width - 1.001f);
        float v = Math.Clamp(uv.Y * height - 0.5f, 0f, height - 1.001f);
        int x = (int)u, y = (int)v;
        return Vector4.Lerp(
            Vector4.Lerp(this[x, y], this[x + 1, y], u - x), Vector4.Lerp(this[x, y + 1], this[x + 1, y + 1], u - x),
                v - y);
    }

    /// <summary>
    /// Spreads colour some pixels into the wholly transparent ones, which stay transparent. Filtering would
    /// otherwise draw their black into the edges.
    /// </summary>
    public PixelImage Bleed(int distance)
    {
        var coloured = Array.ConvertAll(m_Pixels, pixel => pixel.W > 0f);
        for (int pass = 0; pass < distance; pass++)
        {
            var before = (bool[])coloured.Clone();
            for (int at = 0; at < m_Pixels.Length; at++)
            {
                if (before[at])
                    continue;
                var sum = Known(at - 1) + Known(at + 1) + Known(at - width) + Known(at + width);
                coloured[at] = sum.W > 0f;
                if (coloured[at])
                    m_Pixels[at] = (sum / sum.W) with { W = 0f };
            }

            Vector4 Known(int at) => (uint)at < before.Length && before[at] ? m_Pixels[at] with { W = 1f } : default;
        }

        return this;
    }

    /// <summary>Replaces every pixel.</summary>
    public PixelImage Change(Func<Vector4, Vector4> change)
    {
        foreach (ref var pixel in m_Pixels.AsSpan())
            pixel = change(pixel);
        return this;
    }

    public Texture ToTexture(string name) => new(width, height, ToBytes()) { name = name, mipmaps = true };

    public void SavePng(string path)
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, ToBytes());
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private byte[] ToBytes()
    {
        var bytes = new byte[m_Pixels.Length * 4];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(Math.Clamp(m_Pixels[i / 4][i % 4], 0f, 1f) * 255f + 0.5f);
        return bytes;
    }
}
