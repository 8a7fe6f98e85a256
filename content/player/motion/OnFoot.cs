/*
 * Builds the nodes of a motion graph for moving on foot. The constructor declares the switches and
 * the trigger that these nodes share, and each Add method then hangs its part under a given
 * parent. Make one instance for each builder, and call AddGaits and AddJump once, because a
 * repeated parameter or data name makes MotionGraphBuilder.Build throw. HunterGraph.AddMoves shows
 * the usual circuit: gaits to jump or fall, jump to fall, and fall back to gaits.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.Behaviours.ModifySwitchParameterBehaviour;

namespace Highseat.Content;

/// <summary>
/// The gaits, the jump and the fall that every player's graph starts from. The graph connects the three.
/// </summary>
public sealed class OnFoot
{
    // What the stamina system knows the speeds and switches by.
    public const string k_WalkSpeed = "walkSpeed";
    public const string k_SprintSpeed = "sprintSpeed";
    public const string k_CrouchSpeed = "crouchSpeed";
    public const string k_Sprint = "sprint";
    public const string k_Exhausted = "exhausted";

    /// <summary>The stance that a held item takes in a crouch, if it has one of this name.</summary>
    public const string k_CrouchStance = "Crouching";

    /// <summary>The share of the standing height that a crouch leaves.</summary>
    public const float k_CrouchHeight = 0.6f;

    /// <summary>Seconds off an edge in which a jump still counts, and a bump is not yet a fall.</summary>
    public const float k_GraceTime = 0.12f;

    private readonly MotionGraphBuilder m_Graph;
    private readonly SwitchParameter m_CanSprint;
    /// <summary>
    /// The nodes here only read this. Once it is on, a sprint drops to a walk and cannot begin
    /// again until it is off.
    /// </summary>
    private readonly SwitchParameter m_Exhausted;
    private readonly SwitchParameter m_IsSprinting;
    /// <summary>
    /// Tells the actual posture, unlike crouchInput: under a low ceiling the player still sneaks
    /// after crouchInput goes off, and this stays on.
    /// </summary>
    private readonly SwitchParameter m_IsCrouching;
    private readonly SwitchParameter m_CanLean;

    public OnFoot(MotionGraphBuilder graph)
    {
        m_Graph = graph;
        jumpInput = graph.Trigger("jump");
        crouchInput = graph.Switch("crouch");
        sprintInput = graph.Switch(k_Sprint);
        m_CanSprint = graph.Switch("canSprint", start: true);
        m_Exhausted = graph.Switch(k_Exhausted);
        m_IsSprinting = graph.Switch("isSprinting");
        m_IsCrouching = graph.Switch("isCrouching");
        m_CanLean = graph.Switch("canLean", start: true);
    }

    /// <summary>
    /// Stepping off a kerb and landing 0.08 s later stays in the gaits, so a jump is still
    /// possible, while being thrown up at 3 m/s counts at once.
    /// </summary>
    public static MotionGraphCondition LeftTheGround => If.All(
        If.Airborne, If.Any(If.AirborneFor(k_GraceTime), If.RisingFasterThan(2f)));

    public static SurfaceAudioBehaviour LandingSound =>
        new() { m_AudioData = Surfaces.LandingSounds, m_When = OneShotBehaviour.When.OnExit };

    public TriggerParameter jumpInput { get; }

    public SwitchParameter crouchInput { get; }

    public SwitchParameter sprintInput { get; }

    /// <summary>
    /// Builds new conditions at each call, because a condition may sit in one place only. Without
    /// headroom the jump does not start.
    /// </summary>
    public MotionGraphCondition wantsToJump => If.All(If.Fired(jumpInput), If.CanStand);

    /// <summary>
    /// The height is set on entry, so each gait and each falling state carries its own; 1 is
    /// standing.
    /// </summary>
    public static SetTargetHeightBehaviour Height(float share) =>
        new() { m_OnEnterValue = share, m_ResizeDuration = 0.28f };

    /// <summary>Keeps a switch on while its owner is active.</summary>
    public static ModifySwitchParameterBehaviour Shows(SwitchParameter status) =>
        new() { m_Parameter = status, m_OnEnter = ChangeValue.True, m_OnExit = ChangeValue.False };

    /// <summary>Walking, sprinting and sneaking, as the parent's default entry.</summary>
    public MotionGraph AddGaits(MotionGraph parent)
    {
        var gaits = parent.AddDefault("Gaits", new MotionGraph());
        var walk = gaits.AddDefault("Walk", Gait(k_WalkSpeed, 4f, stride: 1.9f), Height(1f));
        var sprint = gaits.Add("Sprint", Gait(k_SprintSpeed, 7f, stride: 2.4f), Height(1f), Shows(m_IsSprinting));
        var sneak = gaits.Add(
            "Sneak", Gait(k_CrouchSpeed, 2f, stride: 1.3f), Height(k_CrouchHeight), Shows(m_IsCrouching));
        sneak.Runs(new SetWieldableStanceBehaviour { m_StanceName = k_CrouchStance });
        sprint.Runs(
            new BlockSwitchParameterBehaviour { m_Parameter = m_CanLean },
            new DrainStaminaBehaviour { m_DrainRate = 22f });

        // This leads to a child of its own, so it chooses the way in: a player who lands crouched,
        // or under a low ceiling, starts in Sneak and not in Walk.
        gaits.LeadsTo(sneak, If.Any(If.On(crouchInput), If.CannotStand));
        walk.LeadsTo(sneak, If.On(crouchInput));
        // Made after the way to Sneak, so crouching wins when both switches are on.
        walk.LeadsTo(sprint, If.On(sprintInput), If.On(m_CanSprint), If.Off(m_Exhausted), If.ForwardInputOver(0.5f));
        sprint.LeadsTo(sneak, If.On(crouchInput));
        // Undoes each requirement for starting, but with a lower limit for the stick: a push of
        // 0.45 keeps a sprint going yet does not start one, so it cannot flicker around one value.
        sprint.LeadsTo(
            walk, If.Any(If.Off(sprintInput), If.Off(m_CanSprint), If.On(m_Exhausted), If.ForwardInputUnder(0.4f)));
        sneak.LeadsTo(walk, If.Off(crouchInput), If.CanStand);
        return gaits;
    }

    /// <summary>
    /// Entering the jump turns the crouch switch off, so a jump out of a crouch goes on into an
    /// upright fall unless the switch is turned on again.
    /// </summary>
    public JumpState AddJump(MotionGraph parent) => parent.Add(
        "Jump",
        new JumpState { m_MaximumHeight = m_Graph.Data("jumpHeight", 0.9f) },
        new ModifySwitchParameterBehaviour { m_Parameter = crouchInput, m_OnEnter = ChangeValue.False },
        new SurfaceAudioBehaviour { m_AudioData = Surfaces.JumpSounds });

    /// <summary>Falling, upright or with the legs tucked up.</summary>
    public MotionGraph AddFall(MotionGraph parent)
    {
        var fall = parent.Add("Fall", new MotionGraph(), new BlockSwitchParameterBehaviour { m_Parameter = m_CanLean });
        var upright = fall.AddDefault("Upright", Steering(), Height(1f));
        var tucked = fall.Add("Tucked", Steering(), Height(k_CrouchHeight), Shows(m_IsCrouching));
        // Fall has no connection that chooses its way in, so a crouched player enters through
        // Upright and moves on to Tucked from there.
        upright.LeadsTo(tucked, If.On(crouchInput));
        tucked.LeadsTo(upright, If.Off(crouchInput), If.CanStand);
        return fall;

        static FallingState Steering() => new() { m_TopSpeed = 3.5f, m_HorizontalAcceleration = 12f };
    }

    private MovementState Gait(string speedName, float speed, float stride)
    {
        // The top speed is declared as data under its name, so that it can be changed for one
        // character. At a walk of 4, strafing gives 3.4 and reversing 2.8. The slope curve leaves
        // 0.7 of the speed at 0.85 and nothing at 1.
        var gait = new MovementState
        {
            m_TopSpeed = m_Graph.Data(speedName, speed),
            m_StrafeMultiplier = 0.85f,
            m_ReverseMultiplier = 0.7f,
            m_Damping = 0.15f,
            m_SlopeSpeedCurve = Baked.Once("player/slope speed", () => new SlopeSpeedCurve
            {
                m_Curve = new Curve(new CurveKey(-1f, 0.9f), new(0f, 1f), new(0.85f, 0.7f), new(1f, 0f)),
            }),
        };
        // One stride feeds both the tracked steps and the footstep sounds; giving them different
        // values would let the two drift apart.
        gait.Runs(
            new TrackStepsBehaviour { m_StrideLength = stride },
            new FootstepAudioBehaviour
            {
                m_AudioData = Surfaces.StepSounds,
                m_StepInterval = stride,
                m_MinimumSpeed = 0.3f,
            });
        return gait;
    }
}
