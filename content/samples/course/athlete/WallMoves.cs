/*
 * Adds the moves that need a wall: a mantle from the air, a kick off, a climb and a run with its
 * dash. Nearly all of them share one vector, the athlete's wallNormal: a cast in the transition
 * writes it, the conditions after it judge it, and the state that is entered steers by it. A
 * second shared value, leftWall, notes when a run or a kick ended and spaces out the next one.
 * Kick, climb and run fall back to the athlete's fall when they are done.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>Over a wall, up it, along it and away from it.</summary>
internal static class WallMoves
{
    /// <summary>Where on the character the probes for a wall start, as a share of its height.</summary>
    private const float k_Knees = 0.25f;

    public static void AddTo(Athlete athlete)
    {
        // Something has to be in the way at a quarter of the character's height, within 0.7 ahead,
        // besides the ledge that the mantle asks for.
        var isKneeHigh = new RayCastCondition { m_NormalisedHeight = k_Knees, m_CastVector = Vector3.Forward * 0.7f };
        athlete.free.LeadsTo(athlete.mantle, If.Airborne, isKneeHigh, athlete.HeadsForLedge(reach: 1.5f));

        // Written at the exit of both the kick and the run, and read by the cool-downs of both. It
        // starts below zero by more than either, so the first wall is not refused.
        var leftWall = athlete.graph.Float("leftWall", start: -1f);
        var kick = athlete.free.Add(
            "Wall Kick",
            new PushOffState { m_PushDirection = athlete.wallNormal, m_PushUpAngle = 45f, m_PushSpeed = 6f },
            new SurfaceAudioBehaviour
            {
                m_AudioData = Surfaces.JumpSounds,
                m_CastDirection = SurfaceAudioBehaviour.Direction.WorldParameterInverse,
                m_VectorParameter = athlete.wallNormal,
            },
            Athlete.RecordsExit(leftWall));
        kick.LeadsTo(athlete.fall, If.Completed);
        // The order matters: MeetsWall writes the normal that IsUpright then reads, and the other
        // way round the check would judge the previous wall. The limit of 0.97 on the horizontal
        // part of a normal of length 1 allows a lean of about 14 degrees from upright.
        athlete.fall.LeadsTo(
            kick, athlete.jumps, If.CooledDown(leftWall, 0.3f), MeetsWall(athlete.wallNormal), IsUpright(athlete));

        AddClimb(athlete, kick);
        AddRun(athlete, kick, leftWall);
    }

    /// <summary>
    /// Looks along the movement and also along the player's input, so that a character who drifts
    /// beside a wall can still find it by pushing towards it. Either cast leaves its result in the
    /// same parameter.
    /// </summary>
    private static MotionGraphCondition MeetsWall(VectorParameter normal) => If.Any(
        new EnhancedCapsuleLookaheadCondition
        {
            m_Lookahead = LookaheadType.VelocityHorizontalPlane,
            m_MultiplyValue = 0.1f,
            m_OutputNormal = normal,
        },
        new EnhancedSphereLookaheadCondition
        {
            m_Lookahead = LookaheadType.InputDirection,
            m_MultiplyValue = 0.3f,
            m_OutputNormal = normal,
        });

    /// <summary>What a cast has found is a wall, and not a ramp.</summary>
    private static VectorCondition IsUpright(Athlete athlete) => new()
    {
        m_Property = athlete.wallNormal,
        m_What = VectorCondition.VectorComponent.characterHorizontal,
        m_ComparisonType = ComparisonType.GreaterThan,
        m_CompareValue = 0.97f,
    };

    /// <summary>
    /// Degrees between the way that the character faces and the wall's normal: 180 when it faces the wall.
    /// </summary>
    private static DirectionCondition Facing(Athlete athlete, float degrees, bool orLess) =>
        new() { m_VectorParameter = athlete.wallNormal, m_Angle = degrees, m_LessThan = orLess };

    /// <summary>
    /// The probe goes against the normal, which means into the wall, so the steps sound of the wall
    /// and not of the ground. The normal has to be set before this runs.
    /// </summary>
    private static FootstepAudioBehaviour StepsOnWall(Athlete athlete, float stride) => new()
    {
        m_AudioData = Surfaces.StepSounds,
        m_StepInterval = stride,
        m_CastDirection = SurfaceProbeBehaviour.Direction.WorldParameterInverse,
        m_VectorParameter = athlete.wallNormal,
    };

    private static void AddClimb(Athlete athlete, MotionGraphState kick)
    {
        var climb = athlete.free.Add(
            "Wall Climb",
            new VerticalWallRunState { m_WallNormal = athlete.wallNormal, m_MaxBoostSpeed = 5f },
            athlete.spendsAirMove,
            StepsOnWall(athlete, stride: 0.8f));
        // Needs a held jump, a rise that is still faster than 1 and an air move left, which the
        // climb spends. The cast comes before the two checks that read its normal. Facing wants
        // more than 145 degrees, so the character looks within 35 degrees of straight at the wall.
        athlete.fall.LeadsTo(
            climb,
            If.On(athlete.jumpHold),
            If.RisingFasterThan(1f),
            athlete.hasAirMove,
            new TargetVelocityCondition { m_VelocityType = VelocityConditionBase.VelocityType.YawVelocity },
            new EnhancedSphereCastCondition
            {
                m_CastVector = Vector3.Forward * 0.08f,
                m_OutputNormal = athlete.wallNormal,
            },
            IsUpright(athlete),
            Facing(athlete, 145f, orLess: false));
        climb.LeadsTo(athlete.fall, If.Completed);
        // No cool-down or new cast here: the climb already has its wall, and the kick uses the
        // same normal.
        climb.LeadsTo(kick, athlete.jumps);
    }

    private static void AddRun(Athlete athlete, MotionGraphState kick, FloatParameter leftWall)
    {
        var normal = athlete.wallNormal;
        // Gravity is reduced in both directions, but much more on the way down (0.15) than on the
        // way up (0.6), so the path along the wall sinks slowly after its rise.
        var run = athlete.free.Add("Wall Run", new WallRunState
        {
            m_WallNormal = normal,
            m_VerticalMode = WallRunState.VerticalStartSpeed.CappedBoost,
            m_VerticalTarget = 2.5f,
            m_ClimbGravityMultiplier = 0.6f,
            m_FallGravityMultiplier = 0.15f,
            m_HorizontalMode = WallRunState.HorizontalSpeed.TargetSpeed,
            m_HorizontalSpeed = 8f,
        });
        // The climb spends this air move, so a run between two climbs makes the second one
        // possible.
        run.Runs(athlete.regainsAirMove);
        run.Runs(
            StepsOnWall(athlete, stride: 1.8f),
            new BodyTiltBehaviour
            {
                m_TiltMode = BodyTiltBehaviour.TiltMode.WorldSpace,
                m_DirectionVector = normal,
                m_TiltAngle = 10f,
            },
            Athlete.RecordsExit(leftWall));

        // A load leaves no normal, which the run would report as a fault.
        var isLost = new VectorCondition
        {
            m_Property = normal,
            m_ComparisonType = ComparisonType.LessThan,
            m_CompareValue = 0.5f,
        };
        // Facing takes 140 degrees or less here, while the climb takes more than 145, so one
        // approach cannot suit both, and between the two neither starts. Casts to the left, the
        // right and ahead all write the normal, again before the checks that read it.
        athlete.fall.LeadsTo(
            run,
            If.On(athlete.onFoot.sprintInput),
            If.ForwardInputOver(0.5f),
            If.FasterThan(4f),
            If.CooledDown(leftWall, 0.4f),
            If.Any(Beside(Vector3.Left), Beside(Vector3.Right), Approaching()),
            IsUpright(athlete),
            Facing(athlete, 140f, orLess: true));
        // The limits are lower than those at the start, 0.3 against 0.5 for input and 2 against 4
        // for speed, so that small changes do not end a run that has just begun.
        run.LeadsTo(
            athlete.fall, If.Any(If.Completed, isLost, If.Landed, If.ForwardInputUnder(0.3f), If.SlowerThan(2f)));
        run.LeadsTo(kick, athlete.jumps);

        var dash = athlete.free.Add(
            "Wall Dash", new AnimCurveWallDashState { m_WallNormal = normal, m_DashSpeed = 9f }, DashMoves.Rush);
        // Entering the dash counts as an exit of the run and so writes leftWall, but the way back
        // has no cool-down and the run resumes at once. Its own conditions then decide whether it
        // goes on.
        run.LeadsTo(dash, If.Fired(athlete.ability));
        dash.LeadsTo(run, If.Completed);

        EnhancedRayCastCondition Beside(Vector3 side) =>
            new() { m_NormalisedHeight = k_Knees, m_CastVector = side * 0.8f, m_OutputNormal = normal };

        EnhancedRayLookaheadCondition Approaching() =>
            new()
            {
                m_NormalisedHeight = k_Knees,
                m_Lookahead = LookaheadType.DirectionHorizontalPlane,
                m_OutputNormal = normal,
            };
    }
}
