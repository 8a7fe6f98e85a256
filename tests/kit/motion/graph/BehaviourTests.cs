/*
 * Runs motion graph behaviours on a character in a small test world and checks what they do to
 * parameters, velocity, sounds and animators. Tests of parameters go through Visit, which enters a
 * state, reads a value, leaves the state and reads again. Those that need time build a StateTrial
 * or a Mover and step the world between entering and asserting. The footstep tests share OnGravel
 * for the scene and CountSounds for the tally.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using VeskFPS.Constants;
using FloatChange = VeskFPS.CharacterMotion.Behaviours.ModifyFloatParameterBehaviour.What;
using SwitchChange = VeskFPS.CharacterMotion.Behaviours.ModifySwitchParameterBehaviour.ChangeValue;
using VectorChange = VeskFPS.CharacterMotion.Behaviours.ModifyVectorParameterBehaviour.What;

namespace Highseat.Tests;

public sealed class BehaviourTests : IDisposable
{
    /// <summary>
    /// World also sets the static Clock.fixedStep to 0.02, so the step counts and distances below
    /// rest on it. xUnit builds a new instance for each case, which gives each its own world.
    /// </summary>
    private readonly TestWorld m_World = Walker.World();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// From -1.5, subtracting 2 on both occasions gives -3.5 and then -5.5. Floor on entry gives -2
    /// and stays there; Ceiling on exit leaves -1.5 inside and -1 after. Negative numbers tell
    /// rounding down from rounding towards zero.
    /// </summary>
    [Theory]
    [InlineData(FloatChange.Subtract, OneShotBehaviour.When.Both, -3.5f, -5.5f)]
    [InlineData(FloatChange.Floor, OneShotBehaviour.When.OnEnter, -2f, -2f)]
    [InlineData(FloatChange.Ceiling, OneShotBehaviour.When.OnExit, -1.5f, -1f)]
    public void ChangesANumberOnEntryOrExit(FloatChange what, OneShotBehaviour.When when, float inside, float after)
    {
        var number = new FloatParameter { m_StartingValue = -1.5f };
        var change =
            new ModifyFloatParameterBehaviour { m_Parameter = number, m_What = what, m_When = when, m_Value = 2f };

        Assert.Equal((inside, after), Visit(change, () => number.value));
    }

    /// <summary>
    /// The vector (3, 4, 0) has length 5: normalising divides it by 5, flattening drops Y, and
    /// clamping to 2.5 halves it to (1.5, 2, 0).
    /// </summary>
    [Theory]
    [InlineData(VectorChange.Normalize, 0.6f, 0.8f)]
    [InlineData(VectorChange.Flatten, 3f, 0f)]
    [InlineData(VectorChange.ClampMagnitude, 1.5f, 2f)]
    public void ReshapesAVector(VectorChange what, float x, float y)
    {
        var vector = new VectorParameter { m_StartingValue = new Vector3(3f, 4f, 0f) };
        var change = new ModifyVectorParameterBehaviour { m_Parameter = vector, m_What = what, m_Clamp = 2.5f };

        Expect.Near(new Vector3(x, y, 0f), Visit(change, () => vector.value).inside);
    }

    /// <summary>
    /// The switch starts on. Previous puts back the value found on entry, while Unchanged on exit
    /// leaves the toggled value standing.
    /// </summary>
    [Theory]
    [InlineData(SwitchChange.False, SwitchChange.Previous, false, true)]
    [InlineData(SwitchChange.Unchanged, SwitchChange.Previous, true, true)]
    [InlineData(SwitchChange.Toggle, SwitchChange.Unchanged, false, false)]
    public void ChangesASwitchAndRestoresOnlyWhatItCaptured(
        SwitchChange onEnter, SwitchChange onExit, bool inside, bool after)
    {
        var lit = new SwitchParameter { m_StartingValue = true };
        var change = new ModifySwitchParameterBehaviour { m_Parameter = lit, m_OnEnter = onEnter, m_OnExit = onExit };

        Assert.Equal((inside, after), Visit(change, () => lit.on));
    }

    [Fact]
    public void BlocksClampsAndFindsForAsLongAsItsOwnerIsActive()
    {
        var lit = new SwitchParameter { m_StartingValue = true };
        var count = new IntParameter();
        var place = new TransformParameter();
        var shed = new SceneObject("Camp").AddChild("Shed").transform;
        var find = new ModifyTransformParameterBehaviour
        {
            m_Parameter = place,
            m_What = ModifyTransformParameterBehaviour.What.Find,
            m_Find = "Camp/Shed",
        };

        // The block changes what is read, not what is stored, so the switch is on again
        // afterwards. The clamp differs: it lifts 0 to 3, and the 3 remains when its owner is
        // gone.
        Assert.Equal((false, true), Visit(new BlockSwitchParameterBehaviour { m_Parameter = lit }, () => lit.on));
        Assert.Equal(
            (3, 3), Visit(new ClampIntParameterBehaviour { m_Parameter = count, m_From = 3 }, () => count.value));
        Assert.Equal((shed, shed), Visit(find, () => place.value));
    }

    [Fact]
    public void AForceIsAddedOnceForEachFiringOfItsTrigger()
    {
        var graph = new MotionGraphBuilder("Shoved");
        graph.root.AddDefault("Fall", new FallingState(), new AddForceBehaviour
        {
            m_Trigger = graph.Trigger("shove"),
            m_When = AddForceBehaviour.When.WhenTriggered,
            m_Force = Vector3.Right * 160f,
        });
        var mover = new Mover(graph.Build());
        m_World.Step(3);

        mover.graph.SetTrigger("shove");
        m_World.Run(1f);

        // An impulse of 160 on a mass of 80, the mass Walker uses too, gives 2 m/s. Were the force
        // added again on each of the 50 steps in that second, the speed would be far higher.
        Assert.Equal(2f, mover.velocity.X, 0.01f);
    }

    /// <summary>
    /// 305 steps of 0.02 s make 6.1 s. At 5 m/s that is 30.5 m for 10 sounds, at 20 m/s 122 m for
    /// 20, so the stride lengthens with speed. The last case covers 0.061 m, too little for a step.
    /// </summary>
    [Theory]
    [InlineData(5f, 10)]
    [InlineData(20f, 20)]
    [InlineData(0.01f, 0)]
    public void FootstepsComeByTheDistanceAndSoundOfTheGround(float speed, int steps)
    {
        Assert.Equal(steps, CountSounds(OnGravel().Enter(Vector3.Forward * speed), steps: 305));
    }

    [Fact]
    public void AHugeFootstepCycleInASaveIsDropped()
    {
        var mover = OnGravel().Enter(Vector3.Forward);

        // Five steps at 1 m/s cover just 0.1 m, so a sound in the count below would have to come
        // from the loaded cycle.
        SaveRoundTrip.Copy(
            writer => writer.WriteValue("cycle", 5000f), mover.motion.currentState!.behaviours[0].ReadProperties);

        Assert.Equal(0, CountSounds(mover, steps: 5));
    }

    [Fact]
    public void ASlideLoopsAtAPitchThatFollowsTheSpeed()
    {
        var sliding = new SlidingAudioBehaviour { m_AudioData = Surfaces.SlideSounds };
        var mover = StateTrial.Of(m_World, sliding, body => CharacterAudio.AddTo(body)).Enter(Vector3.Forward * 7.5f);
        m_World.Step(3);

        // Single also fails if a second source plays. The loop is kept in a variable because it
        // must be silent straight after Leave, with no step between.
        var loop = Assert.Single(mover.motion.GetAllInChildren<SoundSource>(), source => source.isPlaying);
        Assert.Equal(0.675f, loop.pitch, 0.01f);
        mover.Leave();
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void AnAnimatorThatIsTakenAwayStillGetsTheExitAction()
    {
        var animator = new SceneObject("Body").Add<Animator>();
        animator.controller = new AnimationController().Flag("inside").Float("forward").Float("strafe");
        var body = new TransformParameter { value = animator.transform };
        StateTrial.Of(m_World, new AnimatorVelocityBehaviour { m_AnimatorTransform = body })
            .Enter(new Vector3(-1f, 0f, 3f));
        m_World.Run(1f);
        StateTrial.Of(m_World, new SetAnimatorBoolBehaviour
        {
            m_AnimatorTransform = body,
            m_ParameterName = "inside",
            m_When = OneShotBehaviour.When.Both,
        }).Enter();
        Assert.True(animator.ReadFlag("inside"));
        Expect.Near(
            new Vector3(-1f, 0f, 3f), new Vector3(animator.ReadFloat("strafe"), 0f, animator.ReadFloat("forward")));

        // The flag is read from the animator itself, since the parameter no longer leads to it.
        // Clearing the parameter must run the exit action on the old animator at once, and
        // assigning it again the entry action; no step separates these lines.
        body.value = null;
        Assert.False(animator.ReadFlag("inside"));
        body.value = animator.transform;
        Assert.True(animator.ReadFlag("inside"));
    }

    /// <summary>
    /// Returns what read gives while the state is active and again once it is left and the
    /// character switched off. The switching off matters to behaviours whose hold on a parameter
    /// lasts as long as their owner is active, such as the switch block.
    /// </summary>
    private (T inside, T after) Visit<T>(MotionGraphBehaviour behaviour, Func<T> read)
    {
        var mover = StateTrial.Of(m_World, behaviour).Enter();
        var inside = read();
        mover.Leave();
        mover.motion.sceneObject.active = false;
        return (inside, read());
    }

    /// <summary>A character whose steps sound on gravel only, and that stands on gravel.</summary>
    private StateTrial OnGravel()
    {
        var floor = Scenery.Block(new Vector3(0f, -0.5f, 0f), new Vector3(9f, 1f, 400f));
        floor.sceneObject.Add<SimpleSurface>(surface => surface.m_Surface = FpsSurfaceMaterial.Gravel);
        // Other materials get an empty list of clips, so a sound proves that the ground was
        // recognised as gravel.
        var sounds = new SurfaceAudioData
        {
            m_Data = Surfaces.ForEachMaterial(substance => new SurfaceAudioData.SurfaceAudioClips
            {
                clips = substance == Substance.Gravel ? [WorldSounds.Beep] : [],
            }),
        };
        return StateTrial.Of(
            m_World, new FootstepAudioBehaviour { m_AudioData = sounds }, body => CharacterAudio.AddTo(body));
    }

    private int CountSounds(Mover mover, int steps)
    {
        var sources = mover.motion.GetAllInChildren<SoundSource>();
        int sounds = 0;
        for (int step = 0; step < steps; step++)
        {
            m_World.Step();
            sounds += sources.Count(source => source.isPlaying);
            // Stopping the sources after the count keeps a clip that outlasts a step from being
            // counted twice.
            sources.ForEach(source => source.Stop());
        }

        return sounds;
    }
}
