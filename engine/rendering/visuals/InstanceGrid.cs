/*
 * Places the copies in the world once, in the constructor, and groups them by centre into columns
 * over x and z. FindNearestFirst tests a cell's bounds before its copies, then sorts those that
 * pass by distance. The caller supplies both lists, which stay parallel: entry i of each describes
 * the same copy.
 */
using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// The copies of an instanced mesh in the world, in square cells so that most are culled many at a time.
/// </summary>
internal sealed class InstanceGrid
{
    private const float k_CellSize = 16f;

    private readonly Cell[] m_Cells;

    public InstanceGrid(MeshInstance[] instances, Bounds meshBounds, Matrix4x4 localToWorld)
    {
        // Floor keeps cells equal across zero: a centre at x = -1 falls in cell -1, one at 15 in
        // cell 0.
        m_Cells =
        [
            .. instances
                .Select(instance => Copy.From(instance.matrix * localToWorld, instance.tint, meshBounds))
                .GroupBy(copy => (MathF.Floor(copy.centre.X / k_CellSize), MathF.Floor(copy.centre.Z / k_CellSize)))
                .Select(copies => Cell.From([.. copies])),
        ];

        var extent = Extent.Empty;
        foreach (Cell cell in m_Cells)
            extent.Add(cell.bounds);
        bounds = extent.bounds;
    }

    public Bounds bounds { get; }

    /// <summary>Fills the lists with the copies in view and their distances.</summary>
    public void FindNearestFirst(in Viewpoint viewpoint, List<Placement> placements, List<float> distances)
    {
        placements.Clear();
        distances.Clear();
        foreach (Cell cell in m_Cells)
        {
            if (!viewpoint.Sees(cell.bounds))
                continue;

            foreach (ref readonly Copy copy in cell.copies.AsSpan())
            {
                float distance = Vector3.Distance(copy.centre, viewpoint.position);
                if (distance < viewpoint.reach && viewpoint.frustum.Touches(copy.centre, copy.radius))
                {
                    placements.Add(copy.placement);
                    distances.Add(distance);
                }
            }
        }

        // The distances are the keys, and each placement moves with its own.
        CollectionsMarshal.AsSpan(distances).Sort(CollectionsMarshal.AsSpan(placements));
    }

    private readonly record struct Copy(Vector3 centre, float radius, Placement placement)
    {
        public static Copy From(in Matrix4x4 matrix, PackedColour tint, in Bounds meshBounds)
        {
            // The largest axis scale is used, so scales of 1, 3 and 2 multiply the half diagonal
            // by 3.
            float scale = MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
            float radius = meshBounds.size.Length() * 0.5f * scale;
            return new Copy(Vector3.Transform(meshBounds.centre, matrix), radius, Placement.From(matrix, tint));
        }
    }

    private readonly record struct Cell(Bounds bounds, Copy[] copies)
    {
        public static Cell From(Copy[] copies)
        {
            // Built from the spheres, not the grid square, because a copy is filed by its centre
            // and may stick out of its cell.
            var extent = Extent.Empty;
            foreach (Copy copy in copies)
                extent.Add(copy.centre, copy.radius);
            return new Cell(extent.bounds, copies);
        }
    }
}
