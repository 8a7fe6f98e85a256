/*
 * Merges the opaque triangles of a scene into one world-space mesh, projects them into rasters,
 * and looks up what a raster shows. The constructor fills the mesh and a parallel list of visuals,
 * picking detail levels by distance from the eye. Draw can then run several times with different
 * projections, and SurfaceAt takes a triangle number found in a raster. That number is the
 * triangle's place in the mesh, so it means the same in each raster.
 */
namespace Highseat.Content;

/// <summary>The solid triangles of a dormant scene, in the world, as fine as they need to be from one place.</summary>
internal sealed class Subject
{
    /// <summary>How much farther than in play each level of detail reaches.</summary>
    private const float k_DetailRange = 2.2f;

    private readonly MeshBuilder m_Model = new();
    /// <summary>
    /// Entry n belongs to triangle n of m_Model; Add extends both together to keep them in step.
    /// </summary>
    private readonly List<Visual> m_VisualOfTriangle = [];

    public Subject(SceneObject scene, Vector3 eye)
    {
        // The pattern also rejects a null material, which SurfaceAt relies on.
        foreach (Visual visual in scene.GetAllInChildren<Visual>()
            .Where(visual => visual.material is { isSeeThrough: false }))
        {
            if (visual is MeshVisual { mesh: { } mesh })
                Add(visual, MeshBuilder.From(mesh).Transform(visual.transform.localToWorld));
            if (visual is InstancedVisual copies)
                AddCopies(copies, eye);
        }
    }

    /// <param name="project">Gives pixels and a depth; or NaN, which leaves out the point's triangles.</param>
    public Raster Draw(Vector2Int size, Func<Vector3, Vector3> project, bool castersOnly = false)
    {
        Vector3[] points = [.. m_Model.vertices.Select(vertex => project(vertex.position)), new(-1f)];
        List<int> corners = [.. m_Model.indices];
        for (int first = 0; first < corners.Count; first += 3)
        {
            // One NaN corner makes the sum NaN, so a partly projected triangle is left out whole.
            bool isShown = (points[corners[first]] + points[corners[first + 1]] + points[corners[first + 2]]).isFinite;

            // Moved off the picture rather than removed, so that every triangle keeps its number.
            if (!isShown || (castersOnly && m_VisualOfTriangle[first / 3].shadows == ShadowCasting.None))
                corners[first] = corners[first + 1] = corners[first + 2] = points.Length - 1;
        }

        return new Raster(size.X, size.Y, points, corners);
    }

    public (SurfacePoint point, Vector3 paint, Material material) SurfaceAt(int triangle, Vector3 shares)
    {
        SurfacePoint point = m_Model.PointOn(triangle, shares);
        Material material = m_VisualOfTriangle[triangle].material!;
        if (material.texture is not { } texture)
            return (point, point.paint, material);

        Vector2 uv = point.uv * material.textureScale;
        // Repeat wraps the uv, so in a texture 512 wide a U of 1.25 becomes 0.25 and reads column
        // 127 (0.25 * 511, cut).
        Vector2 texel = new Vector2(Maths.Repeat(uv.X, 1f), Maths.Repeat(uv.Y, 1f))
            * new Vector2(texture.width - 1, texture.height - 1);
        Colour coat = texture.GetPixel((int)texel.X, (int)texel.Y);
        return (point, point.paint * coat.ToVector().AsVector3(), material);
    }

    private void AddCopies(InstancedVisual visual, Vector3 eye)
    {
        MeshBuilder[] models = [.. visual.levels.Select(level => MeshBuilder.From(level.mesh))];
        // Assumes a view towards +Z: with the eye at Z -12, copies at -42 or below are dropped,
        // shadows included.
        foreach (MeshInstance copy in visual.instances.Where(copy => copy.position.Z > eye.Z - 30f))
        {
            float distance = Vector3.Distance(copy.position, eye) / k_DetailRange;
            // Takes the first level that reaches far enough, so levels must run from near to far;
            // a copy beyond the last is skipped.
            if (Array.FindIndex(visual.levels, level => distance < level.distance) is >= 0 and int level)
            {
                Add(visual, models[level].Copy().Change(vertex => vertex with
                {
                    position = copy.position + copy.rotation * (vertex.position * copy.scale),
                    normal = copy.rotation * vertex.normal,
                    colour = vertex.colour * copy.tint,
                }));
            }
        }
    }

    private void Add(Visual visual, MeshBuilder model)
    {
        m_Model.Add(model);
        m_VisualOfTriangle.AddRange(Enumerable.Repeat(visual, model.triangleCount));
    }
}
