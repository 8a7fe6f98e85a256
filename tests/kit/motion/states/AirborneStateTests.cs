/*
 * Puts one airborne state at a time through a StateTrial and checks falls, jetpacks, flight and
 * the grapple. Input given by Push is in place before or after Enter, which starts the state with
 * a given velocity; the world is then run and the velocity or position compared. Entering already
 * takes one step of 0.02 s, which is why some runs are that much shorter than the time they stand
 * for.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class AirborneStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The fall lasts 1.98 s plus the entry step, so gravity of 9.8 gives -19.6. A forward push
    /// leaves the faster 9 alone, clamping cuts it to 5, and a backward push turns it into 2.5
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 9f)]
    [InlineData(1f, false, 9f)]
    [InlineData(0f, true, 5f)]
    [InlineData(-1f, false, -2.5f)]
    public void AFallKeepsItsSpeedUnlessClampedOrSteeredAgainst(float push, bool clamps, float speed)
    {
        var mover = new StateTrial(m_World, new FallingState { m_ClampSpeed = clamps });
        mover.Push(0f, push);

        mover.Enter(Vector3.Forward * 9f);
        m_World.Run(1.98f);

        Expect.Near(new Vector3(0f, -19.6f, speed), mover.velocity, 0.05f);
    }

    /// <summary>
    /// The force goes to the controller and not through the state, so the state must build on the
    /// velocity it finds.
    /// </summary>
    [Fact]
    public void AKnockInMidAirIsNotCancelled()
    {
        var mover = new StateTrial(m_World, new FallingState()).Enter();

        mover.controller.AddForce(Vector3.Right * 4f, ForceKind.VelocityChange);
        m_World.Run(0.5f);

        Assert.Equal(4f, mover.velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(AdaptiveJetpackState.JetpackMode.Smooth, 10f)]
    [InlineData(AdaptiveJetpackState.JetpackMode.Smooth, 0f)]
    [InlineData(AdaptiveJetpackState.JetpackMode.Burst, 10f)]
    public void AnAdaptiveJetpackHoversOnWhenItsFuelIsGone(AdaptiveJetpackState.JetpackMode mode, float falloff)
    {
        var fuel = new FloatParameter { m_StartingValue = 0.5f };
        var mover = new StateTrial(
            m_World, new AdaptiveJetpackState { m_Mode = mode, m_SpeedFalloff = falloff, m_JetpackFuel = fuel });

        mover.Enter();
        m_World.Run(4f);

        Assert.Equal(0f, fuel.value);
        Assert.InRange(mover.position.Y, -0.8f, 0.8f);
    }

    /// <summary>
    /// Half power on a force of 15 lifts by 7.5 against gravity of 9.8, so after one second the
    /// velocity is -2.3.
    /// </summary>
    [Fact]
    public void AThrottledJetpackPushesByItsPower()
    {
        var half = new FloatParameter { m_StartingValue = 0.5f };
        MotionGraphState[] jetpacks =
            [new ControlledJetpackState { m_JetpackPower = half }, new JetpackState { m_Power = half, m_Force = 15f }];

        foreach (var jetpack in jetpacks)
        {
            var mover = new StateTrial(m_World, jetpack).Enter();
            m_World.Run(0.98f);
            Assert.Equal(7.5f - 9.8f, mover.velocity.Y, 0.01f);
            // Takes the character out of the world, as the next one starts at the same place.
            mover.motion.sceneObject.active = false;
        }
    }

    /// <summary>
    /// The aim is 30 degrees up and jump is held, which adds a rise of 1.25 to a flight speed of 5.
    /// UpDownIgnores gives 5 sin 30 + 1.25 = 3.75 and 5 cos 30 = 4.33. AffectsAllAxes tilts the
    /// rise as well: 2.5 + 1.083 = 3.583 up and 4.33 - 0.625 = 3.705 forward.
    /// </summary>
    [Theory]
    [InlineData(FlyState.PitchMode.UpDownIgnores, 3.75f, 4.33f)]
    [InlineData(FlyState.PitchMode.AffectsAllAxes, 3.583f, 3.705f)]
    [InlineData(FlyState.PitchMode.Ignore, 1.25f, 5f)]
    public void FlightFollowsThePitchAtFullSpeedForAnyPush(FlyState.PitchMode mode, float rise, float speed)
    {
        var mover = new StateTrial(m_World, new FlyState { m_PitchMode = mode, m_JumpHold = new() { on = true } });
        mover.aim.AddPitch(-30f);
        mover.Push(0f, 0.3f);

        mover.Enter();
        m_World.Run(2f);

        Expect.Near(new Vector3(0f, rise, speed), mover.velocity, 0.03f);
    }

    [Fact]
    public void ARopePullsByItsStretchAndHoldsUntilItsPointIsCleared()
    {
        var point = new VectorParameter();
        var mover = new StateTrial(m_World, new GrappleSwingState { m_GrapplePoint = point }).Enter();
        Assert.Equal("Waiting", mover.state);

        point.value = new Vector3(0f, 10f, 6f);
        m_World.Step();
        // The rope is measured from 2 m above the feet, so it spans (0, 8, 6), a length of 10. One
        // step of 0.02 s at 37.5 along that direction is expected.
        Expect.Near(new Vector3(0f, 0.8f, 0.6f) * 37.5f * 0.02f, mover.asked);
        m_World.Run(5f);
        Assert.InRange(Vector3.Distance(point.value, mover.position + Vector3.Up * 2f), 2f, 9f);

        Assert.False(mover.completed);
        point.value = Vector3.Zero;
        Assert.True(mover.completed);
    }

    [Fact]
    public void AGrappleWithoutItsParameterCanBeEnteredByALoad()
    {
        var swing = new GrappleSwingState();
        swing.Initialise(new StateTrial(m_World, new MaintainVelocityState()).motion);

        swing.OnEnter();

        Assert.True(swing.completed);
    }
}
