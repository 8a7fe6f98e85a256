/*
 * Checks what NavigationBake makes of scenery and what Navigation answers from the result. Most
 * tests furnish a Yard, bake it, which also puts the map into the scene, and then query
 * Navigation, with paths written into the one m_Path. The terrain test bakes a template instead
 * and asks the returned map directly. Expected positions allow for the room an agent needs beside
 * walls, so they lie some way off the colliders.
 */
namespace Highseat.Tests;

public sealed class NavigationBakeTests : IDisposable
{
    private static readonly Vector3 s_South = new(0f, 0f, -10f);
    private static readonly Vector3 s_North = new(0f, 0f, 10f);

    private readonly TestWorld m_World = new();
    private readonly Yard m_Yard = new();
    private readonly NavigationPath m_Path = new();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(0f, 0.3f, 2f, PathOutcome.Complete)] // A step.
    [InlineData(0f, 0.8f, 2f, PathOutcome.Partial)] // A ledge.
    [InlineData(0f, 3f, 0.01f, PathOutcome.Partial)] // A sheet between the cells' centres.
    [InlineData(0f, 5f, 6f, PathOutcome.Partial)] // A block with room inside.
    [InlineData(1.2f, 3f, 4f, PathOutcome.Partial)] // A low beam.
    [InlineData(2.5f, 3f, 4f, PathOutcome.Complete)] // A high one.
    public void CrossesABarrierOnlyWhereAnAgentFits(float bottom, float top, float thickness, PathOutcome outcome)
    {
        // The barrier is 50 m wide on a floor of 40, so there is no way round it. It is placed by
        // its middle: from 1.2 to 3 it is centred at 2.1 and 1.8 high.
        m_Yard.AddBox(new Vector3(0f, (bottom + top) / 2f, 0.1f), new Vector3(50f, top - bottom, thickness));
        m_Yard.Bake();

        Assert.Equal(outcome, Navigation.FindPath(s_South, s_North, m_Path));
        // A partial path has to end in front of the near face. With a thickness of 2 that is z =
        // -1.9, give or take 0.7.
        float endZ = outcome == PathOutcome.Complete ? s_North.Z : -thickness / 2f - 0.9f;
        Assert.InRange(m_Path.corners[^1].Z, endZ - 0.7f, endZ + 0.7f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(50f, false)]
    public void FollowsSlopesUpToTheLimit(float degrees, bool isWalkable)
    {
        BoxCollider ramp = m_Yard.AddBox(Vector3.Zero, new Vector3(10f, 0.001f, 30f));
        ramp.transform.rotation = Quaternion.FromEuler(-degrees, 0f, 0f);
        // With the centre 10 lower and a height of 20, the top face still passes through the
        // origin, while the block now fills the space under the slope.
        ramp.centre = Vector3.Down * 10f;
        ramp.size = ramp.size with { Y = 20f };
        m_Yard.Bake();
        var onRamp = new Vector3(0.3f, 4.1f * MathF.Tan(degrees * Maths.k_DegreesToRadians), 4.1f);

        // Within 0.01 only the ramp's own surface at that point can answer, not ground beside or
        // below it.
        Assert.Equal(isWalkable, Navigation.FindNearest(onRamp, 0.01f, out _));
    }

    [Fact]
    public void DormantTerrainKeepsItsHeightsAndLosesItsTrunksAndDeepWater()
    {
        SceneObject valley = Template.Create("Valley");
        // A bowl 40 m square, lowest at (20, 20), where the height is a hundredth of the squared
        // distance. The blocker's top at 0.25 therefore meets the ground 5 m out: x = 24.5 is
        // under it at 0.20, and x = 26.5 is clear at 0.42.
        var ground = HeightGrid.Sample(21, 21, 2f, (x, z) => 0.01f * new Vector2(x - 20f, z - 20f).LengthSquared());
        var trunk = Convex.Capsule(new Vector3(10f, 1f, 10f), new Vector3(10f, 9f, 10f), 0.15f);
        valley.Add<TerrainCollider>(terrain => terrain.grid = ground);
        valley.Add<CompoundCollider>(trunks => trunks.parts = [trunk]);
        valley.Add<NavigationBlocker>(water => (water.centre, water.size) = (new(20f, 0f, 20f), new(40f, 0.5f, 40f)));

        NavigationMap map = new NavigationBake(new Bounds(new Vector3(0f, -5f, 0f), new Vector3(40f))).Run(valley);

        // The point is 0.25 m off the trunk's surface, so it is free itself but too close for an
        // agent.
        Assert.False(map.IsWalkable(new Vector3(10.4f, 0f, 10f)));
        Assert.False(map.IsWalkable(new Vector3(24.5f, 0f, 20f)));
        // The uneven slanting steps land at changing places between the 2 m samples. The points
        // keep y = 0 while the ground rises to nearly 6, so IsWalkable has to find it from x and
        // z.
        for (var point = new Vector3(26.5f, 0f, 20f); point.X < 38f; point += new Vector3(0.37f, 0f, -0.53f))
        {
            Assert.True(map.IsWalkable(point));
            Assert.Equal(ground.HeightAt(point.X, point.Z), map.OnGround(point).Y, 0.01f);
        }
    }

    [Fact]
    public void PassesOverWhatIsNotFixedScenery()
    {
        // Each wall alone would close off the whole floor, and each has its own reason to be
        // passed over: trigger, disabled collider, inactive object, moving body.
        m_Yard.AddWall(50f).isTrigger = true;
        m_Yard.AddWall(50f).enabled = false;
        m_Yard.AddWall(50f).sceneObject.active = false;
        m_Yard.AddWall(50f).sceneObject.Add<RigidBody>();
        m_Yard.Bake();

        Navigation.FindPath(s_South, s_North, m_Path);

        Assert.Equal(2, m_Path.corners.Count);
    }

    [Fact]
    public void NearestPointIsBesideABoulderAndOnlyWithinTheDistance()
    {
        m_Yard.AddBox(Vector3.Up * 0.5f, new Vector3(3f, 1f, 3f));
        m_Yard.Bake();

        Assert.True(Navigation.FindNearest(new Vector3(1f, 1f, 0f), 4f, out Vector3 nearest));
        // The query lies on top of the boulder, yet the answer must be on the floor beside it: the
        // side is at x = 1.5, and 0.9 more is expected for clearance.
        Assert.InRange(Vector3.Distance(new Vector3(2.4f, 0f, 0f), nearest), 0f, 0.5f);
        // The floor is 5 m straight below, so the height counts towards the limit of 4.
        Assert.False(Navigation.FindNearest(new Vector3(10f, 5f, 0f), 4f, out _));
        Assert.False(Navigation.FindNearest(new Vector3(float.NaN), 4f, out _));
        // An end 10 m off the floor makes the query Invalid, whichever end it is, as opposed to a
        // goal that is merely cut off.
        Assert.Equal(PathOutcome.Invalid, Navigation.FindPath(s_South, new Vector3(30f, 0f, 0f), m_Path));
        Assert.Equal(PathOutcome.Invalid, Navigation.FindPath(new Vector3(30f, 0f, 0f), s_South, m_Path));
    }

    [Fact]
    public void PathRoundAWallIsTaut()
    {
        m_Yard.AddWall(12f);
        m_Yard.Bake();

        Navigation.FindPath(s_South, s_North, m_Path);

        float length = m_Path.corners.Zip(m_Path.corners.Skip(1), Vector3.Distance).Sum();
        // The lower bound, 23.8, is two straight legs passing the wall's end with 0.5 m to spare.
        // The upper one, about 25.1, leaves a little slack for the cells but none for a zigzag.
        Assert.InRange(length, 2f * float.Hypot(6.5f, 10f), 2f * float.Hypot(7f, 9f) + 2.3f);
        Assert.InRange(m_Path.corners.Count, 3, 4);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 90)]
    [InlineData(3, 140)]
    public void EveryPathThroughRubbleStaysOnTheGroundAndEndsAtAReachableGoal(int seed, int rocks)
    {
        var random = new Pcg(seed);
        Vector3 Anywhere() => new(random.Range(-19f, 19f), 0f, random.Range(-19f, 19f));
        for (int i = 0; i < rocks; i++)
            m_Yard.AddBox(Anywhere(), new Vector3(random.Range(0.1f, 3f), 6f, 0.3f)).transform.Rotate(0f, i * 37f, 0f);

        NavigationMap map = m_Yard.Bake();
        for (int i = 0; i < 300; i++)
        {
            // The limit of 60 exceeds the floor's diagonal of about 57, so a point inside a rock
            // still finds ground. That ground may be a pocket closed off by rocks, which gives the
            // partial cases.
            Navigation.FindNearest(Anywhere(), 60f, out Vector3 from);
            Navigation.FindNearest(Anywhere(), 60f, out Vector3 to);

            PathOutcome outcome = Navigation.FindPath(from, to, m_Path);

            Assert.Equal(map.IslandAt(from) == map.IslandAt(to) ? PathOutcome.Complete : PathOutcome.Partial, outcome);
            // The comparison is exact: a complete path ends on the very goal that was asked for, a
            // partial one somewhere else.
            Assert.Equal(outcome == PathOutcome.Complete, m_Path.corners[^1] == to);
            foreach ((Vector3 start, Vector3 end) in m_Path.corners.Zip(m_Path.corners.Skip(1)))
            {
                // About fifty points are tried on each leg, so one that cuts the corner of a rock
                // is noticed.
                for (float along = 0f; along < 1f; along += 0.0203f)
                    Assert.True(map.IsWalkable(Vector3.Lerp(start, end, along)));
            }
        }
    }
}
