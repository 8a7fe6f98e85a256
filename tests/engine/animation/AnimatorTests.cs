/*
 * Checks an animation controller by its effect on one bone of a small object tree. The constructor
 * gives every test a base layer and the child "Bone"; a test adds its states, transitions or
 * blends to that layer, then calls Start, which attaches the animator. Stepping the test world
 * advances the animation, and the asserts read the bone's transform or the animator's layers and
 * parameters. Most clips hold the bone at a fixed X, so the X that comes out shows how much each
 * clip weighed.
 */
namespace Highseat.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the world is there before the root object is
    /// made.
    /// </summary>
    private readonly TestWorld m_World = new();
    /// <summary>
    /// Conditions and blends refer to these parameters by name, so a name used in a test has to
    /// match one declared here.
    /// </summary>
    private readonly AnimationController m_Controller =
        new AnimationController { name = "Test" }.Float("Speed").Integer("Index").Trigger("Hit").Trigger("Dead");

    private readonly AnimationLayer m_Layer;
    private readonly SceneObject m_Root = new("Root");
    private readonly Transform m_Bone;

    public AnimatorTests()
    {
        m_Layer = m_Controller.AddLayer("Base");
        m_Bone = m_Root.AddChild("Bone").transform;
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Between two neighbours the weight is linear: speed 5 lies three quarters of the way from
    /// Walk at 2 to Run at 6, so X is 10 + 0.75 * 10 = 17.5 and Run weighs most. Speeds of -1 and
    /// 9, beyond the ends, take the end clip whole.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, "Idle")]
    [InlineData(0.5f, 2.5f, "Idle")]
    [InlineData(2f, 10f, "Walk")]
    [InlineData(5f, 17.5f, "Run")]
    [InlineData(9f, 20f, "Run")]
    public void BlendsBetweenNeighbouringClips(float speed, float x, string heaviest)
    {
        // Given out of order on purpose of the check: neighbours must be found by threshold, not
        // by position in the list.
        m_Layer.Blend("Move", "Speed",
            new(6f, Held("Run", 20f)), new(0f, Held("Idle", 0f)), new(2f, Held("Walk", 10f)));
        Animator animator = Start();

        animator.Set("Speed", speed);
        m_World.Step(1);

        Assert.Equal(x, m_Bone.localPosition.X, 3);
        Assert.Equal(heaviest, animator.clip!.name);
    }

    [Fact]
    public void RotationsBlendTheShortWayRound()
    {
        AnimationClip Turned(float yaw) =>
            new ClipBuilder("Turned", 1f).Rotation("Bone", _ => Quaternion.FromEuler(0f, yaw, 0f)).Build();

        // Speed is left at 0, halfway between the thresholds. 350 degrees is -10, so the middle of
        // the short way to 30 is 10; the long way round would give 190.
        m_Layer.Blend("Turn", "Speed", new(-1f, Turned(350f)), new(1f, Turned(30f)));
        Start();
        m_World.Step(1);

        Assert.Equal(10f, m_Bone.localEulerAngles.Y, 1);
    }

    [Fact]
    public void TriggerLatchesUntilItsTransitionIsTakenAndTheStateThenReturns()
    {
        AnimationClip flinch = Held("Flinch", 10f);
        var idle = m_Layer.State("Idle", Held("Idle", 0f));
        var hit = m_Layer.State("Hit", flinch);
        // Both conditions must hold, so the trigger alone, with Index still 0, has to wait.
        idle.To(hit, fade: 0.2f).When("Hit").WhenEqual("Index", 2);
        hit.To(idle, fade: 0f).AtEnd();
        Animator animator = Start();

        animator.Trigger(StableHash.Of("Hit"));
        // An unknown trigger name is passed over without an exception.
        animator.Trigger("No such trigger");
        m_World.Run(0.5f);
        Assert.True(animator.ReadFlag("Hit"));

        animator.Set("Index", 2);
        m_World.Run(0.1f);
        Assert.False(animator.ReadFlag("Hit"));
        Assert.Equal((idle, hit), (animator.layers[0].state, animator.layers[0].nextState));
        // About 0.1 s into a fade of 0.2 s, X is near 5, halfway from 0 to 10.
        Assert.InRange(m_Bone.localPosition.X, 3f, 7f);

        // Some 0.9 s into a clip of 1 s the state still holds; the next 0.2 s carry it past the
        // end, and with no fade the return is immediate.
        m_World.Run(0.8f);
        Assert.Same(flinch, animator.clip);

        m_World.Run(0.2f);
        Assert.Same(idle, animator.layers[0].state);
    }

    [Fact]
    public void InterruptedFadeDoesNotJumpAndAFinalStateIsNeverLeft()
    {
        m_Layer.State("Idle", Held("Idle", 0f));
        m_Layer.FromAny(m_Layer.State("Hit", Held("Hit", 10f)), fade: 0.5f).When("Hit");
        m_Layer.FromAny(m_Layer.State("Dead", Held("Dead", -10f)).AsFinal(), fade: 0.5f).When("Dead");
        Animator animator = Start();
        animator.Trigger("Hit");
        m_World.Run(0.25f);
        float before = m_Bone.localPosition.X;

        // Hit is only half faded in here, with X near 5. The new fade must set out from that mixed
        // pose; from either clip's own pose the bone would jump by about 5.
        animator.Trigger("Dead");
        m_World.Step(1);
        Assert.InRange(m_Bone.localPosition.X, before - 1f, before + 1f);

        // Hit can be entered from any state, yet Dead is final, so X must settle at -10.
        animator.Trigger("Hit");
        m_World.Run(1f);
        Assert.Equal(-10f, m_Bone.localPosition.X, 3);
    }

    [Fact]
    public void UpperLayerCoversOnlyWhatItDrivesAndSeesTheSameTrigger()
    {
        var grown = new ClipBuilder("Grown", 1f).Scale("Bone", _ => new Vector3(3f)).Build();
        m_Layer.State("Rest").To(m_Layer.State("Moved", Held("Moved", 4f)), fade: 0f).When("Hit");
        var upper = m_Controller.AddLayer("Upper", weight: 0.5f);
        upper.State("Rest").To(upper.State("Grown", grown), fade: 0f).When("Hit");
        m_Bone.localPosition = Vector3.Up;
        Animator animator = Start();
        m_World.Step(1);
        // States without a clip drive nothing, so the bone keeps the position set by hand.
        Assert.Equal((Vector3.Up, Vector3.One), (m_Bone.localPosition, m_Bone.localScale));

        animator.Trigger("Hit");
        m_World.Step(1);

        // One trigger moves both layers in the same step. The upper clip drives only scale, at
        // weight 0.5: halfway from 1 to 3 is 2, while the position stays wholly the base layer's
        // 4.
        Assert.Equal((new Vector3(4f, 0f, 0f), new Vector3(2f)), (m_Bone.localPosition, m_Bone.localScale));
    }

    [Theory]
    [InlineData(true, 1f, "start,2,end,start,2,end,start")]
    [InlineData(false, 1f, "start,2,end")]
    [InlineData(true, -1f, "start,end,2,start,end,2,start,end")]
    public void EventsCallMethodsOnceAPassEvenOnDisabledComponents(bool loops, float speed, string expected)
    {
        // The expected lists hold only if the events at 0.6, 0.7 and 0.8 leave the playing
        // undisturbed, as "end" comes after them in a forward pass. Played backwards, the clip
        // says "start" at time 0, then wraps and meets "end" before 2.
        var clip = new ClipBuilder("Talk", 1f) { loops = loops }
            .Event(0f, nameof(Listener.Say), "start")
            .Event(0.5f, nameof(Listener.Count), 2f)
            .Event(0.6f, "NobodyAnswers")
            .Event(0.7f, nameof(Entity.Destroy))
            .Event(0.8f, nameof(Animator.Restart))
            .Event(0.999f, nameof(Listener.Say), "end");
        m_Layer.State("Talk", clip.Build(), speed);
        Listener listener = m_Root.Add<Listener>(added => added.enabled = false);
        Start();

        m_World.Run(2.25f);

        Assert.Equal(expected, string.Join(',', listener.heard));
    }

    [Fact]
    public void DisablingFreezesAndDeactivatingStartsOverWithWhatWasAskedMeanwhile()
    {
        m_Layer.State("Slide", new ClipBuilder("Slide", 2f).Position("Bone", phase => Vector3.Right * phase).Build());
        m_Layer.State("Away", Held("Away", 7f));
        Animator animator = Start();
        animator.Set("Index", 3);
        m_World.Run(0.5f);

        animator.enabled = false;
        m_World.Run(1f);
        animator.enabled = true;
        m_World.Run(0.5f);
        // Only the two enabled halves count: 1 s of a 2 s clip is phase 0.5. Had the disabled
        // second counted, X would be 1.
        Assert.Equal(0.5f, m_Bone.localPosition.X, 1);
        Assert.Equal((3, 2f), (animator.ReadInteger("Index"), animator.layers[0].length));

        m_Root.active = false;
        Assert.Equal((0, 0f), (animator.ReadInteger("Index"), animator.layers[0].time));

        // Asked while the object is inactive, this must survive until it is active again.
        animator.Play("Away");
        m_Root.active = true;
        m_World.Step(1);
        Assert.Equal(7f, m_Bone.localPosition.X);
    }

    [Theory]
    [InlineData(AnimationTiming.Frame, 1f, 3f)]
    [InlineData(AnimationTiming.FixedStep, 1f, 3f)]
    [InlineData(AnimationTiming.Frame, 0f, 0f)]
    [InlineData(AnimationTiming.Unscaled, 0f, 3f)]
    public void RootMotionCarriesTheObjectAlongItsOwnAxes(AnimationTiming timing, float timeScale, float metres)
    {
        // Each pass of 0.5 s travels 1.5 m, so 1 s of unscaled or normal time gives 3 m. The root
        // faces right, so its forward travel must come out along world right.
        m_Layer.State("Walk", new ClipBuilder("Walk", 0.5f) { loops = true }.Travel(Vector3.Forward * 1.5f).Build());
        m_Root.transform.rotation = Quaternion.LookAlong(Vector3.Right);
        Animator animator = Start();
        (animator.movesRoot, animator.timing, Clock.timeScale) = (true, timing, timeScale);

        m_World.Run(1f);

        Assert.InRange(Vector3.Distance(Vector3.Right * metres, m_Root.transform.position), 0f, 0.07f);
    }

    [Theory]
    [InlineData(1f, 0f, 60f)]
    [InlineData(0.5f, 0f, 30f)]
    [InlineData(0.5f, 0.5f, 45f)]
    public void LookTurnsTheHeadByItsWeightsAndLetsGo(float headWeight, float bodyWeight, float degrees)
    {
        m_Layer.State("Still");
        Transform head = m_Bone.sceneObject.AddChild("Head").transform;
        head.localRotation = Quaternion.FromEuler(70f, 20f, 0f);
        Quaternion rest = head.rotation;
        Animator animator = Start();
        (animator.head, animator.spine) = (head, [m_Bone]);

        // The target lies 60 degrees to the side. With both weights 0.5 the spine turns 30 and the
        // head half of the remaining 30, which makes 45.
        animator.Look(Quaternion.FromEuler(0f, 60f, 0f) * Vector3.Forward * 10f, headWeight, bodyWeight);
        // Several steps, so that a turn added anew to the last one's result would overshoot.
        m_World.Step(5);
        Assert.InRange(Quaternion.Angle(Quaternion.FromEuler(0f, degrees, 0f) * rest, head.rotation), 0f, 0.2f);

        animator.Look(Vector3.Zero, 0f, 0f);
        m_World.Step(1);
        Assert.InRange(Quaternion.Angle(rest, head.rotation), 0f, 0.2f);
    }

    [Fact]
    public void MisspeltParameterIsReportedByName()
    {
        m_Layer.State("Idle").To(m_Layer.State("Hit")).When("Hti");

        // "Hit" is a declared trigger, so the fault can only come from the misspelt condition.
        var fault = Assert.Throws<InvalidOperationException>(() => Start().Trigger("Hit"));

        Assert.Contains("'Hti'", fault.Message);
    }

    private static AnimationClip Held(string name, float x) =>
        new ClipBuilder(name, 1f).Position("Bone", _ => Vector3.Right * x).Build();

    private Animator Start() => m_Root.Add<Animator>(animator => animator.controller = m_Controller);

    private sealed class Listener : Component
    {
        public List<string> heard { get; } = [];

        public void Say(string word) => heard.Add(word);

        /// <summary>
        /// The event carries 2f, and is heard as the whole number 2.
        /// </summary>
        public void Count(int number) => heard.Add($"{number}");
    }
}
