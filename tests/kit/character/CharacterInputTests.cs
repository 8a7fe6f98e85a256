/*
 * Feeds simulated keys and mouse movement to a spawned player and checks what arrives in the
 * motion controller, the motion graph, the lean, the aim and the clock. xUnit builds a new
 * instance for each test case, so every case starts its own world and floor and disposes of the
 * world afterwards. Input set through InputFeed is only noticed once the world runs frames, which
 * is why a Press, Step or Run stands between an input and its assertion. Tests that look at
 * triggers spawn through SpawnWithIdleGraph, because a graph that acted on a trigger could clear
 * it first.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class CharacterInputTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the floor is laid
    /// in it.
    /// </summary>
    public CharacterInputTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ADiagonalIsNoFasterAndUseNeedsNoInteractionHandler()
    {
        var motion = m_World.SpawnPlayer().motionController;
        InputFeed.SetKey(Key.W, isDown: true);
        InputFeed.SetKey(Key.D, isDown: true);

        // This press also runs the frames in which the held W and D are read, so it can't be
        // dropped or moved above them.
        m_World.Press(Key.F);

        Assert.Equal(1f, motion.inputMoveScale);
        // A diagonal of (1, 1) has length 1.414; scaled back to length 1, both parts are 0.7071.
        Assert.True(Vector2.Distance(new Vector2(0.7071f), motion.inputMoveDirection) < 0.001f);
    }

    [Fact]
    public void SprintAndCrouchEndEachOther()
    {
        var graph = m_World.SpawnPlayer().motionController.motionGraph;

        // Select is lazy: the keys are pressed only when ToArray runs below, one after another,
        // and the switches are read straight after each.
        var seen = ((Key[])[Key.CapsLock, Key.Z, Key.LeftShift]).Select(key =>
        {
            m_World.Press(key);
            return (graph.GetSwitch("sprint"), graph.GetSwitch("crouch"));
        });

        Assert.Equal([(true, false), (false, true), (false, false)], seen.ToArray());
    }

    [Theory]
    [InlineData(6, 0.4f)]
    [InlineData(60, 1f)]
    public void AChargedJumpFiresOnRelease(int frames, float charge)
    {
        // Six frames charge the jump to 0.4. At that rate 60 frames would give 4, so the second
        // row checks the ceiling of 1.
        var graph = SpawnWithIdleGraph(input => input.m_EnableChargedJump = true);
        InputFeed.SetKey(Key.Space, isDown: true);
        m_World.Step(frames);
        Assert.False(graph.GetTriggerProperty("jump")!.PeekTrigger());

        // The release needs a step of its own to be noticed; until then the trigger must stay
        // unset, however long the key is held.
        InputFeed.SetKey(Key.Space, isDown: false);
        m_World.Step();

        Assert.True(graph.GetTriggerProperty("jump")!.PeekTrigger());
        Assert.Equal(charge, graph.GetFloat("jumpCharge"), 0.001f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, false)]
    public void ADoubleTapDodges(float apart, bool dodges)
    {
        var graph = SpawnWithIdleGraph();

        m_World.Press(Key.A);
        // Two frames are taken off the wait to allow for those the presses run themselves, so the
        // taps lie about `apart` seconds from each other.
        m_World.Run(apart - 2f * m_World.frameTime);
        m_World.Press(Key.A);

        Assert.Equal(dodges, graph.GetTriggerProperty("dodgeLeft")!.PeekTrigger());
    }

    [Theory]
    [InlineData(Key.Q)]
    [InlineData(Key.E)]
    public void EitherKeyEndsAToggledLean(Key second)
    {
        var character = m_World.SpawnPlayer();
        character.Part<InputCharacterMotion>().m_ToggleLean = true;

        // Q leans to -1. The second key, even the opposite one, must bring the lean back to 0 and
        // not over to the other side.
        m_World.Press(Key.Q);
        Assert.Equal(-1f, character.Part<BodyLean>().targetLean);
        m_World.Press(second);
        Assert.Equal(0f, character.Part<BodyLean>().targetLean);
    }

    // 20 pixels are one unit of the axis, which turns 2.625 degrees at the default sensitivity.
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 1.275f)]
    [InlineData(false, true, 1f)]
    public void ASteadyMouseTurnsByItsSettings(bool accelerates, bool smooths, float factor)
    {
        var aim = m_World.SpawnPlayer().aimController;
        (FpsSettings.input.enableMouseAcceleration, FpsSettings.input.enableMouseSmoothing) = (accelerates, smooths);
        m_World.frameTime = 0.02f;

        for (int i = 0; i < 12; i++)
        {
            InputFeed.MoveMouse(new Vector2(0f, 20f));
            m_World.Step();
        }

        // Twelve steps of 2.625 degrees make 31.5, or about 40.16 with acceleration. Smoothing a
        // steady movement must not change the total.
        Assert.Equal(12f * 2.625f * factor, aim.pitch, 0.01f);
    }

    [Fact]
    public void AFrameOfNoLengthLeavesTheAimANumber()
    {
        var aim = m_World.SpawnPlayer().aimController;
        FpsSettings.input.enableMouseAcceleration = FpsSettings.input.enableMouseSmoothing = true;

        // With a time scale of 0 a frame has no length, and a speed worked out by dividing by it
        // would not be finite. The later steps at normal scale show that no such value lingers:
        // the pitch is exactly one unit of movement.
        Clock.timeScale = 0f;
        InputFeed.MoveMouse(new Vector2(0f, 20f));
        m_World.Step(2);
        Clock.timeScale = 1f;
        m_World.Step(2);

        Assert.Equal(2.625f, aim.pitch, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPressOfAbilityTogglesSlowMotion(bool isAbilityBased)
    {
        // The discard turns the conditional into an assignment, which an Action lambda accepts as
        // its body. The ability's scale is set to 0.25 so that both variants can share the
        // assertions below.
        m_World.SpawnPlayer(builder => _ = isAbilityBased
            ? builder.With<AbilityBasedSlowMoSystem>(added => added.m_AbilityTimeScale = 0.25f)
            : builder.With<SlowMoSystem>().With<InputCharacterSlowMo>());

        // The key is held for 60 frames, which gives the scale time to arrive and shows that
        // holding it toggles only once.
        m_World.Press(Key.V, frames: 60);
        Assert.Equal(0.25f, Clock.timeScale);
        m_World.Press(Key.V, frames: 60);
        Assert.Equal(1f, Clock.timeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAbilityEndsWithItsCharacterEvenInAPause(bool isPaused)
    {
        var character = m_World.SpawnPlayer(builder => builder.With<AbilityBasedSlowMoSystem>());
        m_World.Press(Key.V, frames: 60);

        if (isPaused)
            VeskFpsTimeScale.FreezeTime();
        // In the paused case the character goes while time is frozen, so resuming must bring back
        // 1 and not the ability's slower scale.
        character.sceneObject.Destroy();
        m_World.Step();
        VeskFpsTimeScale.ResumeTime();

        Assert.Equal(1f, Clock.timeScale);
    }

    /// <summary>A graph that checks none of its triggers, so that they stay set.</summary>
    private MotionGraphContainer SpawnWithIdleGraph(Action<InputCharacterMotion>? configure = null)
    {
        // The names must match those the input writes to and the tests read. The only state has no
        // way out, so nothing in the graph consumes a trigger.
        var graph = new MotionGraphBuilder("Idle");
        graph.Float("jumpCharge");
        foreach (string trigger in (string[])["jump", "dodgeLeft", "dodgeRight"])
            graph.Trigger(trigger);
        graph.root.AddDefault("Only", new MaintainVelocityState());
        return m_World.SpawnPlayer(builder => builder.With(configure), graph.Build()).motionController.motionGraph;
    }
}
