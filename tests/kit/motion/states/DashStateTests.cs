/*
 * Tests the dash states on a floor laid by the constructor. Each test enters one state through a
 * StateTrial and looks at when it completes, where the character ends up or which velocity it asks
 * for.
 */
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class DashStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();

    public DashStateTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ADashCompletesWhenItHasCoveredItsDistance()
    {
        // An angle of 90 degrees turns the dash to the right. At 20 m/s a step covers 0.4 m, so
        // the end may lie a little past 6.
        var mover = new StateTrial(m_World, new DashState { m_DashSpeed = 20f, m_DashDistance = 6f, m_DashAngle = 90f })
            .Enter();

        m_World.RunUntil(() => mover.completed, 1f);

        Expect.Near(Vector3.Right * 6.2f, mover.position, 0.25f);
    }

    [Fact]
    public void ADashWithoutAHeadingCompletesAtOnce()
    {
        var dash = new DashState { m_DashDistance = 6f, m_FrameOfReference = DashDirection.MoveRelative };

        Assert.True(new StateTrial(m_World, dash).Enter().completed);
    }

    /// <summary>
    /// Backwards asks for 25 and sideways for 37.5. A push of only 0.05 backwards is too small to
    /// give a direction, so the dash goes forwards.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, -25f)]
    [InlineData(1f, 0f, 37.5f, 0f)]
    [InlineData(0f, -0.05f, 0f, 25f)]
    public void ADirectionalDashFollowsTheInput(float x, float y, float right, float forward)
    {
        var mover = new StateTrial(m_World, new DirectionalDashState { m_Acceleration = 0f });
        mover.Push(x, y);

        mover.Enter();

        Assert.True(mover.completed);
        Expect.Near(new Vector3(right, 0f, forward), mover.asked);
    }

    /// <summary>
    /// The run plus the entry step equals the 0.2 s of easing in, so the dash is at its full 20.
    /// The rise must still be 3 and not be added again with each step. At the end the sideways
    /// input, not the dash, sets the velocity.
    /// </summary>
    [Fact]
    public void AnEasedDashCountsItsRiseOnceAndEndsUnderTheInput()
    {
        var dash = new AnimCurveDashState { m_DashSpeed = 20f, m_DashInTime = 0.2f, m_ApplyGravity = false };
        var mover = new StateTrial(m_World, dash, Vector3.Up * 9f).Enter(Vector3.Up * 3f);
        m_World.Run(0.18f);
        Expect.Near(new Vector3(0f, 3f, 20f), mover.velocity, 0.05f);

        mover.Push(1f, 0f);
        m_World.RunUntil(() => mover.completed, 0.6f);

        Assert.InRange(mover.velocity.X, 2.5f, 3.75f);
        Assert.Equal(0f, mover.velocity.Z, 0.01f);
    }
}
