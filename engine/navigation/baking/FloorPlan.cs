/*
 * Turns raw floor heights into a finished navigation map by narrowing down the cells in stages.
 * Cells beside too great a rise are ruled out first, then those too close to a ruled-out cell, and
 * what remains is flooded into numbered islands. Cells are indexed row by row, x running fastest,
 * so a step of one width moves along z. The later stages lean on the rim of the grid having been
 * closed by the earlier ones.
 */
namespace Highseat.Engine;

/// <summary>Turns the floor of each cell (NaN where there is none) into a map of where an agent fits.</summary>
internal sealed class FloorPlan(NavigationBake settings, Vector3 origin, int width, float[] floors)
{
    private readonly int m_Depth = floors.Length / width;

    public NavigationMap ToMap()
    {
        float lowest = floors.Where(float.IsFinite).DefaultIfEmpty().Min();
        float highest = floors.Where(float.IsFinite).DefaultIfEmpty().Max();
        // Spreads the range of heights over 16 bits: floors from 2 to 12 m give steps of about
        // 0.15 mm. The minimum of 1 m avoids dividing by zero on level ground.
        float unit = MathF.Max(highest - lowest, 1f) / ushort.MaxValue;
        return new NavigationMap
        {
            name = "Navigation",
            origin = origin with { Y = lowest },
            cellSize = settings.cellSize,
            width = width,
            heightUnit = unit,
            heights = Array.ConvertAll(floors, InUnits),
            islands = NumberIslands(KeepClearOfEdges(FindSafeCells())),
        };

        // A cell without a floor gets 0, just like the lowest floor; only its island number, also
        // 0, marks it as closed.
        ushort InUnits(float floor) => (ushort)(float.IsNaN(floor) ? 0f : MathF.Round((floor - lowest) / unit));
    }

    /// <summary>Cells with a floor that is neither at a ledge, nor at its foot, nor on the rim of the grid.</summary>
    private bool[] FindSafeCells()
    {
        // The rise between neighbouring cells on the steepest slope: 0.5 m cells at 40 degrees
        // give about 0.42 m, which then outdoes a step of 0.4 m.
        float slopeRise = settings.cellSize * MathF.Tan(float.DegreesToRadians(settings.steepestSlope));
        float highestRise = MathF.Max(settings.stepHeight, slopeRise);
        var isSafe = new bool[floors.Length];
        for (int z = 1; z < m_Depth - 1; z++)
        {
            for (int cell = z * width + 1; cell < (z + 1) * width - 1; cell++)
            {
                bool isAtLedge = IsLedge(cell, cell - 1) || IsLedge(cell, cell + 1)
                    || IsLedge(cell, cell - width) || IsLedge(cell, cell + width);
                isSafe[cell] = !float.IsNaN(floors[cell]) && !isAtLedge;
            }
        }

        return isSafe;

        // False when either floor is NaN, so a hole is no ledge; KeepClearOfEdges keeps the
        // distance from it instead.
        bool IsLedge(int cell, int neighbour) => MathF.Abs(floors[cell] - floors[neighbour]) > highestRise;
    }

    /// <summary>The safe cells of which every point is an agent's radius away from all unsafe ones.</summary>
    private bool[] KeepClearOfEdges(bool[] isSafe)
    {
        float radius = MathF.Max(settings.agentRadius / settings.cellSize, 1f);
        int reach = (int)MathF.Ceiling(radius);
        int[] tooClose =
        [
            .. from dz in Enumerable.Range(-reach, 2 * reach + 1)
               from dx in Enumerable.Range(-reach, 2 * reach + 1)
               where float.Hypot(Math.Max(Math.Abs(dx) - 1, 0), Math.Max(Math.Abs(dz) - 1, 0)) < radius
               select dz * width + dx,
        ];

        var isOpen = new bool[isSafe.Length];
        // Starting at reach keeps every offset within the grid and its row, and leaves the rim
        // closed.
        for (int z = reach; z < m_Depth - reach; z++)
        {
            for (int cell = z * width + reach; cell < (z + 1) * width - reach; cell++)
                isOpen[cell] = AreAllSafe(cell);
        }

        return isOpen;

        bool AreAllSafe(int cell)
        {
            foreach (int offset in tooClose)
            {
                if (!isSafe[cell + offset])
                    return false;
            }

            return true;
        }
    }

    /// <summary>Numbers each connected stretch, leaving out scraps such as the top of a boulder.</summary>
    private ushort[] NumberIslands(bool[] isUnvisited)
    {
        var islands = new ushort[floors.Length];
        var members = new List<int>();
        ushort count = 0;
        for (int seed = 0; seed < islands.Length; seed++)
        {
            if (!isUnvisited[seed])
                continue;

            Flood(seed, isUnvisited, members);
            if (members.Count * settings.cellSize * settings.cellSize < settings.smallestArea)
                continue;

            // Numbers start at 1, as 0 means no island. Running out of them throws rather than
            // wrapping round to 0.
            count = checked((ushort)(count + 1));
            foreach (int cell in members)
                islands[cell] = count;
        }

        return islands;
    }

    /// <summary>
    /// Collects the seed's stretch, with the list serving as its own queue. Heights need no check,
    /// since open neighbours never differ by more than the allowed rise, and the closed rim keeps
    /// the indices in range.
    /// </summary>
    private void Flood(int seed, bool[] isUnvisited, List<int> members)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width];
        members.Clear();
        members.Add(seed);
        isUnvisited[seed] = false;
        for (int i = 0; i < members.Count; i++)
        {
            foreach (int offset in neighbours)
            {
                int cell = members[i] + offset;
                if (!isUnvisited[cell])
                    continue;

                isUnvisited[cell] = false;
                members.Add(cell);
            }
        }
    }
}
