namespace Highseat.Desktop;

/// <summary>
/// Keeps one of the sun's depth maps up to date and bound. A map of the same ground as the last, as at a change of
/// quality, may be drawn anew over several frames while the last one stands in: a landscape casts about a million
/// triangles, which hold a software driver for a third of a second, and the window would not answer meanwhile.
/// </summary>
/// <param name="mayTakeFrames">Whether a new map of the same ground may be drawn over several frames.</param>
internal sealed unsafe class ShadowPainter(
    PaintContext context, SurfacePainter surfaces, TextureUnit unit, bool mayTakeFrames = false)
{
    /// <summary>About as many as a frame of the hunt draws, and as long in a software driver.</summary>
    private const int k_TrianglesPerFrame = 100_000;

    private Framebuffer? m_Map;
    private Matrix4x4 m_MapWorldToClip;
    private (ShadowPass? pass, int version) m_Painted;

    /// <summary>A map under way while <see cref="m_Map"/> stands in, and how far its casters have been drawn.</summary>
    private Framebuffer? m_Next;
    private (ShadowPass? pass, int version) m_Painting;
    private (int item, int placement) m_Progress;
    private int m_LastFrameDrawn = -1;

    public void Paint(ShadowPass pass)
    {
        if (m_Painted == (pass, pass.version))
            return;

        if (m_Painting != (pass, pass.version))
            Begin(pass);

        if (m_Next is null)
        {
            DrawCasters(pass, m_Map!, int.MaxValue);
            Finish(pass);
        }
        else if (m_LastFrameDrawn != context.frame && DrawCasters(pass, m_Next, k_TrianglesPerFrame))
        {
            m_Map!.Dispose();
            (m_Map, m_Next) = (m_Next, null);
            Finish(pass);
        }

        m_Map!.texture!.Bind(unit);
    }

    private void Begin(ShadowPass pass)
    {
        m_Painting = (pass, pass.version);
        m_Progress = default;
        m_Next?.Dispose();
        m_Next = null;

        if (mayTakeFrames && m_Map is not null && m_MapWorldToClip == pass.worldToClip)
        {
            Clear(m_Next = Framebuffer.ForShadows(pass.size));
            return;
        }

        if (m_Map?.size.X != pass.size)
        {
            m_Map?.Dispose();
            m_Map = Framebuffer.ForShadows(pass.size);
        }

        Clear(m_Map);
    }

    private void Finish(ShadowPass pass)
    {
        m_Painted = m_Painting;
        m_MapWorldToClip = pass.worldToClip;
    }

    private void Clear(Framebuffer map)
    {
        context.DrawInto(map);
        Gl.DepthMask(1);
        Gl.Clear(GlEnum.DepthBufferBit);
    }

    /// <summary>
    /// Draws the casters that follow those drawn so far, splitting an item between its placements, until about so
    /// many triangles are drawn. Whether all are drawn.
    /// </summary>
    private bool DrawCasters(ShadowPass pass, Framebuffer map, int triangles)
    {
        // Another view of the same frame may ask for the map again.
        m_LastFrameDrawn = context.frame;
        context.DrawInto(map);
        Gl.DepthMask(1);

        // The outermost texels stay empty, so that all that lies beyond the map is in the sun.
        Gl.Scissor(1, 1, pass.size - 2, pass.size - 2);
        SetCastingState(true);
        context.UseView(new ViewUniforms { worldToClip = pass.worldToClip });
        context.UsePlacements(pass.casters);
        ShaderSet shaders = context.ShadersFor(default);
        ReadOnlySpan<DrawItem> casters = pass.casters.solid;
        for (int left = triangles; m_Progress.item < casters.Length;)
        {
            DrawItem item = casters[m_Progress.item];
            int each = Math.Max(item.part.count / 3, 1);
            int remaining = item.placementCount - m_Progress.placement;

            // Each call draws at least one placement, however large.
            int count = Math.Min(left / each, remaining);
            if (count == 0 && left < triangles)
                break;

            count = Math.Max(count, 1);
            item.firstPlacement += m_Progress.placement;
            item.placementCount = count;
            surfaces.DrawShadow(item, shaders);
            left -= (int)Math.Min((long)count * each, left);
            m_Progress = count == remaining ? (m_Progress.item + 1, 0) : (m_Progress.item, m_Progress.placement + count);
        }

        SetCastingState(false);
        return m_Progress.item == casters.Length;
    }

    private static void SetCastingState(bool isCasting)
    {
        Gl.Enable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.Blend);
        Gl.Disable(GlEnum.CullFace);
        Gl.DepthRange(0.0, 1.0);
        Gl.PolygonOffset(1.5f, 4f);
        Gl.Switch(GlEnum.PolygonOffsetFill, isCasting);
        Gl.Switch(GlEnum.ScissorTest, isCasting);

        // What stands between the sun and the map's box still casts into it.
        Gl.Switch(GlEnum.DepthClamp, isCasting);
    }
}
