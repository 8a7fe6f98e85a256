using System.Diagnostics;

namespace Highseat.Desktop;

/// <summary>Paints the engine's frames into the window's back buffer.</summary>
internal sealed unsafe class GlPainter : IPainter
{
    private static readonly string[] s_SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly PaintContext m_Context = new();
    private readonly ViewPainter m_Views;
    private readonly InterfacePainter m_Interface;
    private readonly Shader m_Copy = new("cover.vert", "finish.frag");
    private readonly Shader m_Smooth = new("cover.vert", "finish.frag", "SMOOTH");
    private readonly EdgeSmoothing m_BestSmoothing;
    private Framebuffer m_Window = Framebuffer.OfWindow(Display.size);
    private Canvas? m_ScreenCanvas;
    private Canvas? m_TargetCanvas;
    private bool m_IsScreenPainted;
    private long m_FrameStart;

    public GlPainter()
    {
        m_Views = new ViewPainter(m_Context);
        m_Interface = new InterfacePainter(m_Context);
        bool isSoftware = s_SoftwareRenderers.Any(Gl.renderer.Contains);
        m_BestSmoothing = isSoftware ? EdgeSmoothing.Filter : EdgeSmoothing.Samples;
    }

    public FrameCounts counts => m_Context.counts;

    /// <summary>How long the last frame's drawing stage held the main thread.</summary>
    public TimeSpan paintTime { get; private set; }

    private EdgeSmoothing smoothing => Quality.current.smoothEdges ? m_BestSmoothing : EdgeSmoothing.None;

    public void BeginFrame()
    {
        m_FrameStart = Stopwatch.GetTimestamp();
        m_Context.BeginFrame();
        m_IsScreenPainted = false;
        if (m_Window.size != Display.size)
            m_Window = Framebuffer.OfWindow(Display.size);
        Fit(ref m_ScreenCanvas, Display.resolution, m_Window);
    }

    public void Paint(View view)
    {
        if (view.camera.target.OrNone() is { } texture)
        {
            Framebuffer target = m_Context.TargetOf(texture);
            Fit(ref m_TargetCanvas, target.size, target);
            m_Views.Paint(view, m_TargetCanvas?.surface ?? target, isFresh: true);
            Finish(m_TargetCanvas, target);
        }
        else
        {
            m_Views.Paint(view, m_ScreenCanvas?.surface ?? m_Window, isFresh: !m_IsScreenPainted);
            m_IsScreenPainted = true;
        }
    }

    public void EndFrame()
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

        m_Interface.Paint(Ui.Draw(), m_Window);
        paintTime = Stopwatch.GetElapsedTime(m_FrameStart);
    }

    public Texture ReadPicture() => m_Window.Read();

    /// <summary>Leaves no canvas where the picture can go straight to its destination.</summary>
    private void Fit(ref Canvas? canvas, Vector2Int size, Framebuffer destination)
    {
        bool isNeeded = smoothing != EdgeSmoothing.None || size != destination.size;
        if (isNeeded && canvas?.surface.size == size && canvas.smoothing == smoothing)
            return;

        canvas?.Dispose();
        canvas = isNeeded ? new Canvas(size, smoothing) : null;
    }

    private void Finish(Canvas? canvas, Framebuffer destination)
    {
        if (canvas is null)
            return;

        canvas.BindPicture();
        m_Context.DrawInto(destination);
        Gl.Disable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.CullFace);
        Gl.Disable(GlEnum.Blend);
        var texel = new Vector4(1f / canvas.surface.size.X, 1f / canvas.surface.size.Y, 0f, 0f);
        (canvas.smoothing == EdgeSmoothing.Filter ? m_Smooth : m_Copy).Use(texel);
        m_Context.Cover();
    }
}
