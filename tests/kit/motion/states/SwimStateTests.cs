/*
 * Runs the swimming, diving, stroking and wading states in a simulated world and checks where the
 * character ends up or what speed it asks for. A test sets up a state, wraps it in a StateTrial,
 * pushes or aims it, enters it and mostly lets the world run on. The surface and wading states
 * find their water through the shared m_Zone, which Water fills. The last test instead drives a
 * whole motion graph through two pools and records the zones it reports.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class SwimStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();
    private readonly TransformParameter m_Zone = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ASwimmerFloatsWithItsHeadOutRisesWithTheWaterAndDrifts()
    {
        var water = Water(surface: 3f);
        // The flow is given in the zone's own axes: forward turned by 90 degrees of yaw becomes
        // world right, the drift expected below.
        water.m_Flow = Vector3.Forward;
        water.transform.rotation = Quaternion.FromEuler(0f, 90f, 0f);
        var swimmer = new StateTrial(m_World, new SwimSmoothSurfaceState { m_WaterZoneParameter = m_Zone }).Enter();
        m_World.Run(6f);
        Assert.Equal(1.35f, swimmer.position.Y, 0.03f);
        Expect.Near(Vector3.Right, swimmer.velocity, 0.1f);

        // A hundred steps of 0.01 m lift the surface by 1 m, so the swimmer has to rise from 1.35
        // to 2.35.
        for (int step = 0; step < 100; step++)
        {
            water.transform.position += Vector3.Up * 0.01f;
            m_World.Step();
        }

        Assert.Equal(2.35f, swimmer.position.Y, 0.1f);
    }

    /// <summary>
    /// At a speed of 5, looking 30 degrees up splits into 5 * sin 30 = 2.5 upward and 5 * cos 30 =
    /// 4.33 forward. Without a push, holding jump alone gives a rise of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 2.5f, 4.33f)]
    [InlineData(0f, true, 1f, 0f)]
    public void ADiverSwimsWhereItLooksOrStraightUp(float push, bool rises, float up, float forward)
    {
        var diver =
            new StateTrial(m_World, new SwimSmoothUnderwaterState { m_JumpHold = new() { on = rises } }).Enter();
        diver.aim.AddPitch(-30f);
        diver.Push(0f, push);

        m_World.Run(3f);

        Expect.Near(new Vector3(0f, up, forward), diver.velocity, 0.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StrokesAlternateWithLongerRecoveries(bool isUnderwater)
    {
        SwimState state = isUnderwater ? new SwimStrokeUnderwaterState() : new SwimStrokeSurfaceState();
        state.m_Acceleration = 0f;
        var swimmer = new StateTrial(m_World, state);
        swimmer.Push(0f, 1f);

        swimmer.Enter();
        Assert.Equal(5f, swimmer.velocity.Z, 0.01f);
        m_World.Run(3.98f);

        // A quarter of the time at 5 and three quarters at 2.5 average 3.125, or 12.5 m in four
        // seconds.
        Assert.Equal(4f * (0.25f * 5f + 0.75f * 2.5f), swimmer.position.Z, 0.25f);
    }

    /// <summary>
    /// Full speed lasts down to the free depth. 0.65 lies midway between 0.3 and 1, and 3.125
    /// midway between 5 and 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 5f)]
    [InlineData(0.65f, 0.3f, 3.125f)]
    [InlineData(1.5f, 0.3f, 1.25f)]
    [InlineData(1f, 1f, 5f)]
    public void WadingSlowsWithTheDepth(float depth, float freeDepth, float speed)
    {
        Water(depth);
        var wade =
            new WadingMovementState { m_WaterZoneParameter = m_Zone, m_MaxSpeedDepth = freeDepth, m_Acceleration = 0f };
        var wader = new StateTrial(m_World, wade);
        wader.Push(0f, 1f);

        Assert.Equal(speed, wader.Enter().asked.Z, 0.01f);
    }

    [Fact]
    public void LeavingOneWaterForAnotherKeepsTheSecond()
    {
        var graph = new MotionGraphBuilder("Drifter");
        graph.Transform("waterZone");
        graph.root.AddDefault("Drift", new ConstantMoveState
        {
            m_MoveDirection = graph.Vector("way", Vector3.Forward),
            m_MoveSpeed = 4f,
        });
        var drifter = new Mover(graph.Build());
        List<Transform?> zones = [];
        drifter.graph.GetTransformProperty("waterZone")!.onValueChanged += zones.Add;
        Transform Pool(float z) =>
            Scenery.Block(Vector3.Forward * z, new Vector3(4f)).sceneObject.Add<BasicWaterZone>().transform;
        // The pools span 2 to 6 m and 6 to 10 m, so they meet at 6 m with no dry gap.
        Transform first = Pool(4f), second = Pool(8f);

        m_World.Run(4f);

        // Leaving the first pool must not clear the second from the parameter, which would put a
        // null between them. At 4 m/s the drifter is past both by the end.
        Assert.Equal([first, second, null], zones);
    }

    private BasicWaterZone Water(float surface)
    {
        // The block is 100 m high and centred 50 m below the surface, which puts its top face at
        // the surface.
        var water = Scenery.Block(Vector3.Up * (surface - 50f), new Vector3(100f)).sceneObject.Add<BasicWaterZone>();
        m_Zone.value = water.transform;
        return water;
    }
}
