/*
 * Draws the interface's batches in list order, blended over what the window already holds. The
 * constructor records the vertex layout once; each Paint then refills the one vertex buffer and
 * sets a picture, a scissor box and a shader per batch. Depth test, culling and blending stay as
 * Paint sets them, so a later pass has to choose its own.
 */
using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>Lays the interface over the finished picture, at the window's own size.</summary>
internal sealed unsafe class InterfacePainter
{
    private readonly PaintContext m_Context;
    private readonly Shader m_Plain = new("interface.vert", ["interface.frag"]);
    private readonly Shader m_Picture = new("interface.vert", ["interface.frag"], "#define TEXTURED");
    private readonly Shader m_Outline = new("interface.vert", ["interface.frag"], "#define DISTANCEFIELD");
    private readonly uint m_Layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint m_Vertices = Gl.Create(Gl.GenBuffers);

    public InterfacePainter(PaintContext context)
    {
        m_Context = context;
        int stride = Unsafe.SizeOf<UiVertex>();
        Gl.BindVertexArray(m_Layout);
        Gl.BindBuffer(GlEnum.ArrayBuffer, m_Vertices);
        // Offsets are in bytes and must match UiVertex's fields: 2, 2, 4 and 1 floats start at 0,
        // 8, 16 and 32.
        Gl.SetAttribute(0, 2, GlEnum.Float, stride, 0);
        Gl.SetAttribute(1, 2, GlEnum.Float, stride, 8);
        Gl.SetAttribute(2, 4, GlEnum.Float, stride, 16);
        Gl.SetAttribute(3, 1, GlEnum.Float, stride, 32);
    }

    public void Paint(UiDrawList list, Framebuffer window)
    {
        m_Context.DrawInto(window);
        Gl.Disable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.CullFace);
        Gl.Enable(GlEnum.Blend);
        // Zero and One leave the window's own alpha as it was, while colours mix by the source's
        // alpha.
        Gl.BlendFuncSeparate(GlEnum.SourceAlpha, GlEnum.OneMinusSourceAlpha, GlEnum.Zero, GlEnum.One);
        Gl.BindVertexArray(m_Layout);
        Gl.Upload(GlEnum.ArrayBuffer, m_Vertices, list.vertices, GlEnum.StreamDraw);

        var pixelToClip = new Vector4(2f / window.size.X, 2f / window.size.Y, 0f, 0f);
        Gl.Enable(GlEnum.ScissorTest);
        foreach (UiBatch batch in list.batches)
        {
            Rect clip = batch.clip.Intersection(new Rect(0f, 0f, window.size.X, window.size.Y));
            // Both corners are rounded, not the size, so clips that share an edge meet on the same
            // pixel: 10.4 to 20.6 becomes 10 to 21.
            Vector2 corner = Vector2.Round(clip.min);
            Vector2 size = Vector2.Round(clip.max) - corner;
            m_Context.UsePicture(batch.texture);
            Gl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
            (batch.texture is null ? m_Plain : batch.isDistanceField ? m_Outline : m_Picture).Use(pixelToClip);
            m_Context.DrawBound(batch.firstVertex, batch.vertexCount);
        }

        // Left on, the scissor box would also cut later clears.
        Gl.Disable(GlEnum.ScissorTest);
    }
}
