/*
 * Wraps a framebuffer object, or the window's own under name 0, with its size and the storage it
 * owns. The constructor binds it before anything is attached, since attaching acts on whatever is
 * bound. What was drawn with samples has to go through CopyTo into one without them before Read
 * can fetch it, as GL refuses to read pixels from a multisampled target.
 */
namespace Highseat.Desktop;

/// <summary>Something to draw into. Making one binds it.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly List<uint> m_Renderbuffers = [];
    private readonly uint m_Name;

    private Framebuffer(uint name, Vector2Int size)
    {
        m_Name = name;
        this.size = size;
        Bind();
    }

    public Vector2Int size { get; }

    /// <summary>What was drawn, for those that draw into a texture.</summary>
    public GlTexture? texture { get; private init; }

    public static Framebuffer OfWindow(Vector2Int size) => new(0, size);

    public static Framebuffer ForColour(Texture target)
    {
        var size = new Vector2Int(target.width, target.height);
        var buffer = new Framebuffer(Gl.Create(Gl.GenFramebuffers), size) { texture = GlTexture.From(target) };
        Gl.FramebufferTexture(GlEnum.Framebuffer, GlEnum.ColourAttachment, buffer.texture.name, 0);
        // Zero samples give plain storage, which matches the texture: attachments of one
        // framebuffer must agree on their sample count.
        buffer.Attach(GlEnum.DepthAttachment, GlEnum.DepthComponent24, samples: 0);
        // Whatever the texture held gives way to transparent black. The depth is not cleared here.
        Gl.ClearColor(0f, 0f, 0f, 0f);
        Gl.Clear(GlEnum.ColourBufferBit);
        return buffer;
    }

    public static Framebuffer ForSamples(Vector2Int size, int samples)
    {
        var buffer = new Framebuffer(Gl.Create(Gl.GenFramebuffers), size);
        buffer.Attach(GlEnum.ColourAttachment, GlEnum.Rgba8, samples);
        buffer.Attach(GlEnum.DepthAttachment, GlEnum.DepthComponent24, samples);
        return buffer;
    }

    public static Framebuffer ForShadows(int side)
    {
        var size = new Vector2Int(side, side);
        var buffer = new Framebuffer(Gl.Create(Gl.GenFramebuffers), size) { texture = GlTexture.ForShadows(side) };
        Gl.FramebufferTexture(GlEnum.Framebuffer, GlEnum.DepthAttachment, buffer.texture.name, 0);
        // There is no colour attachment, and GL 3.3 counts the framebuffer as incomplete while its
        // draw or read buffer names one that is missing.
        Gl.DrawBuffer(GlEnum.Zero);
        Gl.ReadBuffer(GlEnum.Zero);
        return buffer;
    }

    public void Bind()
    {
        Gl.BindFramebuffer(GlEnum.Framebuffer, m_Name);
        Gl.Viewport(0, 0, size.X, size.Y);
    }

    /// <summary>
    /// Stretches its colours over another, which is left bound. Samples can be merged only at the same size.
    /// </summary>
    public void CopyTo(Framebuffer other)
    {
        Gl.BindFramebuffer(GlEnum.ReadFramebuffer, m_Name);
        Gl.BindFramebuffer(GlEnum.DrawFramebuffer, other.m_Name);
        // From 800 by 600 to the same size each pixel is taken as it is; to 1600 by 1200
        // neighbours are blended.
        GlEnum filter = size == other.size ? GlEnum.Nearest : GlEnum.Linear;
        Gl.BlitFramebuffer(0, 0, size.X, size.Y, 0, 0, other.size.X, other.size.Y, GlEnum.ColourBufferBit, filter);
        // Joins the read and draw bindings again, and sets the viewport to the other's size.
        other.Bind();
    }

    /// <summary>Its colours, fully opaque.</summary>
    public Texture Read()
    {
        int stride = size.X * Texture.k_BytesPerPixel;
        var bottomUp = new byte[stride * size.Y];
        Bind();
        fixed (byte* first = bottomUp)
            Gl.ReadPixels(0, 0, size.X, size.Y, GlEnum.Rgba, GlEnum.UnsignedByte, first);

        // GL hands over the bottom row first. With a stride of 8 and three rows, bytes 16 to 23
        // become the first row.
        byte[] pixels = [.. bottomUp.Chunk(stride).Reverse().SelectMany(row => row)];
        for (int alpha = 3; alpha < pixels.Length; alpha += Texture.k_BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(size.X, size.Y, pixels);
    }

    /// <summary>
    /// GL ignores the deletion of name 0, so the window's own passes through unharmed. The texture
    /// goes too, so nothing may draw with it afterwards.
    /// </summary>
    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, m_Name);
        foreach (uint renderbuffer in m_Renderbuffers)
            Gl.Delete(Gl.DeleteRenderbuffers, renderbuffer);
        texture?.Dispose();
    }

    private void Attach(GlEnum attachment, GlEnum format, int samples)
    {
        uint renderbuffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(GlEnum.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(GlEnum.Renderbuffer, samples, format, size.X, size.Y);
        Gl.FramebufferRenderbuffer(GlEnum.Framebuffer, attachment, GlEnum.Renderbuffer, renderbuffer);
        m_Renderbuffers.Add(renderbuffer);
    }
}
