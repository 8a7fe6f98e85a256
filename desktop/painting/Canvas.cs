namespace Highseat.Desktop;

/// <summary>How the steps are taken out of edges.</summary>
internal enum EdgeSmoothing
{
    None,

    /// <summary>Four samples a pixel: the best, and nearly free on a graphics card.</summary>
    Samples,

    /// <summary>A pass over the finished picture that blurs along edges.</summary>
    Filter,
}

/// <summary>What a canvas is for. Each use has its own, since they are filled at the same time.</summary>
internal enum CanvasUse
{
    Screen,
    Target,
    Mirror,
}

internal readonly record struct CanvasKind(CanvasUse use, Vector2Int size, EdgeSmoothing smoothing);

/// <summary>
/// Where views are painted when the picture has to be smoothed or stretched on its way to its destination.
/// </summary>
internal sealed unsafe class Canvas : IDisposable
{
    private const int k_Samples = 4;

    private readonly Framebuffer m_Picture;
    private readonly Framebuffer? m_Samples;

    public Canvas(CanvasKind kind)
    {
        (_, Vector2Int size, smoothing) = kind;
        m_Picture = Framebuffer.ForColour(Texture.Target(size.X, size.Y));
        m_Samples = smoothing == EdgeSmoothing.Samples ? Framebuffer.ForSamples(size, k_Samples) : null;
    }

    public EdgeSmoothing smoothing { get; }

    public Framebuffer surface => m_Samples ?? m_Picture;

    /// <summary>Merges the samples, if any, and binds the picture.</summary>
    public void BindPicture()
    {
        m_Samples?.CopyTo(m_Picture);
        m_Picture.texture!.Bind(TextureUnit.Picture);
    }

    public void Dispose()
    {
        m_Picture.Dispose();
        m_Samples?.Dispose();
    }
}
