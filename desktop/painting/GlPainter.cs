using System.Diagnostics;

namespace Highseat.Desktop;

/// <summary>Paints the engine's frames into the window's back buffer.</summary>
internal sealed unsafe class GlPainter : IPainter
{
    private readonly PaintContext m_Context = new();
    private readonly ViewPainter m_Views;
    private readonly InterfacePainter m_Interface;
    private readonly Shader m_Copy = new("cover.vert", ["finish.frag"]);
    private readonly Shader m_Smooth = new("cover.vert", ["finish.frag"], "#define SMOOTH");
    private Framebuffer m_Window = Framebuffer.OfWindow(Display.size);
    private Canvas? m_ScreenCanvas;
    private bool m_IsScreenPainted;
    private long m_FrameStart;

    public GlPainter()
    {
        m_Views = new ViewPainter(m_Context);
        m_Interface = new InterfacePainter(m_Context);
    }

    public FrameCounts counts => m_Context.counts;

    public (int textures, int meshes) held => m_Context.held;

    /// <summary>How long the last frame's drawing stage held the main thread.</summary>
    public TimeSpan paintTime { get; private set; }

    private EdgeSmoothing smoothing =>
        !Quality.current.smoothEdges ? EdgeSmoothing.None
        : m_Context.isSoftware ? EdgeSmoothing.Filter
        : EdgeSmoothing.Samples;

    /// <summary>
    /// The game's own choice of resolution, or less where the quality level spares a software driver.
    /// </summary>
    private Vector2Int pictureSize
    {
        get
        {
            Vector2Int limit = Spared(Display.size);
            return limit.Y < Display.resolution.Y ? limit : Display.resolution;
        }
    }

    public void FreeCollected() => m_Context.FreeCollected();

    public void BeginFrame()
    {
        m_FrameStart = Stopwatch.GetTimestamp();
        m_Context.BeginFrame();
        m_IsScreenPainted = false;
        if (m_Window.size != Display.size)
        {
            // Dragging the window's edge passes through hundreds of sizes, whose canvases must not pile up.
            m_Window = Framebuffer.OfWindow(Display.size);
            m_Context.FreeCanvases();
        }

        m_ScreenCanvas = CanvasFor(CanvasUse.Screen, pictureSize, m_Window);
    }

    public void Paint(View view)
    {
        if (view.camera.target.OrNone() is { } texture)
        {
            Framebuffer target = m_Context.TargetOf(texture);
            // A target is sized for the window, so a lens spared no pixels would be finer than the view round it.
            Canvas? canvas = CanvasFor(CanvasUse.Target, Spared(target.size), target);
            m_Views.Paint(view, canvas?.surface ?? target, isFresh: true);
            Finish(canvas, target);
        }
        else
        {
            // A rehearsal leaves the screen to be painted afresh, or cleared.
            m_Views.Paint(view, m_ScreenCanvas?.surface ?? m_Window, isFresh: !m_IsScreenPainted || view.isRehearsal);
            m_IsScreenPainted |= !view.isRehearsal;
        }
    }

    public void EndFrame(bool withInterface)
    {
        if (m_IsScreenPainted)
        {
            Finish(m_ScreenCanvas, m_Window);
        }
        else
        {
            m_Window.Bind();
            Gl.ClearColor(0f, 0f, 0f, 1f);
            Gl.Clear(GlEnum.ColourBufferBit);
        }

        if (withInterface)
            m_Interface.Paint(Ui.Draw(), m_Window);
        paintTime = Stopwatch.GetElapsedTime(m_FrameStart);
    }

    public Texture ReadPicture() => m_Window.Read();

    /// <summary>
    /// A size of the window's pixels, scaled by the share that the quality level gives a software driver.
    /// </summary>
    private Vector2Int Spared(Vector2Int size)
    {
        float scale = m_Context.isSoftware ? Quality.current.softwareScale : 1f;
        return new Vector2Int(Maths.CeilToInt(size.X * scale), Maths.CeilToInt(size.Y * scale));
    }

    /// <summary>None where the picture can go straight to its destination.</summary>
    private Canvas? CanvasFor(CanvasUse use, Vector2Int size, Framebuffer destination) =>
        smoothing != EdgeSmoothing.None || size != destination.size
            ? m_Context.CanvasOf(new CanvasKind(use, size, smoothing))
            : null;

    private void Finish(Canvas? canvas, Framebuffer destination)
    {
        if (canvas is null)
            return;

        canvas.BindPicture();
        m_Context.DrawInto(destination);
        Gl.Disable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.CullFace);
        Gl.Disable(GlEnum.Blend);
        // A picture stretched over more pixels has its steps grown with it, so it is smoothed on the way too.
        var texel = new Vector4(1f / canvas.surface.size.X, 1f / canvas.surface.size.Y, 0f, 0f);
        bool isStretched = canvas.surface.size != destination.size;
        (canvas.smoothing == EdgeSmoothing.Filter || isStretched ? m_Smooth : m_Copy).Use(texel);
        m_Context.Cover();
    }
}
