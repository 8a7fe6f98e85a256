namespace Highseat.Desktop;

/// <summary>Keeps one of the sun's depth maps up to date and bound.</summary>
internal sealed unsafe class ShadowPainter(PaintContext context, SurfacePainter surfaces, TextureUnit unit)
{
    private Framebuffer? m_Map;
    private (ShadowPass? pass, int version) m_Painted;

    public void Paint(ShadowPass pass)
    {
        if (m_Painted == (pass, pass.version))
            return;

        m_Painted = (pass, pass.version);
        if (m_Map?.size.X != pass.size)
        {
            m_Map?.Dispose();
            m_Map = Framebuffer.ForShadows(pass.size);
        }

        context.DrawInto(m_Map);
        Gl.DepthMask(1);
        Gl.Clear(GlEnum.DepthBufferBit);

        // The outermost texels stay empty, so that all that lies beyond the map is in the sun.
        Gl.Scissor(1, 1, pass.size - 2, pass.size - 2);
        SetCastingState(true);
        context.UseView(new ViewUniforms { worldToClip = pass.worldToClip });
        context.UsePlacements(pass.casters);
        ShaderSet shaders = context.ShadersFor(default);
        foreach (ref readonly DrawItem item in pass.casters.solid)
            surfaces.DrawShadow(item, shaders);

        SetCastingState(false);
        m_Map.texture!.Bind(unit);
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
