using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Highseat.Desktop;

/// <summary>
/// The native window. While it is open, every frame that the host runs is painted into it, and
/// <see cref="Present"/> shows that frame. It reads no devices and sets no pace. A process opens one, once.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string k_Title = "Highseat";
    /// <summary>What a display that does not say is taken to refresh at.</summary>
    public const int k_DefaultRefreshRate = 60;

    private readonly GlPainter m_Painter;
    private bool m_IsFullScreen;

    /// <summary>Where there is no display or no OpenGL 3.3, this says so in one line and ends the process.</summary>
    /// <param name="waitsForDisplay">
    /// Whether <see cref="Present"/> waits for the display's refresh, against tearing.
    /// </param>
    /// <exception cref="StartupException">
    /// The window library cannot be loaded, or the driver refuses a shader.
    /// </exception>
    public GameWindow(Vector2Int size, bool waitsForDisplay = false)
    {
        Open(size, waitsForDisplay);
        FollowSize();
        m_Painter = new GlPainter();
        isPainting = true;
    }

    /// <summary>Switch it off to run frames that nobody will see at full speed.</summary>
    public bool isPainting
    {
        get => Drawing.painter == m_Painter;
        set => Drawing.painter = value ? m_Painter : null;
    }

    /// <summary>What the last painted frame drew.</summary>
    public FrameCounts counts => m_Painter.counts;

    /// <summary>
    /// The pictures and meshes whose copies are on the graphics card. A mesh's copy is freed some seconds after it was
    /// last drawn, a picture's only once the picture itself is gone.
    /// </summary>
    public (int textures, int meshes) held => m_Painter.held;

    /// <summary>
    /// The part of the last painted frame's time that went into drawing, without <see cref="Present"/>.
    /// </summary>
    public TimeSpan paintTime => m_Painter.paintTime;

    public bool wasClosed => Raylib.WindowShouldClose();

    /// <summary>Refreshes a second of the display that the window is on.</summary>
    public int refreshRate =>
        Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : k_DefaultRefreshRate;

    /// <summary>Shows the frame that was painted last.</summary>
    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>
    /// Takes the system's events, and brings the window and <see cref="Display"/> in line with each other.
    /// </summary>
    public void TakeEvents()
    {
        FollowFullScreen();
        Raylib.PollInputEvents();
        FollowSize();
    }

    /// <summary>Whether the window covers its monitor, as the window system has it.</summary>
    public bool isFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Covers the monitor, or stops covering it, as <see cref="Display.fullScreen"/> asks.</summary>
    public void FollowFullScreen()
    {
        if (Display.fullScreen != m_IsFullScreen)
        {
            m_IsFullScreen = Display.fullScreen;
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// Paints the scene as it stands, whether or not frames are being painted, and saves it as a PNG.
    /// </summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public void SavePicture(string path)
    {
        bool wasPainting = isPainting;
        isPainting = true;
        Texture picture = Drawing.Capture()!;
        isPainting = wasPainting;

        fixed (byte* pixels = picture.pixels)
        fixed (byte* extension = ".png"u8)
        {
            int length;
            byte* file = Raylib.ExportImageToMemory(AsImage(picture, pixels), (sbyte*)extension, &length);
            byte[] bytes = new ReadOnlySpan<byte>(file, length).ToArray();
            Raylib.MemFree(file);
            Files.WriteWhole(path, stream => stream.Write(bytes));
        }
    }

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.pixels)
            Raylib.SetWindowIcon(AsImage(icon, pixels));
    }

    public void Dispose()
    {
        isPainting = false;
        Raylib.CloseWindow();
    }

    private static void Open(Vector2Int size, bool waitsForDisplay)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException)
        {
            throw new StartupException("The window library cannot be loaded on this system.");
        }

        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        DriverMemory.Settle();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (waitsForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(size.X, size.Y, k_Title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static void FollowSize()
    {
        if (!Raylib.IsWindowMinimized())
            Display.size = new Vector2Int(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static Image AsImage(Texture texture, byte* pixels) => new()
    {
        Data = pixels,
        Width = texture.width,
        Height = texture.height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// The library only warns when it gets no window, and then crashes. No exception can pass through its frames, so
    /// the process has to end here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string? failure = Logging.GetLogMessage((nint)format, (nint)arguments).Split(" Description: ")[0] switch
        {
            "GLFW: Failed to initialize GLFW" => "There is no display to open a window on.",

            // The codes for no OpenGL at all, and for too old a version.
            "GLFW: Error: 65542" or "GLFW: Error: 65543" or "GLFW: Failed to initialize Window" =>
                "The window cannot be opened: the game needs OpenGL 3.3.",
            _ => null,
        };
        if (failure is null)
            return;

        Console.Error.WriteLine(failure);
        Environment.Exit(1);
    }
}
