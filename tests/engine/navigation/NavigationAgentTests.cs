/*
 * Drives NavigationAgent over ground baked from a Yard and checks where it goes, how it stops and
 * how it copes with others. A test furnishes the yard, bakes it, spawns walkers and sets
 * destinations, then advances the shared TestWorld by frames or seconds. Baking comes after the
 * furnishing, since the map is built from the boxes present at that moment. One test bakes after
 * spawning on purpose, to see an agent wait for its ground.
 */
namespace Highseat.Tests;

public sealed class NavigationAgentTests : IDisposable
{
    private static readonly Vector3 s_South = new(0f, 0f, -10f);
    private static readonly Vector3 s_North = new(0f, 0f, 10f);

    private readonly TestWorld m_World = new();
    private readonly Yard m_Yard = new();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(4f, true, 8f)]
    [InlineData(4f, false, 75f)]
    [InlineData(0.1f, false, 8f)]
    [InlineData(0.1f, true, 75f)]
    public void EntersItsStoppingDistanceStillMovingAndRestsInsideIt(float stop, bool brakes, float acceleration)
    {
        // The wall reaches 6 m to either side of the straight course, so the agent has to go round
        // an end.
        m_Yard.AddWall(12f);
        m_Yard.Bake();
        NavigationAgent agent = Spawn(s_South);
        (agent.stoppingDistance, agent.brakes, agent.acceleration) = (stop, brakes, acceleration);

        agent.destination = s_North;
        // The loop stops on the first frame within the stopping distance, or after 600 frames. The
        // agent must still be moving then, which shows that it slows down inside that distance and
        // not ahead of it.
        for (int frame = 0; frame < 600 && agent.distanceLeft > stop; frame++)
            m_World.Step(1);
        Assert.NotEqual(Vector3.Zero, agent.velocity);

        m_World.Run(1f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // A stop of 4 must end between 3.5 and just under 4 m from the goal. For a stop of 0.1 the
        // lower bound is negative, so only the upper one counts.
        Assert.InRange(Vector3.Distance(s_North, agent.transform.position), stop - 0.5f, stop - 1e-4f);
    }

    [Fact]
    public void DestinationOffTheGroundReadsBackAndLeadsToTheNearestPoint()
    {
        m_Yard.Bake();
        NavigationAgent agent = Spawn(s_South + Vector3.Up * 3f);
        Assert.Equal(0f, agent.distanceLeft);
        var beyond = new Vector3(0f, 7f, -90f);

        agent.destination = beyond;
        m_World.Run(4f);

        Assert.Equal(beyond, agent.destination);
        // The floor ends at z = -20, and the agent is expected to rest about 0.7 m short of that
        // edge, straight towards the goal.
        Assert.InRange(Vector3.Distance(new Vector3(0f, 0f, -19.3f), agent.transform.position), 0f, 0.4f);
        Assert.Equal((false, 0f), (agent.hasPath, agent.distanceLeft));
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("halted")]
    [InlineData("disabled")]
    public void StandsWhileHeldAndThenResumesItsCourse(string hold)
    {
        m_Yard.Bake();
        NavigationAgent agent = Spawn(s_South);
        agent.destination = s_North;
        m_World.Run(1f);

        // One of the three means of holding is applied in each run, and the other two are set to
        // let the agent go.
        agent.speed = hold == "speed" ? 0f : 5f;
        agent.isHalted = hold == "halted";
        agent.enabled = hold != "disabled";
        m_World.Run(0.2f);
        // The position is noted after 0.2 s so that slowing down is over: from 5 m/s at 75 m/s² it
        // takes about 0.07 s.
        Vector3 held = agent.transform.position;
        m_World.Run(1f);
        Assert.Equal(held, agent.transform.position);

        (agent.speed, agent.enabled, agent.isHalted) = (5f, true, false);
        m_World.Run(4f);
        AssertAt(s_North, agent);
    }

    [Fact]
    public void DisabledAgentIgnoresCommandsAndOneWithoutGroundWaitsForIt()
    {
        NavigationAgent agent = Spawn(s_South);
        agent.destination = s_North;
        agent.enabled = false;
        // Neither this destination nor the cleared path may leave a mark, so the agent still has
        // s_North once it is enabled again.
        agent.destination = Vector3.Right;
        agent.ClearPath();
        agent.enabled = true;
        m_World.Run(1f);
        Assert.Equal((s_North, s_South), (agent.destination, agent.transform.position));

        // The ground arrives after the command, and the agent has to take up its waiting
        // destination without being told again.
        m_Yard.Bake();
        m_World.Run(5f);

        AssertAt(s_North, agent);
    }

    [Fact]
    public void MovingTheTransformWarpsItAndItFindsANewWay()
    {
        m_Yard.AddWall(12f);
        m_Yard.Bake();
        NavigationAgent agent = Spawn(new Vector3(0f, 0f, 5f));
        agent.destination = s_North;
        // This step lets the agent start on its short course of 5 m, so the distance read later
        // can't come from there.
        m_World.Step(1);

        agent.transform.position = s_South;

        // No step lies between the move and this reading. A straight line would be 20 m; the way
        // round the wall is about 24.
        Assert.InRange(agent.distanceLeft, 23f, 26f);
    }

    [Fact]
    public void ChasesAMovingGoalRoundAWall()
    {
        m_Yard.AddWall(12f);
        NavigationMap map = m_Yard.Bake();
        NavigationAgent agent = Spawn(s_South);
        Vector3 goal = s_North;
        for (int frame = 0; frame < 420; frame++)
        {
            // The goal moves before every step, 8.4 m in all, so the agent gets a new destination
            // each frame and must still make headway.
            agent.destination = goal += Vector3.Right * 0.02f;
            m_World.Step(1);
            Assert.True(map.IsWalkable(agent.transform.position));
        }

        Assert.InRange(Vector3.Distance(goal, agent.transform.position), 0f, 0.1f);
    }

    [Theory]
    [InlineData(2, Avoidance.Low)]
    [InlineData(12, Avoidance.Good)]
    public void AgentsCrossingARingAllArriveWithoutPassingThroughEachOther(int count, Avoidance avoidance)
    {
        m_Yard.Bake();
        // The bystander has no destination and stands on the line between the first two places of
        // the ring, in the way of those who cross there.
        NavigationAgent bystander = Spawn(new Vector3(0f, 0f, 4f));
        var turns = Enumerable.Range(0, count).Select(i => Quaternion.FromEuler(0f, 360f * i / count, 0f));
        NavigationAgent[] agents = [.. turns.Select(turn => Spawn(turn * s_South))];
        // The negated position is the opposite point of the ring, so all the straight courses meet
        // at the origin.
        foreach (NavigationAgent agent in agents)
            (agent.avoidance, agent.destination) = (avoidance, -agent.transform.position);

        float nearest = float.PositiveInfinity;
        for (int frame = 0; frame < 600; frame++)
        {
            m_World.Step(1);
            // The smallest distance over all frames, from each agent to the other agents and the
            // bystander. The range checked below has an upper bound too, so that the agents must
            // really have come close to something.
            nearest = MathF.Min(nearest, agents.SelectMany(agent => agents.Append(bystander).Except([agent])
                .Select(other => Vector3.Distance(agent.transform.position, other.transform.position))).Min());
        }

        Assert.InRange(nearest, 0.9f, 1.5f);
        Assert.All(agents, agent => AssertAt(agent.destination, agent));
        AssertAt(new Vector3(0f, 0f, 4f), bystander);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NarrowPassDoesNotStayJammed(bool isOtherComingThrough)
    {
        // The boxes end at x = -0.8 and begin at x = 1.3, which leaves a pass 2.1 m wide and 4 m
        // long. Their outer ends reach beyond the floor, so there is no other way north.
        m_Yard.AddBox(new Vector3(-11f, 1f, 0f), new Vector3(20.4f, 2f, 4f));
        m_Yard.AddBox(new Vector3(11.5f, 1f, 0f), new Vector3(20.4f, 2f, 4f));
        m_Yard.Bake();
        NavigationAgent agent = Spawn(s_South);
        // The other agent either comes the opposite way or stands idle inside the pass.
        NavigationAgent other = Spawn(isOtherComingThrough ? s_North : Vector3.Zero);
        agent.destination = s_North;
        if (isOtherComingThrough)
            other.destination = s_South;

        m_World.RunUntil(() => !agent.hasPath && !other.hasPath, seconds: 12f);

        AssertAt(s_North, agent);
    }

    private static void AssertAt(Vector3 place, NavigationAgent agent) =>
        Assert.InRange(Vector3.Distance(place, agent.transform.position), 0f, 0.01f);

    private static NavigationAgent Spawn(Vector3 position)
    {
        var walker = new SceneObject("Walker");
        walker.transform.position = position;
        // The distances and running times in the tests count on this speed of 5 m/s: 20 m take
        // about 4 s.
        return walker.Add<NavigationAgent>(agent => (agent.speed, agent.acceleration) = (5f, 75f));
    }
}
