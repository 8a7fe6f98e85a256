/*
 * Checks the states that launch a character and complete in the same step. The table s_Cases pairs
 * a factory for a state with the velocity it should leave, and the theory runs through it by name.
 * Launch does the work for most tests: it turns the character, enters the state and returns the
 * resulting velocity. Further tests check that a launch clears the parameters that asked for it,
 * and that a grounded impulse follows the floor.
 */
using VeskCC;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.States.BoostPadState;
using static VeskFPS.CharacterMotion.States.DirectionalJumpState;

namespace Highseat.Tests;

/// <summary>Each state is entered in mid-air, facing along x, pushing forwards and moving at (2, -3, 1).</summary>
public sealed class InstantStateTests : IDisposable
{
    /// <summary>
    /// Forward is +x and right is -z here, so the local impulse (0, 0, 4) raises x from 2 to 6. The
    /// full jump replaces the fall by 4.43, while the one on top of it gives 4.43 - 3 = 1.43. The
    /// leaning jump splits 2 into 1.73 forward and 1 up; as a minimum it leaves the faster 2 alone.
    /// The dodge adds 7.07 to both horizontal axes: 9.07 and -6.07. The push off adds 5 at 30
    /// degrees, and angles past 90 act as straight up or down.
    /// </summary>
    private static readonly Dictionary<string, (Func<InstantState> make, Vector3 launch)> s_Cases = new()
    {
        ["full jump"] = (() => new JumpState(), new(2f, 4.43f, 1f)),
        ["half-charged jump"] =
            (() => new JumpState { m_ChargeParameter = new() { value = 0.5f } }, new(2f, 3.32f, 1f)),
        ["jump on top of the fall"] = (() => new JumpState { m_IgnoreFallSpeed = false }, new(2f, 1.43f, 1f)),
        ["leaning jump"] = (
            () => new JumpDirectionState { m_JumpSpeed = 2f, m_VelocityMode = VelocityMode.Absolute },
            new(1.73f, 1f, 0f)),
        ["leaning jump as a minimum"] = (() => new JumpDirectionState { m_JumpSpeed = 2f }, new(2f, 1f, 1f)),
        ["leap as a minimum"] = (
            () => new JumpDirectionV2State { m_HorizontalSpeed = 5f, m_VerticalSpeed = 4f }, new(5f, 1f, 1f)),
        ["dodge north-east"] = (
            () => new DodgeState { m_DodgeDirectionParameter = new() { value = 2 } }, new(9.07f, 3f, -6.07f)),
        ["dodge nowhere"] = (() => new DodgeState { m_DodgeDirectionParameter = new() }, new(2f, -3f, 1f)),
        ["impulse"] = (() => new ImpulseState { m_Impulse = Vector(0f, 0f, 4f) }, new(6f, -3f, 1f)),
        ["impulse in the world"] = (
            () => new ImpulseState { m_Impulse = Vector(0f, 0f, 4f), m_FrameOfReference = CastSpace.World },
            new(2f, -3f, 5f)),
        ["boost"] =
            (() => new BoostPadState { m_BoostVector = Vector(0f, 5f, 0f), m_Multiplier = 2f }, new(0f, 10f, 0f)),
        ["boost across"] = (
            () =>
                new BoostPadState { m_BoostVector = Vector(0f, 5f, 0f), m_BoostMode = BoostMode.MaintainPerpendicular },
            new(2f, 5f, 1f)),
        ["push off"] = (() => new PushOffState { m_PushDirection = Vector(0f, 0f, 3f) }, new(2f, -0.5f, 5.33f)),
        ["push past up"] = (
            () => new PushOffState { m_PushDirection = Vector(0f, 0f, 3f), m_PushUpAngle = 120f }, new(2f, 2f, 1f)),
        ["push past down"] = (
            () => new PushOffState { m_PushDirection = Vector(0f, 0f, 3f), m_PushUpAngle = -120f }, new(2f, -8f, 1f)),
    };

    private readonly TestWorld m_World = Walker.World();

    /// <summary>
    /// Passes only the names on; the test looks up the factory and makes its own state, so no case
    /// inherits used-up parameters.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_Cases.Keys];

    public void Dispose() => m_World.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void LaunchesInItsFirstStep(string name) => Expect.Near(s_Cases[name].launch, Launch(s_Cases[name].make()));

    [Fact]
    public void UsesUpItsRequest()
    {
        var repulsor = new SceneObject("Repulsor").transform;
        // Pitched by -90 degrees, the repulsor's forward axis points straight up, so its local
        // vector of 8 forwards must launch upwards.
        repulsor.rotation = Quaternion.FromEuler(-90f, 0f, 0f);
        var repulse = new RepulseState
        {
            m_RepulsorTransform = new() { value = repulsor },
            m_RepulsionVector = Vector3.Forward * 8f,
        };
        var jump = new JumpState { m_ChargeParameter = new() { value = 0.5f } };
        var dodge = new DodgeState { m_DodgeDirectionParameter = new() { value = 3 } };
        var boost = new BoostPadState { m_BoostVector = Vector(0f, 5f, 0f) };

        Expect.Near(Vector3.Up * 8f, Launch(repulse));
        foreach (var state in (InstantState[])[jump, dodge, boost])
            Launch(state);

        // Each launch has reset what requested it: the transform to null, the rest to zero. Left
        // in place, the request would still stand at the next entry.
        Assert.Null(repulse.m_RepulsorTransform.value);
        Assert.Equal(
            (0f, 0, Vector3.Zero),
            (jump.m_ChargeParameter.value, dodge.m_DodgeDirectionParameter.value, boost.m_BoostVector.value));
    }

    /// <summary>
    /// The impulse points down into the floor. Only its part along the floor remains, with length
    /// 1, and it is not stretched back to the original length of 1.41.
    /// </summary>
    [Fact]
    public void AGroundedImpulseIsLiftedOntoTheGroundAndNotLengthened()
    {
        Scenery.Floor();
        var impulse = new ImpulseState { m_Impulse = Vector(1f, -1f, 0f), m_GroundConstrained = true };

        Expect.Near(Vector3.Right, new StateTrial(m_World, impulse).Enter().asked);
    }

    private static VectorParameter Vector(float x, float y, float z) => new() { value = new Vector3(x, y, z) };

    private Vector3 Launch(InstantState state)
    {
        var mover = new StateTrial(m_World, state);
        mover.aim.AddYaw(90f);
        m_World.Step(3);
        mover.Push(0f, 1f);

        mover.Enter(new Vector3(2f, -3f, 1f));

        // An instant state has to be complete as soon as Enter returns, without a further world
        // step.
        Assert.True(mover.completed);
        // Clears the starting place, because a test may launch several characters one after
        // another from the same point.
        mover.motion.sceneObject.active = false;
        return mover.velocity;
    }
}
