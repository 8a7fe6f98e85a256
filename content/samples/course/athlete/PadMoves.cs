/*
 * Gives the athlete's graph one state at its root for each kind of pad, entered from the free
 * graph once that pad's vector parameter stops being zero, and left for the free graph again.
 * Setting the parameter is thus the whole request, and its value is also the argument of the move.
 * The bumper and lift states have a behaviour that clears their request, without which the same
 * transition would hold again after the return.
 */
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>What pads do to the athlete. Each kind leaves its vector in a parameter of its own.</summary>
internal static class PadMoves
{
    public const string k_Launcher = "jumpPad";

    /// <summary>Takes the direction from the character to the bumper.</summary>
    public const string k_Bumper = "bumper";

    /// <summary>Takes the direction to be carried in.</summary>
    public const string k_Lift = "lift";

    public static void AddTo(Athlete athlete)
    {
        AddLauncher(athlete);
        AddBumper(athlete);
        AddLift(athlete);
    }

    private static void AddLauncher(Athlete athlete)
    {
        // The same parameter is both trigger and boost: a zero vector asks for nothing, and any
        // other is handed to the state as it is.
        var boost = athlete.graph.Vector(k_Launcher);
        var launch = athlete.graph.root.Add(
            "Launch",
            new BoostPadState { m_BoostVector = boost },
            Athlete.SoftLanding,
            Athlete.Plays(WorldSounds.Swings[0]));
        athlete.free.LeadsTo(launch, If.NotZero(boost));
        launch.LeadsTo(athlete.free, If.Completed);
    }

    private static void AddBumper(Athlete athlete)
    {
        var towards = athlete.graph.Vector(k_Bumper);
        var bumper = athlete.graph.Transform("repulsor");
        var rebound = athlete.graph.root.Add(
            "Rebound",
            new RepulseState { m_RepulsorTransform = bumper, m_RepulsionVector = new Vector3(0f, 5f, 10f) },
            Athlete.Clears(towards, OneShotBehaviour.When.OnEnter),
            Athlete.Plays(WorldSounds.Swings[1]));
        // Wanted for its output more than its verdict: it casts along the request and leaves what
        // it hits in the transform that the rebound state reads, so it has to run in the
        // transition, before that state is entered.
        var findsBumper = new EnhancedCapsuleCastCondition
        {
            m_CastType = EnhancedCastCondition.CastType.WorldParameter,
            m_CastVectorParameter = towards,
            m_Distance = 0.3f,
            m_OutputTransform = bumper,
        };

        // After a touch of its edge the cast finds nothing, and the rebound only clears the request.
        athlete.free.LeadsTo(rebound, If.NotZero(towards), If.Any(findsBumper, If.NotZero(towards)));
        rebound.LeadsTo(athlete.free, If.Completed);
    }

    private static void AddLift(Athlete athlete)
    {
        // The request is cleared only on exit, because the state reads its direction from this
        // parameter for as long as it carries the character.
        var direction = athlete.graph.Vector(k_Lift);
        var lift = athlete.graph.root.Add(
            "Lift",
            new ConstantMoveState { m_MoveDirection = direction, m_MoveSpeed = 3.5f },
            new DisableColliderBehaviour(),
            new LoopingAudioBehaviour { m_Clip = WorldSounds.Motor, m_Pitch = 1.4f },
            new ModifyCharacterVelocityBehaviour { m_FloatValue = 0f },
            Athlete.Clears(direction, OneShotBehaviour.When.OnExit));
        athlete.free.LeadsTo(lift, If.NotZero(direction));
        lift.LeadsTo(athlete.free, If.After(1.4f));
    }
}
