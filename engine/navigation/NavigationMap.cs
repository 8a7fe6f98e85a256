namespace Highseat.Engine;

/// <summary>
/// A scene's walkable ground, as a grid seen from above with one floor to a cell. The cells already keep an agent's
/// radius from every obstacle, so an agent is a point here. Made by a <see cref="NavigationBake"/>, which leaves the
/// outermost cells blocked: every open cell has all eight neighbours.
/// </summary>
public sealed class NavigationMap : DataAsset
{
    /// <summary>The island number of a cell that cannot be walked.</summary>
    internal const ushort k_Blocked = 0;

    // In cells: keeps a point from being rounded into the cell next door.
    private const float k_Inset = 0.02f;

    /// <summary>The grid's lowest corner in the world.</summary>
    [Designer] public Vector3 origin;

    /// <summary>Metres along a cell's side.</summary>
    [Designer] public float cellSize = 1f;

    /// <summary>Cells along x.</summary>
    [Designer] public int width;

    /// <summary>Metres for one unit of <see cref="heights"/>.</summary>
    [Designer] public float heightUnit;

    /// <summary>The floor above the origin at each cell's centre, in rows along x.</summary>
    [Designer] public ushort[] heights = [];

    /// <summary>For each cell, the number of the connected stretch of ground that it is in; 0 if blocked.</summary>
    [Designer] public ushort[] islands = [];

    private PathPlanner? m_Planner;

    /// <summary>Cells along z.</summary>
    public int depth => width > 0 ? islands.Length / width : 0;

    /// <summary>Whether there is walkable ground straight above or below the point.</summary>
    public bool IsWalkable(Vector3 point) => IslandAt(point) != k_Blocked;

    /// <summary>The map's planner, whose tables are worked out on the first call.</summary>
    internal PathPlanner PrepareSearch() => m_Planner ??= new PathPlanner(this);

    /// <summary>The point moved up or down onto the ground. It must be walkable.</summary>
    internal Vector3 OnGround(Vector3 point)
    {
        Vector2 position = ToGrid(point) - new Vector2(0.5f);
        int x = (int)position.X;
        int z = (int)position.Y;
        int cell = z * width + x;
        float near = float.Lerp(heights[cell], heights[cell + 1], position.X - x);
        float far = float.Lerp(heights[cell + width], heights[cell + width + 1], position.X - x);
        return point with { Y = origin.Y + heightUnit * float.Lerp(near, far, position.Y - z) };
    }

    internal ushort IslandAt(Vector3 point)
    {
        Vector2 position = ToGrid(point);
        bool isInside = position.X >= 0f && position.Y >= 0f && position.X < width && position.Y < depth;
        return isInside ? islands[CellAt(point)] : k_Blocked;
    }

    internal int CellAt(Vector3 point)
    {
        Vector2 position = ToGrid(point);
        return (int)position.Y * width + (int)position.X;
    }

    /// <summary>The middle of a cell, at no particular height.</summary>
    internal Vector3 CentreOf(int cell) => ToWorld(new Vector2(cell % width + 0.5f, cell / width + 0.5f));

    /// <summary>The walkable point nearest as seen from above, within a reach; on one island if given.</summary>
    internal Vector3? FindNearest(Vector3 point, float reach, ushort? island = null)
    {
        Vector2 target = ToGrid(point);
        if (islands.Length == 0 || !float.IsFinite(target.LengthSquared()))
            return null;

        // Rings grow about the grid's nearest cell, which lies this far from a target outside the grid.
        Vector2 inside = Vector2.Clamp(target, Vector2.Zero, new Vector2(width - k_Inset, depth - k_Inset));
        float outsideSquared = Vector2.DistanceSquared(target, inside);
        float bestSquared = reach * reach / (cellSize * cellSize);
        Vector2? best = null;
        (int centreX, int centreZ, int rows) = ((int)inside.X, (int)inside.Y, depth);

        for (int ring = 0; ring < Math.Max(width, rows); ring++)
        {
            if (ring > 0 && outsideSquared + (ring - 1) * (ring - 1) >= bestSquared)
                break;

            for (int z = Math.Max(centreZ - ring, 0); z <= Math.Min(centreZ + ring, rows - 1); z++)
            {
                int stride = Math.Abs(z - centreZ) == ring ? 1 : 2 * ring;
                for (int x = centreX - ring; x <= centreX + ring; x += stride)
                    Consider(x, z);
            }
        }

        return best is { } found ? OnGround(found == target ? point : ToWorld(found)) : null;

        void Consider(int x, int z)
        {
            ushort here = x >= 0 && x < width ? islands[z * width + x] : k_Blocked;
            if (here == k_Blocked || (island is { } wanted && here != wanted))
                return;

            bool holdsTarget = outsideSquared == 0f && x == centreX && z == centreZ;
            var corner = new Vector2(x, z);
            Vector2 nearest = holdsTarget
                ? target
                : Vector2.Clamp(target, corner + new Vector2(k_Inset), corner + new Vector2(1f - k_Inset));
            float distanceSquared = Vector2.DistanceSquared(target, nearest);
            if (distanceSquared <= bestSquared)
                (best, bestSquared) = (nearest, distanceSquared);
        }
    }

    /// <summary>Whether the straight way from one point to another crosses only walkable cells.</summary>
    internal bool IsClear(Vector3 from, Vector3 to)
    {
        if (!IsWalkable(from) || !IsWalkable(to))
            return false;

        Vector2 start = ToGrid(from);
        Vector2 end = ToGrid(to);
        var across = new GridCrossings(start.X, end.X, 1);
        var along = new GridCrossings(start.Y, end.Y, width);
        int cell = CellAt(from);
        while (across.left + along.left > 0)
        {
            bool isAcrossFirst = along.left == 0 || (across.left > 0 && across.next < along.next);
            cell += isAcrossFirst ? across.Take() : along.Take();
            if (islands[cell] == k_Blocked)
                return false;
        }

        return true;
    }

    private Vector2 ToGrid(Vector3 point) => (point - origin).xz / cellSize;

    private Vector3 ToWorld(Vector2 position) => origin + new Vector3(position.X, 0f, position.Y) * cellSize;

    /// <summary>The grid lines of one axis that a segment crosses, in order.</summary>
    private struct GridCrossings(float start, float end, int stride)
    {
        private readonly float m_Spacing = 1f / MathF.Abs(end - start);
        private readonly int m_Step = end > start ? stride : -stride;

        public int left = Math.Abs((int)end - (int)start);

        /// <summary>How far along the segment the next crossing lies, 0..1.</summary>
        public float next = (end > start ? (int)start + 1 - start : start - (int)start) / MathF.Abs(end - start);

        /// <summary>Passes the next crossing and returns the change of cell.</summary>
        public int Take()
        {
            left--;
            next += m_Spacing;
            return m_Step;
        }
    }
}
