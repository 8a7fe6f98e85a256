/*
 * Drives the enabled agents through a frame in lockstep, each phase running over the whole crowd
 * before the next begins. Step collects the walkers that have ground under them and pairs up the
 * close ones, then lets them steer, move, part and carry their objects along. The walker and pair
 * lists are filled and emptied within that one call.
 */
namespace Highseat.Engine;

/// <summary>Moves all running agents, once a frame, and keeps them out of each other's way.</summary>
internal static class Crowd
{
    // Metres within which agents take notice of each other.
    private const float k_Neighbourhood = 8f;

    private static readonly List<NavigationAgent> s_Agents = [];
    private static readonly List<Walker> s_Walkers = [];
    private static readonly List<(Walker, Walker)> s_Neighbours = [];

    public static void Add(NavigationAgent agent) => s_Agents.Add(agent);

    public static void Remove(NavigationAgent agent) => s_Agents.Remove(agent);

    public static void Step(float seconds)
    {
        if (seconds <= 0f)
            return;

        GatherWalkers();
        FindNeighbours();
        foreach (Walker walker in s_Walkers)
            walker.ChooseVelocity();
        // Waits until all have chosen, because ChooseVelocity wipes the sidestep that this adds
        // to. A pair is listed once, hence both directions.
        foreach ((Walker first, Walker second) in s_Neighbours)
        {
            first.MakeWayFor(second);
            second.MakeWayFor(first);
        }

        foreach (Walker walker in s_Walkers)
            walker.Move(seconds);
        // Comes before PlaceObject, so that the transforms receive the positions already pushed
        // apart.
        foreach ((Walker first, Walker second) in s_Neighbours)
            Walker.Separate(first, second);
        foreach (Walker walker in s_Walkers)
            walker.PlaceObject(seconds);

        s_Walkers.Clear();
        s_Neighbours.Clear();
    }

    private static void GatherWalkers()
    {
        foreach (NavigationAgent agent in s_Agents)
        {
            if (agent.walker.Locate())
                s_Walkers.Add(agent.walker);
        }
    }

    // Sorted along x, each has to be tried only against the few that follow it.
    private static void FindNeighbours()
    {
        s_Walkers.Sort(static (first, second) => first.position.X.CompareTo(second.position.X));
        for (int i = 0; i < s_Walkers.Count; i++)
        {
            for (int j = i + 1; j < s_Walkers.Count; j++)
            {
                Vector3 offset = s_Walkers[j].position - s_Walkers[i].position;
                // The sort makes later walkers lie further along x still. With x at 0, 5 and 9,
                // the first stops looking at 9.
                if (offset.X > k_Neighbourhood)
                    break;

                if (offset.LengthSquared() < k_Neighbourhood * k_Neighbourhood)
                    s_Neighbours.Add((s_Walkers[i], s_Walkers[j]));
            }
        }
    }
}
