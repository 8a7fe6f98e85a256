/*
 * Checks how creatures travel: along routes, to single destinations, round obstacles, on slopes,
 * and in search of food. Each test builds its own paddock, with special ground where it needs it,
 * and disposes of it at the end. The creature's settings are given as it is added, and the test
 * then steps the world and compares positions, events or animator values. AddWalker and Visits
 * serve the route tests, which describe a walk as a string of waypoint numbers.
 */
using ZelvikAI;

namespace Highseat.Tests;

public sealed class CreatureMovementTests
{
    /// <summary>
    /// The points lie at least 6 apart, far more than the 1.5 at which Visits counts one as
    /// reached, so the walker cannot be near two at once. The first is where AddWalker places it.
    /// </summary>
    private static readonly Vector3[] s_Route = [new(0f, 0f, 40f), new(6f, 0f, 40f), new(6f, 0f, 46f)];

    /// <summary>
    /// A loop passes its last point, 2, twice in seven visits. A reversing walk turns at 2, at 0
    /// and at 2 again, which makes three ends.
    /// </summary>
    [Theory]
    [InlineData(WaypointType.Loop, "1201201", 2)]
    [InlineData(WaypointType.Reverse, "1210121", 3)]
    public void ARouteIsWalkedInOrder(WaypointType order, string expected, int ends)
    {
        using var paddock = new Paddock();
        var deer = AddWalker(paddock, order);
        int endsReached = 0;
        deer.events.ReachedDestinationEvent.AddListener(() => endsReached++);

        Assert.Equal(expected, Visits(paddock, deer, expected.Length));
        Assert.Equal(ends, endsReached);
    }

    [Fact]
    public void ARandomRouteIsTakenUpAgainAfterAFight()
    {
        using var paddock = new Paddock();
        var deer = AddWalker(paddock, WaypointType.Random);
        paddock.world.Run(3f);
        // The flight breaks off the route for 2 s. Walking must resume after the return to the
        // default state.
        deer.ZelvikEventsManagerComponent.FleeFromTarget(paddock.hunter.transform);
        paddock.world.Run(2f);
        deer.ZelvikEventsManagerComponent.ReturnToDefaultState();

        // Ten visits in random order must take in all three points, so the walker may not be stuck
        // on one or two of them.
        Assert.Equal(3, Visits(paddock, deer, 10).Distinct().Count());
    }

    /// <summary>
    /// The creature starts at 40 and a wall crosses the ground at 20. So 50 can be reached, -50 is
    /// on the map but behind the wall, and 500 is off the map. The two failures end in different
    /// messages.
    /// </summary>
    [Theory]
    [InlineData(50f, null)]
    [InlineData(-50f, "it is on the NavMesh and is reachable.")]
    [InlineData(500f, "it is on the NavMesh.")]
    public void ADestinationIsReachedOnceOrReportedAndGivenUp(float z, string? complaint)
    {
        using var paddock = new Paddock(() =>
        {
            Scenery.Floor();
            Scenery.Block(new Vector3(0f, 2f, 20f), new Vector3(300f, 4f, 2f));
        });
        var deer = paddock.Add("Red Deer", 40f,
            deer => (deer.WanderTypeRef, deer.SingleDestination) = (WanderType.Destination, new Vector3(0f, 0f, z)));
        int arrivals = 0;
        deer.events.ReachedDestinationEvent.AddListener(() => arrivals++);
        paddock.world.Run(15f);

        // Fifteen seconds leave time to arrive more than once, so a count of exactly 1 shows that
        // the event does not repeat.
        Assert.Equal(complaint is null ? 1 : 0, arrivals);
        // One that gives up must still be where it started, at 40, and not part of the way along.
        Assert.Equal(complaint is null ? z : 40f, deer.transform.position.Z, tolerance: 1f);
        if (complaint is not null)
            Assert.EndsWith(complaint, Assert.Single(paddock.world.TakeErrors()).message);
    }

