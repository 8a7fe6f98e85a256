/*
 * Keeps one geometry's vertices and indices in GL buffers, and draws parts of it many times over
 * with instancing. The constructor describes the vertex attributes once; Draw uploads again when
 * the geometry's version has changed, then points the per-instance attributes at the caller's
 * placements.
 */
using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>The graphics card's copy of some geometry. The attributes are those of surface.vert.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private const uint k_FirstPlacementAttribute = 5;
    private const uint k_TintAttribute = 8;

    private readonly uint m_Layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint m_Vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint m_Indices = Gl.Create(Gl.GenBuffers);
    /// <summary>
    /// Null until the first upload, and so unequal to any version, which makes the first draw
    /// upload.
    /// </summary>
    private int? m_Version;

    public GlGeometry()
    {
        int stride = Unsafe.SizeOf<Vertex>();
        Gl.BindVertexArray(m_Layout);
        Gl.BindBuffer(GlEnum.ArrayBuffer, m_Vertices);
        // The offsets must follow the layout of Vertex: 12 bytes, 12, 4, 8 and 4, so they start at
        // 0, 12, 24, 28 and 36.
        Gl.SetAttribute(0, 3, GlEnum.Float, stride, 0);
        Gl.SetAttribute(1, 3, GlEnum.Float, stride, 12);
        Gl.SetAttribute(2, 4, GlEnum.UnsignedByte, stride, 24);
        Gl.SetAttribute(3, 2, GlEnum.Float, stride, 28);
        Gl.SetAttribute(4, 1, GlEnum.Float, stride, 36);
        // A divisor of 1 moves attributes 5 to 8 on once per instance instead of once per vertex.
        for (uint attribute = k_FirstPlacementAttribute; attribute <= k_TintAttribute; attribute++)
            Gl.VertexAttribDivisor(attribute, 1);
    }

    /// <param name="placements">The buffer that holds the placements of the item's list.</param>
    public void Draw(in DrawItem item, uint placements)
    {
        // Must come before the upload, whose binding of the index buffer is recorded in this
        // vertex array.
        Gl.BindVertexArray(m_Layout);
        if (m_Version != item.geometry.version)
            Upload(item.geometry);

        // This version of GL cannot start a draw at a later instance, so the attributes are moved instead.
        int stride = Unsafe.SizeOf<Placement>();
        int start = item.firstPlacement * stride;
        Gl.BindBuffer(GlEnum.ArrayBuffer, placements);
        for (int row = 0; row < 3; row++)
            Gl.SetAttribute(
                k_FirstPlacementAttribute + (uint)row, 4, GlEnum.Float, stride, start + row * sizeof(Vector4));
        // Three rows of 16 bytes come first, so the tint lies 48 bytes into each placement.
        Gl.SetAttribute(k_TintAttribute, 4, GlEnum.UnsignedByte, stride, start + 3 * sizeof(Vector4));

        // The offset is in bytes: a part that starts at index 6 begins at byte 24.
        Gl.DrawElementsInstanced(
            GlEnum.Triangles, item.part.count, GlEnum.UnsignedInt, item.part.start * sizeof(int), item.placementCount);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, m_Layout);
        Gl.Delete(Gl.DeleteBuffers, m_Vertices);
        Gl.Delete(Gl.DeleteBuffers, m_Indices);
    }

    private void Upload(Geometry geometry)
    {
        // A second upload shows that the geometry changes, so the driver is told to expect more.
        GlEnum usage = m_Version is null ? GlEnum.StaticDraw : GlEnum.StreamDraw;
        Gl.Upload(GlEnum.ArrayBuffer, m_Vertices, geometry.vertices, usage);
        Gl.Upload(GlEnum.ElementArrayBuffer, m_Indices, geometry.indices, usage);
        m_Version = geometry.version;
    }
}
