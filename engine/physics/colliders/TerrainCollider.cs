namespace Highseat.Engine;

/// <summary>
/// The ground of a <see cref="HeightGrid"/>. Its triangles are made as they are asked for, so it loads at once.
/// </summary>
public sealed class TerrainCollider : PiecewiseCollider
{
    [Designer] private HeightGrid? m_Grid;

    private Bounds? m_GridBounds;

    /// <summary>The heights, whose origin is the object's. They must not change once they are in use.</summary>
    public HeightGrid? grid
    {
        get => m_Grid;
        set
        {
            m_GridBounds = null;
            Reshape(ref m_Grid, value);
        }
    }

    private protected override bool Prepare(out Bounds localBounds)
    {
        localBounds = default;
        if (m_Grid is not { columns: > 1, rows: > 1, spacing: > 0f })
            return false;

        localBounds = m_GridBounds ??= Measure(m_Grid);
        return true;
    }

    /// <summary>Walks the columns that the path crosses, in its order, and in each the cells beside it.</summary>
    private protected override void VisitLocalPieces<TVisitor>(in SweptBox localPath, ref TVisitor visitor)
    {
        var (min, max) = m_GridBounds!.Value;
        if (!localPath.Meets(min, max, visitor.reach, out float enter, out float leave))
            return;

        var ground = m_Grid!;
        var columns = Cells(localPath, axis: 0, enter, leave, ground.columns);
        for (int x = columns.first; x != columns.end; x += columns.step)
        {
            (min.X, max.X) = (x * ground.spacing, (x + 1) * ground.spacing);
            if (!localPath.Meets(min, max, visitor.reach, out enter, out leave))
                continue;

            var rows = Cells(localPath, axis: 2, enter, leave, ground.rows);
            for (int z = rows.first; z != rows.end; z += rows.step)
                VisitCell(ground, x, z, localPath, ref visitor);
        }
    }

    private static Bounds Measure(HeightGrid ground)
    {
        // A NaN among the heights spreads to the box, which has the collider refused.
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (float height in ground.heights)
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));

        var far = ground.Point(ground.columns - 1, ground.rows - 1);
        return new Bounds(new Vector3(0f, lowest, 0f), far with { Y = highest });
    }

    /// <summary>The cells along one axis that a stretch of the path covers, in the path's order.</summary>
    private (int first, int end, int step) Cells(in SweptBox path, int axis, float enter, float leave, int points)
    {
        float heading = path.direction[axis];
        int step = heading < 0f ? -1 : 1;
        float from = path.origin[axis] + heading * enter - path.halfSize[axis] * step;
        float to = path.origin[axis] + heading * leave + path.halfSize[axis] * step;
        float spacing = m_Grid!.spacing;
        int first = Math.Clamp((int)(from / spacing), 0, points - 2);
        int last = Math.Clamp((int)(to / spacing), 0, points - 2);
        return (first, last + step, step);
    }

    private static void VisitCell<TVisitor>(HeightGrid ground, int x, int z, in SweptBox path, ref TVisitor visitor)
        where TVisitor : struct, IPieceVisitor
    {
        Vector3 first = ground.Point(x, z), last = ground.Point(x + 1, z + 1);
        Vector3 ahead = ground.Point(x, z + 1), beside = ground.Point(x + 1, z);
        var min = Vector3.MinNative(Vector3.MinNative(first, last), Vector3.MinNative(ahead, beside));
        var max = Vector3.MaxNative(Vector3.MaxNative(first, last), Vector3.MaxNative(ahead, beside));
        if (!path.Meets(min, max, visitor.reach))
            return;

        int index = (z * (ground.columns - 1) + x) * 2;
        visitor.Visit(Convex.Triangle(first, ahead, last), index);
        visitor.Visit(Convex.Triangle(first, last, beside), index + 1);
    }
}
