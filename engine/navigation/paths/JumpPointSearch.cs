using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// A* over a map's cells that leaps across open ground and stops only where a shortest path might turn. Diagonal steps
/// never cut a blocked corner.
/// </summary>
internal sealed class JumpPointSearch(NavigationMap map)
{
    // Overrating what is left settles the many ties of open ground in favour of pressing on. The little length that
    // this can add is mostly taken out again when the path is pulled straight.
    private const float k_Eagerness = 1.1f;
    private const int k_None = -1;

    private readonly StraightRuns m_Runs = new(map);
    private readonly Dictionary<int, Node> m_Nodes = [];
    private readonly PriorityQueue<int, float> m_Open = new();
    private int m_Goal;
    private (int x, int z) m_GoalPlace;

    /// <summary>Lists the cells where the way turns, from the start to the goal; false if there is no way.</summary>
    public bool Find(int start, int goal, List<int> turns)
    {
        m_Goal = goal;
        m_GoalPlace = PlaceOf(goal);
        m_Nodes.Clear();
        m_Open.Clear();
        turns.Clear();
        m_Nodes[start] = new Node { parent = k_None };
        m_Open.Enqueue(start, 0f);

        while (m_Open.TryDequeue(out int cell, out _))
        {
            if (cell == goal)
            {
                for (; cell != k_None; cell = m_Nodes[cell].parent)
                    turns.Add(cell);

                turns.Reverse();
                return true;
            }

            Expand(cell);
        }

        return false;
    }

    private static float Distance(int dx, int dz)
    {
        (dx, dz) = (Math.Abs(dx), Math.Abs(dz));
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    private void Expand(int cell)
    {
        ref Node stored = ref CollectionsMarshal.GetValueRefOrNullRef(m_Nodes, cell);
        if (stored.isExpanded)
            return;

        stored.isExpanded = true;
        Node node = stored;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx != 0 || dz != 0) && IsWorthTrying(cell, node, dx, dz))
                    Jump(cell, node.cost, dx, dz);
            }
        }
    }

    // Every other direction is reached at least as cheaply without passing through this cell.
    private bool IsWorthTrying(int cell, Node node, int dx, int dz)
    {
        if (node.parent == k_None)
            return true;
        if (dx * node.dx < 0 || dz * node.dz < 0)
            return false;

        int sideways = Offset(node.dx == 0 ? dx : 0, node.dz == 0 ? dz : 0);
        return sideways == 0 || !IsOpen(cell + sideways - Offset(node.dx, node.dz));
    }

    private void Jump(int from, float costSoFar, int dx, int dz)
    {
        (int x, int z) = PlaceOf(from);
        int steps = dx != 0 && dz != 0 ? DiagonalSteps(from, x, z, dx, dz) : StraightSteps(from, x, z, dx, dz);
        if (steps == 0)
            return;

        int cell = from + steps * Offset(dx, dz);
        float cost = costSoFar + steps * Distance(dx, dz);
        ref Node node = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Nodes, cell, out bool isKnown);
        if (isKnown && (node.isExpanded || node.cost <= cost))
            return;

        node = new Node { parent = from, cost = cost, dx = (sbyte)dx, dz = (sbyte)dz };
        float left = Distance(m_GoalPlace.x - x - steps * dx, m_GoalPlace.z - z - steps * dz);
        m_Open.Enqueue(cell, cost + k_Eagerness * left);
    }

    /// <summary>Steps to the goal or the next turning point; 0 when a wall comes first.</summary>
    private int StraightSteps(int cell, int x, int z, int dx, int dz)
    {
        int run = m_Runs.From(cell, dx, dz);
        bool isInLine = dx != 0 ? z == m_GoalPlace.z : x == m_GoalPlace.x;
        int toGoal = (m_GoalPlace.x - x) * dx + (m_GoalPlace.z - z) * dz;
        return isInLine && toGoal > 0 && toGoal <= Math.Abs(run) ? toGoal : Math.Max(run, 0);
    }

    /// <summary>Steps to the first cell from which a straight run finds something; 0 when a wall comes first.</summary>
    private int DiagonalSteps(int cell, int x, int z, int dx, int dz)
    {
        for (int steps = 1; IsOpen(cell + dx) && IsOpen(cell + Offset(0, dz)) && IsOpen(cell + Offset(dx, dz)); steps++)
        {
            (cell, x, z) = (cell + Offset(dx, dz), x + dx, z + dz);
            if (cell == m_Goal || StraightSteps(cell, x, z, dx, 0) > 0 || StraightSteps(cell, x, z, 0, dz) > 0)
                return steps;
        }

        return 0;
    }

    private (int x, int z) PlaceOf(int cell) => (cell % map.width, cell / map.width);

    private int Offset(int dx, int dz) => dz * map.width + dx;

    private bool IsOpen(int cell) => map.islands[cell] != NavigationMap.k_Blocked;

    private struct Node
    {
        public int parent;
        public float cost;

        /// <summary>The direction in which the node was reached.</summary>
        public sbyte dx, dz;

        public bool isExpanded;
    }
}
