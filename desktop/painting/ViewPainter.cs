/*
 * Draws a view into a canvas in a fixed order: shadow maps, clearing, solid items, sky, mirror
 * copy, see-through items. Paint sets the flip and the uniforms for the view, and the later steps
 * read them from the fields. Draw and DrawSky go through UseProjection, which sends the uniforms
 * again only when drawing changes between first-person and world. GL state carries over from step
 * to step and from view to view, so each step relies on what the ones before it set.
 */
namespace Highseat.Desktop;

/// <summary>Paints one view: its shadow maps, what is solid, the sky behind that, and what is see-through.</summary>
internal sealed unsafe class ViewPainter
{
    /// <summary>First-person items have the nearest slice of the depth range to themselves.</summary>
    private const double k_FirstPersonDepth = 0.02;

    private readonly PaintContext m_Context;
    private readonly SurfacePainter m_Surfaces;
    private readonly ShadowPainter m_StaticShadows;
    private readonly ShadowPainter m_MovingShadows;
    private ViewUniforms m_Uniforms;
    private Matrix4x4 m_Flip;
    private bool? m_IsFirstPerson;

    public ViewPainter(PaintContext context)
    {
        m_Context = context;
        m_Surfaces = new SurfacePainter(context);
        m_StaticShadows = new ShadowPainter(context, m_Surfaces, TextureUnit.StaticShadow, mayTakeFrames: true);
        m_MovingShadows = new ShadowPainter(context, m_Surfaces, TextureUnit.MovingShadow);
        GlTexture.From(BillowNoise.Create()).Bind(TextureUnit.Noise);
        // The noise texture and the depth test are set once, not for each view, so code that
        // changes either must put it back.
        Gl.DepthFunc(GlEnum.LessOrEqual);
    }

    /// <param name="isFresh">Whether the canvas holds nothing worth keeping, whatever the camera's background.</param>
    public void Paint(View view, Framebuffer canvas, bool isFresh)
    {
        if (view.shadows.hasStatic)
            m_StaticShadows.Paint(view.shadows.staticPass);
        if (view.shadows.hasMoving)
            m_MovingShadows.Paint(view.shadows.movingPass);

        // GL fills a texture from the bottom up, and ours start at the top.
        m_Flip = Matrix4x4.CreateScale(1f, view.camera.target.Exists() ? -1f : 1f, 1f);
        m_Uniforms = new ViewUniforms(view);
        // Forgets the last view's choice, so that the first item or the sky sends the new uniforms
        // even if the projection is of the same kind.
        m_IsFirstPerson = null;
        ShaderSet shaders = m_Context.ShadersFor(new Daylight(view));
        m_Context.mayStandIn = !view.isRehearsal;

        m_Context.DrawInto(canvas);
        m_Context.UsePlacements(view.items);
        Clear(view.camera, isFresh);
        Draw(view, shaders, view.items.solid);

        // From here on depth is tested but not written: the sky and see-through items are hidden
        // by solid ones but do not hide each other.
        Gl.DepthMask(0);
        if (view.camera.background == CameraBackground.Sky)
            DrawSky(view, shaders.sky);
        // The copy must come after the sky and before the see-through items, or the water would
        // lack the sky or mirror itself.
        if (HasMirror(view.items))
            CopyToMirror(canvas);

        Gl.Enable(GlEnum.Blend);
        Draw(view, shaders, view.items.seeThrough);
    }

    private static void Clear(Camera camera, bool isFresh)
    {
        bool hasColour = camera.background == CameraBackground.Colour;
        Colour colour = hasColour ? camera.backgroundColour : Colour.Clear;
        Gl.Enable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.Blend);
        // The previous view ended with depth writes off, and GL would then leave the depth buffer
        // uncleared.
        Gl.DepthMask(1);
        Gl.ClearColor(colour.r, colour.g, colour.b, colour.a);
        // Without a background colour or a fresh canvas, the old colours stay, and whatever is
        // drawn next goes over them.
        Gl.Clear(GlEnum.DepthBufferBit | (hasColour || isFresh ? GlEnum.ColourBufferBit : 0));
    }

    private static bool HasMirror(DrawList items)
    {
        foreach (ref readonly DrawItem item in items.seeThrough)
        {
            if (item.material is { shading: Shading.Water, waterDetail: WaterDetail.Mirroring })
                return true;
        }

        return false;
    }

    private void Draw(View view, ShaderSet shaders, ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly DrawItem item in items)
        {
            UseProjection(view, item.isFirstPerson);
            // A mirrored placement and a flipped picture each reverse the winding, so together
            // they cancel out. The first placement decides for the whole item.
            bool isTurnedOver = view.items.placements[item.firstPlacement].isMirrored != m_Flip.M22 < 0f;
            Gl.FrontFace(isTurnedOver ? GlEnum.CounterClockwise : GlEnum.Clockwise);
            Gl.Switch(GlEnum.CullFace, !item.material.twoSided);

            GlEnum kept = item.material.blending == Blending.Additive ? GlEnum.One : GlEnum.OneMinusSourceAlpha;
            // Alpha has its own factors so that coverage adds up: 0.5 over 0.5 gives 0.5 + 0.5 *
            // 0.5 = 0.75, where the colour factors would give 0.5.
            Gl.BlendFuncSeparate(GlEnum.SourceAlpha, kept, GlEnum.One, GlEnum.OneMinusSourceAlpha);
            m_Surfaces.Draw(item, view, shaders);
        }
    }

    private void UseProjection(View view, bool isFirstPerson)
    {
        if (m_IsFirstPerson == isFirstPerson)
            return;

        m_IsFirstPerson = isFirstPerson;
        m_Uniforms.worldToClip = (isFirstPerson ? view.firstPersonToClip : view.worldToClip) * m_Flip;
        m_Context.UseView(m_Uniforms);
        // First-person items get depths 0 to 0.02 and the world 0.02 to 1, so a held item is not
        // cut by a wall that is nearer than it.
        Gl.DepthRange(isFirstPerson ? 0.0 : k_FirstPersonDepth, isFirstPerson ? k_FirstPersonDepth : 1.0);
    }

    private void DrawSky(View view, Shader sky)
    {
        Camera camera = view.camera;
        Vector2 half = camera.pixelSize * 0.5f;
        Vector3 forward = camera.transform.forward;
        Vector3 corner = camera.ScreenToRay(half * 2f).direction;
        // Stretches the ray to the plane one unit ahead, where its parts along right and up are
        // half the view's width and height. For a square view of 90 degrees, (0.577, 0.577, 0.577)
        // becomes (1, 1, 1).
        corner /= Vector3.Dot(corner, forward);

        UseProjection(view, isFirstPerson: false);
        Gl.Disable(GlEnum.CullFace);
        sky.Use(
            new Vector4(camera.transform.right * Vector3.Dot(corner, camera.transform.right), 0f),
            new Vector4(camera.transform.up * Vector3.Dot(corner, camera.transform.up) * m_Flip.M22, 0f),
            new Vector4(forward, 0f));
        m_Context.Cover();
    }

    /// <summary>Water mirrors the picture so far, which spares drawing the world a second time.</summary>
    private void CopyToMirror(Framebuffer canvas)
    {
        Framebuffer mirror = m_Context.CanvasOf(new CanvasKind(CanvasUse.Mirror, canvas.size, EdgeSmoothing.None))
            .surface;
        canvas.CopyTo(mirror);
        mirror.texture!.Bind(TextureUnit.Mirror);
        // The see-through items come next and must land in the canvas, not in the mirror.
        canvas.Bind();
    }
}
