/*
 * Runs characters through small graphs and checks how the motion controller changes state, sets
 * heights, reports steps and impacts, and saves and loads. A test adds parameters, states and
 * connections to m_Graph, builds it, starts a Mover on the result and then advances m_World; tests
 * of a single state use StateTrial instead. Where the order of events matters, debug behaviours
 * and conditions write to the world's log, which the messages property reads back. xUnit creates a
 * new instance for each test case, so the world and the builder start fresh.
 */
using Highseat.Content;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.States;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class MotionControllerTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();
    private readonly MotionGraphBuilder m_Graph = new("Root");

    private string[] messages => [.. m_World.log.Select(entry => entry.message)];

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Both walk and ground wait for the same trigger. The outer connection has to win: the log
    /// shows ground being left, which a move from Walk to Run inside it would not cause. The log
    /// also fixes the order, a child before its parent on entry as well as on exit.
    /// </summary>
    [Fact]
    public void LeavingAGraphComesFirstAndPassesThroughStatesWithoutEnteringThem()
    {
        var go = m_Graph.Trigger("go");
        var ground = m_Graph.root.AddDefault("Ground", new MotionGraph(), Told("ground"));
        var walk = ground.AddDefault("Walk", new MovementState(), Told("walk"));
        var air = m_Graph.root.Add("Air", new MotionGraph(), Told("air"));
        var junction = air.AddDefault("Junction", new NullState());
        walk.LeadsTo(ground.Add("Run", new MovementState()), If.Fired(go));
        ground.LeadsTo(air, If.Fired(go));
        junction.LeadsTo(air.Add("Fall", new FallingState(), Told("fall")), If.Completed);
        var mover = new Mover(m_Graph.Build());

        mover.graph.SetTrigger("go");
        m_World.Step(2);

        Assert.Equal(["+walk", "+ground", "-walk", "-ground", "+fall", "+air"], messages);
        // Taking the transition has used the trigger up.
        Assert.False(mover.graph.GetTriggerProperty("go")!.PeekTrigger());
    }

    /// <summary>
    /// With the switch on, the connections lead from A to B, C and back to B, so no state is final
    /// and the character stays in A. The switch stays on for five steps, yet the two messages
    /// appear once.
    /// </summary>
    [Fact]
    public void ACycleKeepsTheStateAndIsLoggedOnce()
    {
        var go = m_Graph.Switch("go");
        MotionGraphState first = m_Graph.root.AddDefault("A", new MovementState()),
            second = m_Graph.root.Add("B", new MovementState()), third = m_Graph.root.Add("C", new MovementState());
        first.LeadsTo(second, If.On(go));
        second.LeadsTo(third, If.On(go));
        third.LeadsTo(second, If.On(go));
        var mover = new Mover(m_Graph.Build());

        mover.graph.SetSwitch("go", true);
        m_World.Step(5);

        Assert.Equal("A", mover.state);
        Assert.Equal(
            ["Cyclic transition detected in motion graph. Using starting state", "sequence: A, B, C, B"], messages);
    }

    /// <summary>
    /// The group holds if any of its conditions does, and each of them logs its name when asked.
    /// Since b is true, c must not be asked.
    /// </summary>
    [Fact]
    public void AGroupIsWorkedOutOnceAndNoFurtherThanDecidesIt()
    {
        var start = m_Graph.root.AddDefault("Start", new MovementState());
        start.LeadsTo(
            m_Graph.root.Add("End", new MovementState()),
            If.Any(Asked("a", false), Asked("b", true), Asked("c", true)));
        var connection = start.connections[0];
        ConditionGroupCondition Again() => new() { m_Connection = connection, id = connection.conditionGroups[0].id };
        // Refers to the group twice more: beside it on the connection, and as the first entry
        // within itself. The first must reuse the result, or a and b would be logged again. The
        // second must neither recurse nor count as true, or a and b would not be asked at all.
        connection.conditions.Add(Again());
        connection.conditionGroups[0].conditions.Insert(0, Again());

        // The state is read without a world step, so the transition already happens while the
        // character is being set up.
        Assert.Equal("End", new Mover(m_Graph.Build()).state);
        Assert.Equal(["a", "b"], messages.Select(message => message[^1..]));

        static DebugCondition Asked(string message, bool result) => new() { m_Message = message, m_Result = result };
    }

    /// <summary>
    /// The entry value 0.75 gives a height of 1.5, which is 0.75 of the standing 2. A normalised
    /// height of 0.75 shows that the standing height was taken before the state changed it.
    /// </summary>
    [Fact]
    public void AFirstStateThatSetsTheHeightDoesSoFromTheStandingHeight()
    {
        Scenery.Floor();
        m_Graph.root.AddDefault("Crouch", new MovementState(), new SetTargetHeightBehaviour { m_OnEnterValue = 0.75f });
        var mover = new Mover(m_Graph.Build());

        m_World.Run(0.5f);

        Assert.Equal(1.5f, mover.controller.height);
        Assert.Equal(0.75f, mover.motion.currentHeightNormalised, 1e-4f);
    }

    /// <summary>
    /// The crouch halves the height over 0.25 s. On the ground the eyes have sunk to 1.64 after two
    /// steps while the capsule is still 2 high, and the feet stay at 0. In the air the capsule is 1
    /// high at once and the feet rise by 1, so the eyes remain at 1.8.
    /// </summary>
    [Theory]
    [InlineData(true, 1.64f, 2f, 0f)]
    [InlineData(false, 1.8f, 1f, 1f)]
    public void ACrouchLowersTheHeadFirstOnTheGroundAndTucksTheLegsInTheAir(
        bool grounded, float eyes, float height, float feet)
    {
        if (grounded)
            Scenery.Floor();
        var mover = new StateTrial(m_World, new MaintainVelocityState());

        mover.motion.SetHeightMultiplier(0.5f, 0.25f);
        m_World.Step(2);
        Assert.Equal(height, mover.controller.height);
        // The eye position is local to the body, so the height of the feet is added to compare
        // heads in the world.
        Assert.Equal(eyes, mover.eyes.localPosition.Y + mover.position.Y, 0.01f);
        m_World.Run(0.3f);

        Assert.Equal(1f, mover.controller.height);
        Assert.Equal(feet, mover.position.Y, 0.01f);
    }

    /// <summary>
    /// Ten times the speed brings only a little over three times the steps, because speed above the
    /// cap adds none. The two seconds after leaving must add none either; the extra step allowed is
    /// for rounding.
    /// </summary>
    [Theory]
    [InlineData(6f, 20)]
    [InlineData(60f, 66)]
    public void CountsStepsByTheDistanceUpToTheSpeedCap(float speed, int expected)
    {
        var mover = StateTrial.Of(m_World, new TrackStepsBehaviour()).Enter(Vector3.Forward * speed);
        int steps = 0;
        mover.motion.onStep += () => steps++;

        m_World.Run(10.25f);
        mover.Leave();
        m_World.Run(2f);

        Assert.InRange(steps, expected, expected + 1);
    }

    /// <summary>
    /// The character rises at 3 and moves forward at 4, so it meets the wall at z = 2 and the
    /// ceiling at y = 4.5 within the two seconds. Each impact reports the velocity that was
    /// stopped, reversed, and contact that goes on must not report again.
    /// </summary>
    [Fact]
    public void RunningIntoAWallOrACeilingIsOneImpactEach()
    {
        Scenery.Block(new Vector3(0f, 0f, 2.5f), new Vector3(9f, 20f, 1f));
        Scenery.Block(new Vector3(0f, 5f, 0f), new Vector3(9f, 1f, 9f));
        var mover = new StateTrial(m_World, new MaintainVelocityState());
        List<Vector3> body = [], head = [];
        mover.motion.onBodyImpact += body.Add;
        mover.motion.onHeadImpact += head.Add;

        mover.Enter(new Vector3(0f, 3f, 4f));
        m_World.Run(2f);

        Expect.Near(Vector3.Back * 4f, Assert.Single(body));
        Expect.Near(Vector3.Down * 3f, Assert.Single(head));
    }

    /// <summary>
    /// The saved character has crouched into Fall, which counted one visit. During the load the
    /// event listener must already see the crouch switch on, and the count must still end at the
    /// saved 1, not at the 2 that another counted entry would give. In Persistence mode the loaded
    /// character stays in Walk with its starting values.
    /// </summary>
    [Theory]
    [InlineData(SaveMode.Default, true)]
    [InlineData(SaveMode.Persistence, false)]
    public void ALoadEntersTheStateWithItsParametersAndThenUndoesWhatTheEntryChanged(SaveMode mode, bool isRestored)
    {
        var visits = m_Graph.Int("visits");
        var crouch = m_Graph.Switch("crouch");
        var entered = m_Graph.Event("entered");
        var air = m_Graph.root.Add("Air", new MotionGraph());
        m_Graph.root.AddDefault("Walk", new MovementState()).LeadsTo(air, If.On(crouch));
        air.AddDefault(
            "Fall",
            new FallingState(),
            new InvokeEventBehaviour { m_Property = entered },
            new ModifyIntParameterBehaviour
            {
                m_Parameter = visits,
                m_What = ModifyIntParameterBehaviour.What.Add,
                m_Value = 1,
            });
        var graph = m_Graph.Build();
        var saved = new Mover(graph);
        saved.graph.GetSwitchProperty("crouch")!.Hold(true);
        m_World.Run(1f);
        saved.motion.currentState!.behaviours[1].enabled = false;
        var loaded = new Mover(graph, Vector3.Right * 5f);
        bool sawCrouch = false;
        loaded.graph.AddEventListener("entered", () => sawCrouch = loaded.graph.GetSwitch("crouch"));

        SaveRoundTrip.Copy(saved.motion, loaded.motion, mode);

        Assert.Equal(
            isRestored ? ("Fall", 1, true) : ("Walk", 0, false),
            (loaded.state, loaded.graph.GetInt("visits"), sawCrouch));
        // In the default mode the enclosing graph Air resumes with about one second on its clock,
        // not just the state inside it.
        Assert.Equal(isRestored ? 1f : 0f, loaded.motion.currentState!.parent!.elapsedTime, 0.03f);
        Assert.Equal(isRestored, loaded.motion.currentState.behaviours.Exists(behaviour => !behaviour.enabled));
    }

    [Fact]
    public void AGraphThatLeadsToNoStateFallsAndStillSavesItsParameters()
    {
        m_Graph.Float("fuel");
        m_Graph.root.AddDefault("Walk", new MovementState());
        var graph = m_Graph.Build();
        // Cleared after the build, since AddDefault has set it. The graph then has a parameter but
        // no state to enter.
        graph.rootNode.m_DefaultEntry = null;
        Mover saved = new(graph), loaded = new(graph, Vector3.Right * 5f);
        saved.graph.SetFloat("fuel", 7f);
        m_World.Step(2);

        SaveRoundTrip.Copy(saved.motion, loaded.motion, SaveMode.Default);

        Assert.True(saved.velocity.Y < 0f);
        Assert.Equal((null, 7f), (loaded.state, loaded.graph.GetFloat("fuel")));
    }

    /// <summary>
    /// Elapsed time is left out of the log so that the messages can be compared as exact text.
    /// </summary>
    private static DebugBehaviour Told(string name) =>
        new() { m_OnEnterMessage = "+" + name, m_OnExitMessage = "-" + name, m_LogElapsedTime = false };
}
