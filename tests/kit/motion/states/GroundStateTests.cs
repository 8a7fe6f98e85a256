/*
 * Tests walking, sliding and skiing on floors and slopes. OnSlope lays a tilted block and returns
 * where the character has to start, and a StateTrial then runs one state under a given input.
 * Besides speeds, the tests check that the controller settings a state changes, such as slope
 * friction and step height, are given back when it is left.
 */
using Highseat.Content;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.States;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class GroundStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Speed depends on direction: 2.5 backwards and 3.75 sideways, while half a push forwards
    /// gives half of 5. The diagonal 4.42 is the length of (3.75, 5) divided by the root of 2. A
    /// push of 0.007 counts as none.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 2.5f)]
    [InlineData(1f, 0f, 3.75f)]
    [InlineData(1f, 1f, 4.42f)]
    [InlineData(0f, 0.5f, 2.5f)]
    [InlineData(0f, 0.007f, 0f)]
    public void TheInputSetsTheWalkingSpeed(float x, float y, float speed)
    {
        Scenery.Floor();
        var mover = new StateTrial(m_World, new MovementState()).Enter();

        mover.Push(x, y);
        m_World.Run(2f);

        Expect.Near(new Vector3(x, 0f, y).normalised * speed, mover.velocity, 0.03f);
    }

    /// <summary>
    /// A slope of 22.5 degrees reads the curve at 0.5 uphill and at -0.5 downhill, giving factors
    /// of 0.5 and 1.5: 5 becomes 2.5 and 2.5 becomes 3.75. Across the slope the factor is 1, so
    /// 3.75 stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2.5f)]
    [InlineData(0f, -1f, 3.75f)]
    [InlineData(1f, 0f, 3.75f)]
    public void TheSlopeCurveCountsUpAndDownButNotAcross(float x, float y, float speed)
    {
        var curve = new SlopeSpeedCurve { m_Curve = Curve.Linear(-1f, 2f, 1f, 0f) };
        var mover = new StateTrial(
            m_World, new MovementState { m_SlopeSpeedCurve = curve, m_Acceleration = 0f }, OnSlope(22.5f));

        mover.Push(x, y);
        mover.Enter();

        Assert.Equal(speed, mover.asked.Length(), 0.02f);
    }

    /// <summary>
    /// Downhill is towards negative z, so the forward half of the input pushes uphill and must not
    /// slow the slide into reverse. The sideways half, 5 divided by the root of 2, gives 3.54.
    /// </summary>
    [Fact]
    public void ASteepSlideGathersSpeedDownhillAndSteersOnlyAcross()
    {
        var mover = new StateTrial(m_World, new SteepSlideState(), OnSlope(60f));
        mover.Push(1f, 1f);

        mover.Enter();
        m_World.Run(2f);

        Assert.Equal(3.54f, mover.velocity.X, 0.1f);
        Assert.True(mover.velocity is { Y: < -1.5f, Z: < -0.9f }, $"{mover.velocity}");
        mover.Leave();
        Assert.Equal(1f, mover.controller.slopeFriction);
    }

    /// <summary>
    /// Friction drops to half only when the slope is steep enough and there is no input; a push of
    /// 0.1 already restores it.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 1f)]
    [InlineData(35f, 0f, 0.5f)]
    [InlineData(35f, 0.1f, 1f)]
    public void AnIdleCharacterLosesItsGripOnASlope(float slope, float push, float friction)
    {
        var walk = new MovementState();
        walk.Runs(new PassiveSlideBehaviour());
        var mover = new StateTrial(m_World, walk, OnSlope(slope)).Enter();

        mover.Push(push, 0f);
        m_World.Step(3);
        Assert.Equal(friction, mover.controller.slopeFriction);

        mover.Leave();
        Assert.Equal(1f, mover.controller.slopeFriction);
    }

    [Fact]
    public void SkisTurnByTheStepAndRunOut()
    {
        Scenery.Floor();
        var mover = new StateTrial(m_World, new SkiState());
        mover.Push(1f, 0f);
        mover.Enter(Vector3.Forward * 5f);
        // Entering takes one step, in which a full push turns the heading by 2 degrees to the
        // right.
        Assert.Equal(2f, Vector3.SignedAngle(Vector3.Forward, mover.asked, Vector3.Up), 0.05f);

        mover.Push(0f, 0f);
        m_World.RunUntil(() => mover.completed, 11f);

        Assert.Equal(9.9f, mover.motion.currentState!.elapsedTime, 0.3f);
    }

    [Fact]
    public void ALoadOnSkisStillGivesTheStepAndSnapHeightsBack()
    {
        Scenery.Floor();
        var saved = new StateTrial(m_World, new SkiState()).Enter(Vector3.Forward * 5f);
        saved.motion.sceneObject.active = false;
        var loaded = new StateTrial(m_World, new SkiState());

        // The controller is loaded first, so its step height may already be the lowered 0.025 when
        // the ski state is entered. Leaving must still bring back 0.3, not that value.
        SaveRoundTrip.Copy(saved.controller, loaded.controller, SaveMode.Default);
        SaveRoundTrip.Copy(saved.motion, loaded.motion, SaveMode.Default);
        Assert.Equal(0.025f, loaded.controller.stepHeight);
        loaded.Leave();

        Assert.Equal((0.3f, 0.3f), (loaded.controller.stepHeight, loaded.controller.groundSnapHeight));
    }

    /// <summary>Lays a slope that rises along z through the origin, and gives the feet that rest on it there.</summary>
    private static Vector3 OnSlope(float degrees)
    {
        Scenery.Block(
            Vector3.Zero, new Vector3(99f, 1f, 99f), new Vector3(-degrees, 0f, 0f)).centre = Vector3.Down * 0.5f;
        // The block's top lies 0.5 from its centre along the tilted normal, which is 0.5 / cos
        // straight up, and the centre is 0.5 below the origin. At 60 degrees the feet start at 1 -
        // 0.5 = 0.5.
        return Vector3.Up * (0.5f / MathF.Cos(float.DegreesToRadians(degrees)) - 0.5f);
    }
}
