/*
 * Tests climbing by contact and by use, including how a climb begins, is steered and ends. The
 * constructor builds the floor, the block and the ladder, and m_Ladder is the parameter through
 * which a state finds that ladder. Mount places a climber in front of it, looking up, and enters
 * the state; the tests then push, turn the aim and run the world. Several also check that the
 * controller's lock on its up vector is handled properly on leaving.
 */
using VeskFPS;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.States.ContactLadderState;

namespace Highseat.Tests;

/// <summary>A ladder leads up a block 4 m high, whose face is just ahead of the origin.</summary>
public sealed class LadderStateTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();
    private readonly TransformParameter m_Ladder = new();

    public LadderStateTests()
    {
        Scenery.Floor();
        Scenery.Block(new Vector3(0f, 2f, 2.55f), new Vector3(9f, 4f, 4f));
        m_Ladder.value = new SceneObject("Ladder").Add<ContactLadder>().transform;
        // The origin of the ladder is at its top, on the block's face at z = 0.55, and half a turn
        // makes it face the climber.
        m_Ladder.value.SetPose(new Vector3(0f, 4f, 0.55f), Quaternion.FromEuler(0f, 180f, 0f));
    }

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(true, 0.02f)]
    [InlineData(true, 0.0334f)]
    [InlineData(false, 0.002f)]
    [InlineData(false, 0.02f)]
    [InlineData(false, 0.0334f)]
    public void ClimbsOverTheTopAndLetsGo(bool byContact, float step)
    {
        // Frame and physics steps get the same length, so the climb over the edge is tried at fine
        // and coarse steps alike.
        m_World.frameTime = Clock.fixedStep = step;
        var climber =
            Mount(byContact ? new ContactLadderState() : new InteractiveLadderState(), height: 0f, pitch: 20f);
        climber.Push(0f, 1f);
        Assert.True(climber.controller.lockUpVector);

        // Only the interactive ladder at a step of 0.002 is given 9 s; the other cases have to
        // finish within 4.
        m_World.RunUntil(() => climber.completed, byContact || step > 0.01f ? 4f : 9f);
        climber.Leave();

        Expect.Near(new Vector3(0f, 4f, 0.6f), climber.position, 0.15f);
        Assert.False(climber.controller.lockUpVector);
    }

    /// <summary>
    /// Negative pitches look down. Looking 60 degrees down changes nothing when the aimer is
    /// ignored. AimerAbsolute reverses the climb at -16, outside the zone of 15, but not at -10.
    /// AimerSmooth scales with the angle: -7.5 / 15 of the speed 2 is -1. A level aim with a zone
    /// of zero must give 0.
    /// </summary>
    [Theory]
    [InlineData(MovementStyle.IgnoreAimer, -60f, 15f, 2f)]
    [InlineData(MovementStyle.AimerAbsolute, -16f, 15f, -2f)]
    [InlineData(MovementStyle.AimerAbsolute, -10f, 15f, 2f)]
    [InlineData(MovementStyle.AimerSmooth, -7.5f, 15f, -1f)]
    [InlineData(MovementStyle.AimerSmooth, 0f, 0f, 0f)]
    public void TheAimSteersAClimbThatBeganLookingUp(MovementStyle style, float pitch, float centreZone, float rise)
    {
        var climber = Mount(
            new ContactLadderState { m_UseAimerV = style, m_CenterZone = centreZone }, height: 2f, pitch: 20f);

        // Mount has already applied -20, so this leaves the aim at the pitch of the test case.
        climber.aim.AddPitch(20f - pitch);
        m_World.Step();
        climber.Push(0f, 1f);
        m_World.Run(0.3f);

        Expect.Near(Vector3.Up * rise, climber.velocity, 0.1f);
    }

    [Fact]
    public void AContactLadderIsCrossedSidewaysAndWalkedOffAtItsFoot()
    {
        var climber = Mount(new ContactLadderState(), height: 0.5f, pitch: 20f);
        climber.Push(1f, 0f);
        m_World.Run(0.3f);
        Expect.Near(Vector3.Right * 2f, climber.velocity, 0.1f);

        climber.Push(0f, -1f);
        // At 2 m/s the remaining 0.5 m takes a quarter of a second; after that the climber walks
        // backwards over the floor at 2.5.
        m_World.Run(1f);

        Expect.Near(Vector3.Back * 2.5f, climber.velocity, 0.1f);
    }

    /// <summary>
    /// The climber starts on top of the block, behind the edge and off centre. Without input it is
    /// brought in front of the face and below the edge, and only then climbs down.
    /// </summary>
    [Fact]
    public void OneWhoUsesALadderFromAboveIsBroughtOverTheEdgeAndCanLeaveAtItsFoot()
    {
        var state = new InteractiveLadderState
        {
            m_TransformParameter = m_Ladder,
            m_UseAimerV = InteractiveLadderState.VerticalMode.IgnoreAimer,
        };
        var climber = new StateTrial(m_World, state, new Vector3(0.3f, 4f, 1.2f)).Enter();
        m_World.Run(2f);
        Expect.Near(new Vector3(0f, 3.35f, 0f), climber.position, 0.15f);

        climber.Push(0f, -1f);
        m_World.RunUntil(() => climber.completed, 3f);

        Assert.True(climber.controller.isGrounded);
    }

    /// <summary>
    /// The state has no ladder parameter, so entering completes it at once. Leaving must not clear
    /// a lock that the state did not set.
    /// </summary>
    [Fact]
    public void AnEntryThatFindsNoLadderRestoresNothing()
    {
        var climber = new StateTrial(m_World, new InteractiveLadderState());
        climber.controller.lockUpVector = true;

        Assert.True(climber.Enter().completed);
        climber.Leave();

        Assert.True(climber.controller.lockUpVector);
    }

    /// <summary>
    /// The pitch counts upwards here, hence the minus. It is applied and stepped before Enter, so
    /// the climb begins with the climber already looking up.
    /// </summary>
    private StateTrial Mount(LadderState state, float height, float pitch)
    {
        state.m_TransformParameter = m_Ladder;
        var climber = new StateTrial(m_World, state, Vector3.Up * height);
        climber.aim.AddPitch(-pitch);
        m_World.Step();
        return climber.Enter();
    }
}
