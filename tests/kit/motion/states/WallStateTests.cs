/*
 * Checks wall runs, runs straight up a wall, wall dashes and mantles against a single block of
 * scenery. A test places the wall, enters the state through a StateTrial with a chosen velocity,
 * and reads either the velocity asked for at once or the place and speed at completion. The states
 * do not look for the wall's direction here: they read it from the shared m_Normal, which has to
 * agree with where Wall puts the block.
 */
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.States.WallRunState;

namespace Highseat.Tests;

/// <summary>A wall stands at the character's right hand, and ends 10 m ahead.</summary>
public sealed class WallStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();
    /// <summary>
    /// Points from the wall on the right back towards the character.
    /// </summary>
    private readonly VectorParameter m_Normal = new() { value = Vector3.Left };

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The target is 3 and the table shows a boost of 2. VerticalBoost adds it freely, 4 to 6.
    /// CappedBoost stops at the target, 2 to 3, but leaves a rise already above it alone, 4 to 4.
    /// Minimum only lifts, while FixedSpeed also slows 4 to 3. The forward speed of 5 stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(VerticalStartSpeed.VerticalBoost, 4f, 6f)]
    [InlineData(VerticalStartSpeed.CappedBoost, 2f, 3f)]
    [InlineData(VerticalStartSpeed.CappedBoost, -4f, -2f)]
    [InlineData(VerticalStartSpeed.CappedBoost, 4f, 4f)]
    [InlineData(VerticalStartSpeed.Minimum, -4f, 3f)]
    [InlineData(VerticalStartSpeed.FixedSpeed, 4f, 3f)]
    public void AWallRunsFirstStepOnlySetsTheRise(VerticalStartSpeed mode, float before, float after)
    {
        Wall(top: 50f);
        var run = new WallRunState { m_WallNormal = m_Normal, m_VerticalMode = mode, m_VerticalTarget = 3f };

        Expect.Near(new Vector3(0f, after, 5f), new StateTrial(m_World, run).Enter(new Vector3(0f, before, 5f)).asked);
    }

    [Fact]
    public void AWallRunSpeedsUpAndHoldsItsHeightUntilTheWallEnds()
    {
        Wall(top: 50f);
        // With no gravity on the fall, nothing pulls the runner down once the entry fall of 3 m/s
        // has been replaced.
        var run = new WallRunState
        {
            m_WallNormal = m_Normal,
            m_VerticalMode = VerticalStartSpeed.FixedSpeed,
            m_FallGravityMultiplier = 0f,
            m_HorizontalMode = HorizontalSpeed.MinimumSpeed,
        };
        var mover = new StateTrial(m_World, run).Enter(new Vector3(0f, -3f, 4f));

        m_World.RunUntil(() => mover.completed, 2f);

        Expect.Near(Vector3.Forward * 10f, mover.velocity, 0.1f);
        Expect.Near(Vector3.Forward * 10.3f, mover.position, 0.35f);
    }

    [Fact]
    public void AWallRunWithoutANormalSaysSoAndLetsGo()
    {
        // A fresh parameter holds no direction, so the state has to complete on entry, before the
        // world runs any further.
        var mover = new StateTrial(m_World, new WallRunState { m_WallNormal = new() }).Enter(Vector3.Forward);

        Assert.True(mover.completed);
        Assert.StartsWith("Zero wall normal. ID: ", Assert.Single(m_World.TakeErrors()).message);
    }

    /// <summary>
    /// A weak start of 1 still climbs to 1.65, and a strong one of 12 is cut off by a wall only 4 m
    /// high.
    /// </summary>
    [Theory]
    [InlineData(12f, 50f, 10.2f)]
    [InlineData(1f, 50f, 1.65f)]
    [InlineData(12f, 4f, 4f)]
    public void ARunUpAWallEndsAtItsPeakOrAtTheTop(float rise, float top, float reached)
    {
        Wall(top);
        var mover = new StateTrial(m_World, new VerticalWallRunState { m_WallNormal = m_Normal })
            .Enter(new Vector3(0f, rise, 3f));

        m_World.RunUntil(() => mover.completed, 3f);

        Assert.Equal(reached, mover.position.Y, 0.35f);
        // The 3 m/s along the wall at entry must not carry over into the climb.
        Assert.Equal(0f, mover.position.Z, 0.001f);
    }

    [Fact]
    public void AWallDashReturnsToItsEntrySpeed()
    {
        Wall(top: 50f);
        var dash = new AnimCurveWallDashState { m_WallNormal = m_Normal, m_DashSpeed = 10f, m_DashInTime = 0f };
        // With no time to ease in, the first step already asks for the entry speed plus the dash,
        // 4 + 10 = 14, and the fall of 2 is dropped.
        var mover = new StateTrial(m_World, dash).Enter(new Vector3(0f, -2f, 4f));
        Expect.Near(Vector3.Forward * 14f, mover.asked);

        m_World.RunUntil(() => mover.completed, 0.6f);

        Expect.Near(Vector3.Forward * 4f, mover.asked);
    }

    [Theory]
    [InlineData(0.002f)]
    [InlineData(0.02f)]
    [InlineData(0.0334f)]
    public void AMantleEndsStandingOnTheLedge(float step)
    {
        // Frames and physics steps get the same length, from 500 a second down to about 30, so
        // that the climb is shown not to depend on the rate.
        m_World.frameTime = Clock.fixedStep = step;
        Scenery.Floor();
        Wall(top: 1.4f);
        var mover = new StateTrial(m_World, new MantleState { m_WallNormal = m_Normal }).Enter();

        m_World.RunUntil(() => mover.completed, 2f);

        // The floor would count as ground too, so only the position below tells that the ledge was
        // reached.
        Assert.True(mover.controller.isGrounded);
        Expect.Near(new Vector3(0.9f, 1.4f, 0f), mover.position, 0.35f);
    }

    /// <summary>
    /// The near face stands at 2.51 - 2 = 0.51 to the right, the top at the given height, and the
    /// far end at 10 m ahead.
    /// </summary>
    private static void Wall(float top) => Scenery.Block(new Vector3(2.51f, top - 50f, 0f), new Vector3(4f, 100f, 20f));
}
