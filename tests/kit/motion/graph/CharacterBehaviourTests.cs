/*
 * Checks behaviours that change a character's lean, stamina, velocity, view and hands. Enter
 * initialises a behaviour against the player's current state and calls OnEnter; the test then
 * calls Update or OnExit itself where it needs them. Effects that take time are read after running
 * the bench's world, the others straight away.
 */
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Parameters;
using StaminaChange = VeskFPS.CharacterMotion.Behaviours.ModifyStaminaBehaviour.What;
using TiltMode = VeskFPS.CharacterMotion.Behaviours.BodyTiltBehaviour.TiltMode;
using VelocityChange = VeskFPS.CharacterMotion.Behaviours.ModifyCharacterVelocityBehaviour.What;

namespace Highseat.Tests;

/// <summary>The behaviours that act on the rest of the character, entered by hand on the shipped player.</summary>
public sealed class CharacterBehaviourTests : IDisposable
{
    private readonly GunBench m_Bench = new();

    /// <summary>
    /// The test of the hands reads GunIn(0), so a gun has to be carried before it starts.
    /// </summary>
    public CharacterBehaviourTests() => m_Bench.Carry(_ => { });

    private ICharacter player => m_Bench.player;

    private IStaminaSystem stamina => player.Get<IStaminaSystem>()!;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// The forward speed is 5, so with a maximum of 10 the lean is half of 15. The upward 9 must
    /// not count: with it the speed would be 10.3 and the lean full. A maximum of 0 gives the full
    /// lean.
    /// </summary>
    [Theory]
    [InlineData(TiltMode.Velocity, 10f, 0f, 7.5f)]
    [InlineData(TiltMode.Velocity, 0f, 0f, 15f)]
    [InlineData(TiltMode.VelocityLateral, 10f, 0f, 0f)]
    [InlineData(TiltMode.CharacterRelative, 10f, 7.5f, 0f)]
    [InlineData(TiltMode.TiltTowards, 10f, 3f, 0f)]
    public void TiltsByModeAndSpeed(TiltMode mode, float maxSpeed, float right, float forwards)
    {
        var point = new VectorParameter { m_StartingValue = new Vector3(300f, 400f, 0f) };
        var behaviour =
            Enter(new BodyTiltBehaviour { m_TiltMode = mode, m_MaxSpeed = maxSpeed, m_DirectionVector = point });
        player.motionController.characterController.SetVelocity(new Vector3(0f, 9f, 5f));

        // Update is called by hand, with no world step after SetVelocity, so that movement can't
        // alter the velocity first. The lean is negative to the right and forwards, hence the
        // minus sign below.
        behaviour.Update();
        Expect.Near(new Vector3(right, forwards, 0f), new Vector3(-player.Part<BodyTilt>().targetLean, 0f));

        behaviour.OnExit();
        Assert.Equal(Vector2.Zero, player.Part<BodyTilt>().targetLean);
    }

    [Fact]
    public void ALimitedDrainFadesOutAtItsTargetAndEndsOnExit()
    {
        // Without this, recovery would work against the drain and blur the expected numbers.
        stamina.staminaRefreshRate = 0f;
        var drain = Enter(new DrainStaminaBehaviour
        {
            m_DrainRate = 50f,
            m_ScaleByInput = false,
            m_LimitDrain = true,
            m_DrainTarget = 20f,
            m_DrainFalloff = 10f,
        });
        // From 100, a second at 50 per second leaves 50, still well above the target of 20 and its
        // falloff of 10. The next three seconds must settle on the target and not pass it.
        m_Bench.world.Run(1f);
        Assert.Equal(50f, stamina.stamina, 0.1f);
        m_Bench.world.Run(3f);
        Assert.Equal(20f, stamina.stamina, 0.1f);

        drain.OnExit();
        // At 20 a drain that was still running would have nothing left to take. From 80 it would
        // remove about 25 in the half second.
        stamina.SetStamina(80f);
        m_Bench.world.Run(0.5f);
        Assert.Equal(80f, stamina.stamina, 0.2f);
    }

