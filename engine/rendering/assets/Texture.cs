using System.Runtime.InteropServices;

namespace Highseat.Engine;

public enum TextureFilter
{
    Smooth,
    Nearest,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>A picture, or the surface that a camera draws into. The uv (0, 0) is its top left.</summary>
public sealed class Texture : DataAsset
{
    public const int k_BytesPerPixel = 4;

    /// <summary>Pixels across.</summary>
    [Designer] private int m_Width;

    /// <summary>Pixels down.</summary>
    [Designer] private int m_Height;

    /// <summary>Red, green, blue and straight alpha, top row first. Empty for a camera's target.</summary>
    [Designer] private byte[] m_Pixels = [];

    /// <summary>How it is read between pixels.</summary>
    [Designer] public TextureFilter filter;

    /// <summary>What lies outside 0..1.</summary>
    [Designer] public TextureWrap wrap;

    /// <summary>Keeps it from sparkling when drawn much smaller than it is; doubles the cost of a read.</summary>
    [Designer] public bool mipmaps;

    private static readonly AssetCensus s_Census = new();

    private bool m_IsReleased;

    /// <summary>
    /// Keeps the pixels after the graphics card has its copy, for a picture that the game reads back, such as a
    /// save's fixed thumbnail. Set it before the texture is first drawn.
    /// </summary>
    public bool keepsPixels { get; set; }

    public Texture() => s_Census.Add(this);

    /// <param name="pixels">Red, green, blue and straight alpha, top row first. The texture keeps the array.</param>
    public Texture(int width, int height, byte[] pixels)
        : this()
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.LongLength, (long)width * height * k_BytesPerPixel);
        m_Width = width;
        m_Height = height;
        m_Pixels = pixels;
    }

    /// <summary>The textures that nothing has let go of; exact just after a full collection.</summary>
    public static int liveCount => s_Census.count;

    public int width => m_Width;

    public int height => m_Height;

    /// <exception cref="InvalidOperationException">They were released.</exception>
    public ReadOnlySpan<byte> pixels => readablePixels;

    public bool isTarget => m_Pixels.Length == 0 && !m_IsReleased;

    private Span<PackedColour> colours => MemoryMarshal.Cast<byte, PackedColour>(readablePixels.AsSpan());

    private byte[] readablePixels => m_IsReleased
        ? throw new InvalidOperationException(
            $"The pixels of \"{name}\" were released once the graphics card had them.")
        : m_Pixels;

    /// <summary>
    /// A surface with a depth buffer for <see cref="Camera.target"/>. Its pixels cannot be read, and are lost when it
    /// is neither drawn into nor shown for some seconds.
    /// </summary>
    public static Texture Target(int width, int height) => new() { m_Width = width, m_Height = height };

    /// <summary>A picture of the colours that <paramref name="paint"/> gives for each pixel's uv.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Colour> paint)
    {
        var texture = new Texture(width, height, new byte[width * height * k_BytesPerPixel]);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.colours[y * width + x] = paint(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        }

        return texture;
    }

    public PackedColour GetPixel(int x, int y) => colours[y * m_Width + x];

    /// <summary>
    /// Lets go of the pixels once the graphics card has its own copy, which must then be kept for as long as this
    /// texture lives: with a software driver the card's memory is the process's, and each picture was held twice.
    /// Size and settings stay readable.
    /// </summary>
    public void ReleasePixels()
    {
        if (isTarget || keepsPixels)
            return;
        m_Pixels = [];
        m_IsReleased = true;
    }

    /// <summary>A copy stretched to another size; each new pixel is the mean of those that it covers.</summary>
    public Texture Resized(int newWidth, int newHeight) => Paint(newWidth, newHeight, uv =>
    {
        (int left, int right) = Covered(uv.X, m_Width, newWidth);
        (int top, int bottom) = Covered(uv.Y, m_Height, newHeight);
        Vector4 sum = default;
        for (int y = top; y < bottom; y++)
        {
            foreach (PackedColour pixel in colours[(y * m_Width + left)..(y * m_Width + right)])
                sum += new Vector4(pixel.r, pixel.g, pixel.b, pixel.a);
        }

        return Colour.FromVector(sum / (255f * (right - left) * (bottom - top)));
    });

    protected override void OnValidate()
    {
        // The graphics driver trusts the size, so one that came from a damaged bundle must never reach it.
        bool fits = m_Width > 0 && m_Pixels.LongLength == (long)m_Width * m_Height * k_BytesPerPixel;
        if (isTarget || m_IsReleased || fits)
            return;

        Log.Error("The texture's pixels do not fit its size.", this);
        (m_Width, m_Height, m_Pixels) = (1, 1, new byte[k_BytesPerPixel]);
    }

    private static (int start, int end) Covered(float centre, int size, int newSize)
    {
        int count = Math.Max(size / newSize, 1);
        int start = Math.Clamp((int)(centre * size - (count - 1) * 0.5f), 0, size - count);
        return (start, start + count);
    }
}