    [Fact]
    public void ItStepsRoundAnObstacleThatTheMapLacksAndThenGoesOn()
    {
        using var paddock = new Paddock();
        // Placed once the paddock is built, so its map does not know of the crate. It stands right
        // on the straight line from 40 to 60.
        var crate = Scenery.Block(new Vector3(0f, 1f, 50f), new Vector3(1f, 2f, 1f));
        var deer = paddock.Add("Red Deer", 40f, deer =>
        {
            (deer.WanderTypeRef, deer.SingleDestination) = (WanderType.Destination, new Vector3(0f, 0f, 60f));
            (deer.UseAIAvoidance, deer.AIAvoidanceLayerMask) = (YesOrNo.Yes, LayerMask.Of(0));
            deer.StoppingDistance = 2f;
        });

        float nearest = float.MaxValue;
        // The condition is checked as the world runs, so it also serves to record the closest
        // approach, measured level with the ground.
        paddock.world.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, (deer.transform.position - crate.transform.position).xz.Length());
            return Vector3.Distance(deer.transform.position, deer.SingleDestination) < 2.5f;
        }, 30f);

        // The crate is 1 wide, so a path closer than 0.5 to its middle would lead through it. The
        // upper limit rules out a wide detour.
        Assert.InRange(nearest, 0.5f, 4f);
    }

    [Fact]
    public void ItDoesNotStrollOntoSteepGround()
    {
        // The ground is flat up to x = 0 and then rises by 0.4 per unit, about 22 degrees, well
        // over the limit of 10. The deer stands 2 from the foot of the slope.
        using var paddock = new Paddock(() => Scenery.Terrain(120, (x, _) => 0.4f * MathF.Max(x, 0f)));
        var deer = paddock.Add("Red Deer", 40f, deer => deer.MaxSlopeLimit = 10, x: -2f);

        // Destinations are drawn at random, so many are checked. The world need not run for this.
        for (int i = 0; i < 100; i++)
        {
            deer.wandering.GenerateWaypoint();
            Assert.InRange(deer.m_NavMeshAgent.destination.X, -11f, 0.5f);
        }
    }

    [Theory]
    [InlineData(AnimatorTypeState.NavMeshDriven, false)]
    [InlineData(AnimatorTypeState.NavMeshDriven, true)]
    [InlineData(AnimatorTypeState.RootMotion, false)]
    [InlineData(AnimatorTypeState.RootMotion, true)]
    public void TheLegsKeepPaceWithTheBodyFromStartToStop(AnimatorTypeState driver, bool runs)
    {
        using var paddock = new Paddock();
        var deer = paddock.Add("Red Deer", 30f, deer =>
        {
            (deer.AnimatorType, deer.WanderTypeRef, deer.SingleDestination) =
                (driver, WanderType.Destination, Vector3.Forward * 50f);
            deer.CurrentMovementState = runs ? MovementState.Run : MovementState.Walk;
        });

        float slid = 0f;
        for (int frame = 0; frame < 1500; frame++)
        {
            Vector3 before = deer.transform.position;
            paddock.world.Step();
            // The ground that the animation covers in this frame. For example, a speed of 2 over a
            // frame of 0.02 s gives 0.04 along the way that the body faces.
            Vector3 stride = deer.transform.forward * deer.AIAnimator.ReadFloat("Speed") * paddock.world.frameTime;
            // Adds up the gaps between the body's real movement and the stride. Gaps in opposite
            // directions do not cancel, because lengths are added.
            slid += Vector3.Distance(deer.transform.position - before, stride);
        }

        // Arrival is checked too, since a creature that stood still would not slide at all and
        // would pass the second check.
        Assert.InRange(deer.transform.position.Z, 49f, 51f);
        Assert.InRange(slid, 0f, runs ? 1.5f : 0.6f);
    }

    [Fact]
    public void OnCommandItTurnsHoldsAndThenWalksOn()
    {
        using var paddock = new Paddock();
        var deer = AddWalker(paddock, WaypointType.Loop);
        paddock.world.RunUntil(() => deer.IsMoving);

        // The command is given for 3 s and looked at after 2.5, while it still holds the creature.
        deer.ZelvikEventsManagerComponent.RotateAITowardsTarget(paddock.hunter.transform, 3);
        paddock.world.Run(2.5f);

        // The hunter stands at the origin, so the negated position points from the deer to him.
        Assert.InRange(Vector3.Angle(deer.transform.forward, -deer.transform.position), 0f, 25f);
        Assert.False(deer.IsMoving);
        paddock.world.RunUntil(() => deer.IsMoving, 4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHungryCreatureGathersOrStarves(bool hasFood)
    {
        using var paddock = new Paddock();
        // The food is 8 away in its own layer, the only one that the creature searches.
        if (hasFood)
            Scenery.Block(new Vector3(8f, 0f, 40f), new Vector3(0.2f)).sceneObject.layer = 22;
        var deer = paddock.Add("Red Deer", 40f, deer => deer.sceneObject.Add<ZelvikAINeedsSystem>(needs =>
        {
            (needs.SearchLayerMask, needs.WanderRadius) = (LayerMask.Of(22), 5);
            (needs.CurrentResourcesLevel, needs.ResourcesFullThreshold) = (2, 10);
            (needs.DepletedResourcesKillsAI, needs.SecondsNeededForDeath) = (YesOrNo.Yes, 25);
        }));

        // Longer than the 25 s set for death, so that one without food has time to die.
        paddock.world.Run(40f);

        Assert.Equal(hasFood, !deer.IsDead);
        // It starts with 2, so more than 3 means that it has really gathered and not just used its
        // store slowly.
        Assert.Equal(hasFood, deer.Get<ZelvikAINeedsSystem>()!.CurrentResourcesLevel > 3);
    }

    /// <summary>
    /// The route is copied into a new list for each walker, so that none can change the shared
    /// points.
    /// </summary>
    private static ZelvikAISystem AddWalker(Paddock paddock, WaypointType order) => paddock.Add("Red Deer", 40f,
        deer => (deer.WanderTypeRef, deer.WaypointTypeRef, deer.WaypointsList) =
            (WanderType.Waypoints, order, [.. s_Route]));

    /// <summary>The numbers of the next waypoints that it comes to, after the one that it starts on.</summary>
    private static string Visits(Paddock paddock, ZelvikAISystem walker, int count)
    {
        string visits = "0";
        // Gives -1 when the walker is near no point, which the condition below rules out first.
        int Nearby() => Array.FindIndex(s_Route, point => Vector3.Distance(point, walker.transform.position) < 1.5f);
        while (visits.Length <= count)
        {
            // Only a point other than the last one noted counts, so standing still adds nothing.
            // Subtracting '0' turns the last digit back into its number, which works for up to ten
            // points.
            paddock.world.RunUntil(() => Nearby() >= 0 && Nearby() != visits[^1] - '0', 60f);
            visits += Nearby();
        }

        // The leading 0 only tells the first comparison where the walk begins, and it is not a
        // visit.
        return visits[1..];
    }
}
