namespace Highseat.Engine;

/// <summary>
/// For every cell and each of the four straight directions, how far a walk goes before anything new can happen: it
/// passes the end of an obstacle, where a shortest path might turn, or it meets a wall.
/// </summary>
internal sealed class StraightRuns
{
    private const int k_Directions = 4;

    private readonly short[] m_Runs;

    public StraightRuns(NavigationMap map)
    {
        m_Runs = new short[map.islands.Length * k_Directions];
        Measure(map, 1, 0);
        Measure(map, -1, 0);
        Measure(map, 0, 1);
        Measure(map, 0, -1);
    }

    /// <summary>Above 0: steps to the next turning point. Otherwise: minus the free steps before a wall.</summary>
    public int From(int cell, int dx, int dz) => m_Runs[Slot(cell, dx, dz)];

    private static int Slot(int cell, int dx, int dz) => cell * k_Directions + (dx != 0 ? (dx + 1) / 2 : (dz + 5) / 2);

    private void Measure(NavigationMap map, int dx, int dz)
    {
        ushort[] islands = map.islands;
        int step = dz * map.width + dx;
        int side = dx != 0 ? map.width : 1;

        // Against the direction, so that each cell extends the run of the one ahead of it.
        for (int i = 0; i < islands.Length; i++)
        {
            int cell = step > 0 ? islands.Length - 1 - i : i;
            if (!IsOpen(cell) || !IsOpen(cell + step))
                continue;

            int ahead = From(cell + step, dx, dz);
            bool turnsAhead = OpensUp(cell + side) || OpensUp(cell - side);
            m_Runs[Slot(cell, dx, dz)] = (short)(turnsAhead ? 1 : ahead > 0 ? ahead + 1 : ahead - 1);
        }

        bool IsOpen(int cell) => islands[cell] != NavigationMap.k_Blocked;

        bool OpensUp(int beside) => !IsOpen(beside) && IsOpen(beside + step);
    }
}
