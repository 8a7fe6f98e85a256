/*
 * Sets up the core of a motion graph and the parts that move families share. The constructor
 * creates the parameters, the states on foot, the fall and the landing, and joins them in a loop:
 * gaits, jump, fall, touch down and gaits again. Move families then hang their own states on
 * these, using the conditions and behaviours offered here. Build comes last, once all moves are
 * in. A small counter, airMoves, limits what can be done between landings.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using VeskFPS.Constants;
using static VeskFPS.CharacterMotion.Behaviours.ImpactDamageBehaviour;

namespace Highseat.Content;

/// <summary>
/// The trunk of the athlete's graph, which each family of moves adds to. A move that the character chooses goes inside
/// <see cref="free"/>; one that can interrupt any of those goes beside it.
/// </summary>
internal sealed class Athlete
{
    /// <summary>
    /// The order matters: the parameters and the graph's parts must exist before AddMantle and
    /// AddLanding use them.
    /// </summary>
    public Athlete()
    {
        onFoot = new OnFoot(graph);
        jumpHold = graph.Switch("jumpHold");
        crouchHold = graph.Switch("crouchHold");
        ability = graph.Trigger("ability");
        wallNormal = graph.Vector("wallNormal");
        puppet = graph.Transform("puppet");
        airMoves = graph.Int("airMoves");
        airMoveLimit = graph.Int("airMoveLimit", start: 1);

        free = graph.root.AddDefault("Free", new MotionGraph());
        gaits = onFoot.AddGaits(free);
        jump = onFoot.AddJump(free);
        fall = onFoot.AddFall(free);
        touchDown = free.Add("Touch Down", new MaintainVelocityState { m_GroundSnapping = true });
        mantle = AddMantle();

        // On foot the count of air moves goes back to 0 and fall damage is switched on again, so
        // what SoftLanding spares lasts only until the character is back in the gaits.
        gaits.Runs(
            new ModifyIntParameterBehaviour { m_Parameter = airMoves },
            new ImpactDamageBehaviour
            {
                m_FallDamageOnEnter = DamageSetting.Enable,
                m_FallDamageOnExit = DamageSetting.Ignore,
            });
        gaits.LeadsTo(jump, onFoot.wantsToJump);
        gaits.LeadsTo(fall, OnFoot.LeftTheGround);
        jump.LeadsTo(fall, If.Completed);
        AddLanding();
    }

    /// <summary>Spares the character the harm of its next landing.</summary>
    public static MotionGraphBehaviour SoftLanding =>
        new ImpactDamageBehaviour { m_FallDamageOnExit = DamageSetting.Ignore };

    /// <summary>Puts away what is held for as long as its owner is active.</summary>
    public static MotionGraphBehaviour[] BothHands =>
        [new LockInventorySelectionBehaviour(), new UnlockInventorySelectionBehaviour()];

    /// <summary>
    /// Its initialiser runs before the constructor's body, which needs it from the first line.
    /// </summary>
    public MotionGraphBuilder graph { get; } = new("Athlete");

    public OnFoot onFoot { get; }

    public SwitchParameter jumpHold { get; }

    public SwitchParameter crouchHold { get; }

    public TriggerParameter ability { get; }

    public VectorParameter wallNormal { get; }

    public TransformParameter puppet { get; }

    public MotionGraph free { get; }

    public MotionGraph gaits { get; }

    public MotionGraph fall { get; }

    public MotionGraphState jump { get; }

    public MotionGraphState touchDown { get; }

    /// <summary>
    /// It has no way in from here. A move that leads to it should test HeadsForLedge, which writes
    /// the wall normal that the climb reads.
    /// </summary>
    public MotionGraphState mantle { get; }

    public MotionGraphCondition jumps => If.Fired(onFoot.jumpInput);

    /// <summary>A second jump, a dash or a run up a wall is left before the character must land again.</summary>
    public MotionGraphCondition hasAirMove =>
        new CompareIntsCondition { m_PropertyA = airMoves, m_Comparison = Comparison.Less, m_PropertyB = airMoveLimit };

    /// <summary>
    /// The limit starts at 1. With a count of 0 the test 0 &lt; 1 lets a move begin; this raises
    /// the count to 1, and 1 &lt; 1 refuses the next.
    /// </summary>
    public MotionGraphBehaviour spendsAirMove =>
        new ModifyIntParameterBehaviour
        {
            m_Parameter = airMoves,
            m_What = ModifyIntParameterBehaviour.What.Add,
            m_Value = 1,
        };

    /// <summary>A new hold on a wall wins one back.</summary>
    public MotionGraphBehaviour[] regainsAirMove =>
    [
        new ModifyIntParameterBehaviour
        {
            // The subtraction must come before the clamp, which then catches a count that has
            // dropped too low. The upper bound is opened wide so that it does not cut anything.
            m_Parameter = airMoves,
            m_What = ModifyIntParameterBehaviour.What.Subtract,
            m_Value = 1,
        },
        new ClampIntParameterBehaviour { m_Parameter = airMoves, m_To = int.MaxValue },
    ];

    private IntParameter airMoves { get; }

    private IntParameter airMoveLimit { get; }

    public static MotionGraphBehaviour Plays(AudioClip clip, float volume = 1f) =>
        new PlayAudioClipBehaviour { m_Clip = clip, m_Volume = volume, m_Where = Vector3.Up };

    public static MotionGraphBehaviour Clears(VectorParameter vector, OneShotBehaviour.When when) =>
        new ModifyVectorParameterBehaviour { m_Parameter = vector, m_When = when };

    /// <summary>
    /// The time is taken as the state ends, so a cooldown measured from it does not run during the
    /// move.
    /// </summary>
    public static MotionGraphBehaviour RecordsExit(FloatParameter time) =>
        new TimeOpsBehaviour { m_Parameter = time, m_What = TimeOpsBehaviour.What.RecordExitTime };

    /// <param name="reach">Metres from the feet up to the highest ledge that counts.</param>
    public MotionGraphCondition HeadsForLedge(float reach) => If.All(
        If.ForwardInputOver(0.5f),
        new ClimbableCondition { m_OutputWallNormal = wallNormal, m_MaxClimbHeight = reach });

    /// <summary>
    /// Call it after the move families have added their parts, since a transition added later would
    /// come behind this one.
    /// </summary>
    public MotionGraphContainer Build()
    {
        // Last, since a graph's ways out must be tried before its ways in.
        free.LeadsTo(fall, If.Any(If.AirborneFor(OnFoot.k_GraceTime), If.RisingFasterThan(2f)));
        return graph.Build();
    }

    /// <summary>
    /// The climb sits on the root beside the free moves, so their transitions, such as the one to
    /// the fall, cannot break it off.
    /// </summary>
    private MantleState AddMantle()
    {
        var climb = graph.root.Add(
            "Mantle",
            new MantleState { m_WallNormal = wallNormal, m_ClimbSpeed = 4.5f, m_OvershootDistance = 0.3f },
            [
                .. BothHands,
                new PlayCharacterAudioBehaviour { m_Audio = FpsCharacterAudio.Oof },
                new ConstrainCameraPitchBehaviour { m_MinimumPitch = -70f, m_MaximumPitch = 70f },
                new CameraKickSpringBehaviour { m_RotationKick = new Vector3(5f, 0f, 2f) },
            ]);
        climb.LeadsTo(free, If.Completed);
        // A way out for a climb that never completes. It comes second, so that a normal finish is
        // taken first and leaves no message.
        climb.LeadsTo(free, If.After(1.5f), new DebugCondition { m_Message = "the climb got stuck" });
        return climb;
    }

    private void AddLanding()
    {
        // The plunge sets this trigger as it ends, and the touch down reads it for the camera
        // jiggle. A short drop never enters the plunge and so does not set it.
        var heavy = graph.Trigger("heavyLanding");
        var plunge = fall.Add(
            "Plunge",
            new FallingState { m_TopSpeed = 3.5f, m_HorizontalAcceleration = 8f },
            new CameraShakeBehaviour { m_ShakeStrength = 0.15f },
            new ModifyTriggerParameterBehaviour { m_Parameter = heavy, m_When = OneShotBehaviour.When.OnExit });
        // The plunge lies inside the fall, so a transition that leaves the fall works from it as
        // well. This needs the fall to have its default state already.
        fall.defaultEntry!.LeadsTo(plunge, If.FallingFasterThan(10f));

        touchDown.Runs(
            new SurfaceAudioBehaviour { m_AudioData = Surfaces.LandingSounds },
            new CameraJiggleSpringBehaviour { m_TriggerCondition = heavy },
            new InvokeEventBehaviour { m_Property = graph.Event("landed") });
        fall.LeadsTo(touchDown, If.Landed);
        // The state is there for its behaviours and lasts about one step. A jump pressed on
        // landing moves on at once, so that the gaits can act on it.
        touchDown.LeadsTo(gaits, If.Any(If.After(0.001f), jumps));
    }
}
