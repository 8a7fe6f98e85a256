namespace Highseat.Desktop;

/// <summary>
/// What all passes share: the graphics card's copies of assets, the view's uniforms, and the draw calls.
/// </summary>
internal sealed unsafe class PaintContext
{
    /// <summary>An asset's copy is freed after one to two such spans without being drawn.</summary>
    private const int k_FramesBetweenSweeps = 600;

    private const int k_TrianglesBeforeFirstFlush = 2000;
    private const int k_TrianglesBetweenFlushes = 12000;

    private static readonly string[] s_SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly GlCopies<Geometry, GlGeometry> m_Geometries = new(static _ => new GlGeometry(), canRemake: true);

    // A picture gives up its own pixels once it is uploaded (see Texture.ReleasePixels), so its copy cannot be remade.
    private readonly GlCopies<Texture, GlTexture> m_Pictures = new(Upload, canRemake: false);
    private readonly GlCopies<Texture, Framebuffer> m_Targets = new(Framebuffer.ForColour, canRemake: true);
    private readonly GlCache<Daylight, ShaderSet> m_Shaders;
    private readonly GlCache<CanvasKind, Canvas> m_Canvases = new(static kind => new Canvas(kind));
    private readonly GlTexture m_White = GlTexture.From(new Texture(1, 1, [255, 255, 255, 255]));
    private readonly uint m_Placements = Gl.Create(Gl.GenBuffers);
    private readonly uint m_View = Gl.Create(Gl.GenBuffers);
    private readonly uint m_EmptyLayout = Gl.Create(Gl.GenVertexArrays);
    private Framebuffer? m_Destination;
    private int m_Collections;
    private int m_Frame;
    private int m_NextFlush;

    public PaintContext() =>
        m_Shaders = new GlCache<Daylight, ShaderSet>(daylight => new ShaderSet(daylight, StandInFor(daylight)));

    /// <summary>Whether the processor does the graphics card's work.</summary>
    public bool isSoftware { get; } = s_SoftwareRenderers.Any(Gl.renderer.Contains);

    public FrameCounts counts { get; private set; }

    /// <summary>Counts the frames painted.</summary>
    public int frame => m_Frame;

    /// <summary>The textures and geometries on the graphics card, camera targets and canvases not counted.</summary>
    public (int textures, int meshes) held => (m_Pictures.count, m_Geometries.count);

    /// <summary>Whether this frame has already paid for a new shader.</summary>
    public bool hasCompiled { get; set; }

    /// <summary>False while a rehearsal is painted, which is there to compile every shader that it meets.</summary>
    public bool mayStandIn { get; set; } = true;

    public void BeginFrame()
    {
        hasCompiled = false;
        counts = default;
        m_NextFlush = k_TrianglesBeforeFirstFlush;

        // Assets die in full collections, such as those of a change of scene, whose copies should not wait.
        if (GC.CollectionCount(GC.MaxGeneration) != m_Collections)
            FreeCollected();

        if (++m_Frame % k_FramesBetweenSweeps != 0)
            return;

        SweepCopies(unusedToo: true);
        m_Canvases.Sweep();
        m_Shaders.Sweep();
        DriverMemory.GiveBack();
    }

    /// <summary>Frees the copies of the assets that have been collected or destroyed.</summary>
    public void FreeCollected()
    {
        m_Collections = GC.CollectionCount(GC.MaxGeneration);
        SweepCopies(unusedToo: false);
        DriverMemory.GiveBack();
    }

    public ShaderSet ShadersFor(in Daylight daylight) => m_Shaders[daylight];

    private ShaderSet? StandInFor(Daylight daylight) =>
        m_Shaders.entries.FirstOrDefault(entry => entry.key.IsLike(daylight)).value;

    public Framebuffer TargetOf(Texture texture) => m_Targets[texture];

    public Canvas CanvasOf(CanvasKind kind) => m_Canvases[kind];

    public void FreeCanvases() => m_Canvases.Clear();

    public void DrawInto(Framebuffer destination)
    {
        m_Destination = destination;
        destination.Bind();
    }

    /// <summary>Binds a texture to the picture unit; plain white for none.</summary>
    public void UsePicture(Texture? texture)
    {
        if (texture.Exists() && texture.isTarget)
        {
            // A target that no camera has drawn yet is made here, which takes the binding away from the destination.
            m_Targets[texture].texture!.Bind(TextureUnit.Picture);
            m_Destination!.Bind();
        }
        else
        {
            (texture.Exists() ? m_Pictures[texture] : m_White).Bind(TextureUnit.Picture);
        }
    }

    public void UseView(in ViewUniforms view)
    {
        Gl.Upload(GlEnum.UniformBuffer, m_View, new ReadOnlySpan<ViewUniforms>(in view), GlEnum.StreamDraw);
        Gl.BindBufferBase(GlEnum.UniformBuffer, 0, m_View);
    }

    /// <summary>Must precede the drawing of that list's items.</summary>
    public void UsePlacements(DrawList list) =>
        Gl.Upload(GlEnum.ArrayBuffer, m_Placements, list.placements, GlEnum.StreamDraw);

    public void Draw(in DrawItem item)
    {
        m_Geometries[item.geometry].Draw(item, m_Placements);
        Count(item.part.count / 3 * item.placementCount);

        // A software driver starts on the pixels only at a flush. Flushing as we go lets its other threads fill them
        // while this one is still busy with vertices.
        if (isSoftware && counts.triangles >= m_NextFlush)
        {
            m_NextFlush = counts.triangles + k_TrianglesBetweenFlushes;
            Gl.Flush();
        }
    }

    /// <summary>Draws the one triangle of cover.vert.</summary>
    public void Cover()
    {
        Gl.BindVertexArray(m_EmptyLayout);
        DrawBound(0, 3);
    }

    /// <summary>Draws unindexed triangles from the bound layout.</summary>
    public void DrawBound(int firstVertex, int vertexCount)
    {
        Gl.DrawArrays(GlEnum.Triangles, firstVertex, vertexCount);
        Count(vertexCount / 3);
    }

    private static GlTexture Upload(Texture picture)
    {
        var copy = GlTexture.From(picture);
        picture.ReleasePixels();
        return copy;
    }

    private void SweepCopies(bool unusedToo)
    {
        m_Geometries.Sweep(unusedToo);
        m_Pictures.Sweep(unusedToo);
        m_Targets.Sweep(unusedToo);
    }

    private void Count(int triangles) => counts = new FrameCounts(counts.triangles + triangles, counts.drawCalls + 1);
}
