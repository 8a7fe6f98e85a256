namespace Highseat.Engine;

/// <summary>The window as the game sees it, and what the game asks of it.</summary>
public static class Display
{
    private static readonly int[] s_CommonHeights = [2160, 1440, 1080, 900, 720, 540, 360];

    private static Vector2Int? s_Resolution;

    /// <summary>
    /// The window in pixels: the space of screen points, the pointer and the interface. Set by the host.
    /// </summary>
    public static Vector2Int size
    {
        get;
        set => field = new Vector2Int(Math.Max(value.X, 1), Math.Max(value.Y, 1));
    } = new(1280, 720);

    public static int width => size.X;

    public static int height => size.Y;

    /// <summary>
    /// The size at which the 3D picture is drawn before it is stretched over the window. Setting it never resizes the
    /// window or blurs the interface; the picture keeps the window's shape and is never larger than it.
    /// </summary>
    public static Vector2Int resolution
    {
        get
        {
            // A request that covered the window when it was made goes on covering it when the window grows.
            float scale = s_Resolution is { } asked ? MathF.Min(1f, (float)asked.Y / height) : 1f;
            return new Vector2Int(
                Math.Max(Maths.RoundToInt(width * scale), 1), Math.Max(Maths.RoundToInt(height * scale), 1));
        }
        set => s_Resolution = value.Y > 0 && value.Y < height ? value with { Y = Math.Max(value.Y, height / 4) } : null;
    }

    /// <summary>The resolutions worth offering: the window's own, and then smaller ones of its shape.</summary>
    public static IEnumerable<Vector2Int> resolutions => s_CommonHeights
        .Where(rows => rows < height && rows >= height / 4)
        .Select(rows => new Vector2Int(Maths.RoundToInt((float)width * rows / height), rows))
        .Prepend(size);

    /// <summary>Whether the window covers its monitor. The host follows a change.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>Display refreshes for each frame shown; 0 leaves the pace to <see cref="targetFrameRate"/>.</summary>
    public static int verticalSync { get; set; }

    /// <summary>Frames a second; 0 or less asks for no cap. The window never outruns its display either way.</summary>
    public static int targetFrameRate { get; set; }
}