    /// <summary>
    /// Starting at 50 with an amount of 0.25, the plain change takes off 0.25, while the normalised
    /// ones count it as a quarter of the maximum of 100: 50 + 25 = 75, or 25 outright.
    /// </summary>
    [Theory]
    [InlineData(StaminaChange.Decrement, 49.75f)]
    [InlineData(StaminaChange.IncrementNormalised, 75f)]
    [InlineData(StaminaChange.SetToValueNormalised, 25f)]
    [InlineData(StaminaChange.SetToMax, 100f)]
    public void ChangesStamina(StaminaChange what, float expected)
    {
        stamina.SetStamina(50f);
        Enter(new ModifyStaminaBehaviour { m_What = what, m_Amount = 0.25f });

        Assert.Equal(expected, stamina.stamina);
    }

    [Theory]
    [InlineData(VelocityChange.ClampSpeed, 10f, 10f)]
    [InlineData(VelocityChange.ClampSpeed, 15f, 12f)]
    [InlineData(VelocityChange.Multiply, -0.5f, -6f)]
    [InlineData(VelocityChange.SetLocal, 0f, 3f)]
    public void ChangesAndRecordsTheVelocity(VelocityChange what, float number, float expected)
    {
        var record = new VectorParameter();
        // Facing 90 degrees turns local forward into world right, so SetLocal with 3 forward is
        // recorded as 3 to the right. ClampSpeed only lowers: a limit of 15 leaves 12 alone.
        player.transform.rotation = Quaternion.FromEuler(0f, 90f, 0f);
        player.motionController.characterController.SetVelocity(Vector3.Right * 12f);

        Enter(new ModifyCharacterVelocityBehaviour
        {
            m_What = what,
            m_FloatValue = number,
            m_VectorValue = Vector3.Forward * 3f,
        });
        Enter(new RecordVelocityBehaviour { m_Parameter = record });

        Expect.Near(Vector3.Right * expected, record.value);
    }

    [Fact]
    public void ConstrainsTheViewUntilItIsLeft()
    {
        var back = new VectorParameter { m_StartingValue = Vector3.Back };
        // Flipping Back makes the centre Forward, and a range of 60 allows 30 to either side.
        var yaw = Enter(new ConstrainCameraYawBehaviour { m_Direction = back, m_Flipped = true, m_AngleRange = 60f });
        var pitch = Enter(new ConstrainCameraPitchBehaviour { m_MinimumPitch = -20f, m_MaximumPitch = 20f });
        (float, float) Turn()
        {
            player.aimController.AddRotation(50f, 50f);
            m_Bench.world.Run(1f);
            float turned = Vector3.Angle(Vector3.Forward, player.aimController.heading);
            return (MathF.Round(turned), MathF.Round(MathF.Abs(player.aimController.pitch)));
        }

        Assert.Equal((30f, 20f), Turn());
        yaw.OnExit();
        pitch.OnExit();
        // The second turn starts from the limits: 30 + 50 = 80 and 20 + 50 = 70. Had the excess of
        // the first turn been stored, the yaw would reach 100.
        Assert.Equal((80f, 70f), Turn());
    }

    [Fact]
    public void EmptiesTheHandsUntilAnotherBehaviourOfTheGraphUnlocksThem()
    {
        Enter(new LockInventorySelectionBehaviour());
        var unlock = Enter(new UnlockInventorySelectionBehaviour());
        m_Bench.world.Run(1f);
        // Entering the unlocking behaviour changes nothing yet; its exit is what gives the gun
        // back, although the lock was set by a different behaviour.
        Assert.False(m_Bench.GunIn(0).sceneObject.active);

        unlock.OnExit();
        m_Bench.world.Run(1f);
        Assert.True(m_Bench.GunIn(0).sceneObject.active);
    }

    private T Enter<T>(T behaviour) where T : MotionGraphBehaviour
    {
        behaviour.Initialise(player.motionController.currentState!);
        behaviour.OnEnter();
        return behaviour;
    }
}
