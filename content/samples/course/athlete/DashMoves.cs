/*
 * Adds the quick bursts of movement to the athlete's graph: two dashes on the ground, one in the
 * air and a dodge to either side. The ground dashes share one entry, a state that does not move
 * and only chooses between them. They are held back by a cooldown, the air dash by the shared
 * count of air moves. Ground dashes return to the gaits, while the others end in the fall.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.States.DodgeState;

namespace Highseat.Content;

/// <summary>The dashes of the ability key, and the dodges of a double tap.</summary>
internal static class DashMoves
{
    private const float k_Cooldown = 0.5f;

    /// <summary>What every dash costs, and how it feels.</summary>
    public static MotionGraphBehaviour[] Rush =>
    [
        new ModifyStaminaBehaviour { m_What = ModifyStaminaBehaviour.What.Decrement, m_Amount = 10f },
        new CameraPulseFoVBehaviour { m_FovMultiplier = 1.12f, m_PulseDuration = 0.6f },
        Athlete.Plays(WorldSounds.Swings[0]),
    ];

    public static void AddTo(Athlete athlete)
    {
        AddGroundDashes(athlete);
        AddAirDash(athlete);
        AddDodges(athlete);
    }

    private static void AddGroundDashes(Athlete athlete)
    {
        // Starting at -1 puts the last dash a full second before time 0, so the cooldown of 0.5 is
        // already over at the start.
        var lastDash = athlete.graph.Float("lastDash", start: -1f);
        var choice = athlete.free.Add("Choose Dash", new NullState());
        // The tests common to both dashes stand here once. The height test, a little above
        // crouching, keeps a crouched character from dashing.
        athlete.gaits.LeadsTo(
            choice,
            If.Any(If.Fired(athlete.ability), new ScriptedComponentCondition { m_Key = "dash" }),
            If.CooledDown(lastDash, k_Cooldown),
            new CharacterHeightCondition
            {
                m_ComparisonType = ComparisonType.GreaterThan,
                m_CompareTo = OnFoot.k_CrouchHeight + 0.1f,
            });

        var charge = Add("Charge", new DashState { m_DashSpeed = 22f, m_DashDistance = 8f });
        var hasRoom = new CapsuleCastCondition { m_DoesHit = false };
        // Added before the dart, so it is tried first. Without sprint, a firm push forward and
        // free space ahead, the choice falls through to the dart.
        choice.LeadsTo(charge, If.On(athlete.onFoot.sprintInput), If.ForwardInputOver(0.9f), hasRoom);
        var dart = new DirectionalDashState { m_DashSpeed = 18f, m_DashDistance = 4f, m_ReverseMultiplier = 0.75f };
        choice.LeadsTo(Add("Dart", dart), If.Completed);

        MotionGraphState Add(string name, DistanceDashState dash)
        {
            // The cooldown counts from the end of the dash, as the time is recorded on exit. The
            // velocity is changed on exit too, so the dash itself runs at its own speed.
            athlete.free.Add(name, dash, Rush).Runs(
                Athlete.RecordsExit(lastDash),
                new ModifyCharacterVelocityBehaviour
                {
                    m_When = ModifyCharacterVelocityBehaviour.When.ExitOnly,
                    m_FloatValue = 7f,
                });
            // The look ahead grows with speed: at 22 it reaches 0.88.
            var isAboutToCrash = new CapsuleLookaheadCondition
            {
                m_Lookahead = LookaheadType.VelocityHorizontalPlane,
                m_MultiplyValue = 0.04f,
            };
            // At full speed the charge covers its 8 in about 0.36 seconds, so 0.6 is a backstop
            // for a dash that is held up. The crash test waits 0.05 seconds, so it cannot end a
            // dash in its first instant.
            dash.LeadsTo(athlete.gaits, If.Any(If.Completed, If.After(0.6f), If.All(If.After(0.05f), isAboutToCrash)));
            return dash;
        }
    }

    private static void AddAirDash(Athlete athlete)
    {
        var dash = athlete.free.Add(
            "Air Dash",
            new AnimCurveDashState { m_DashSpeed = 14f, m_DashOutTime = 0.4f, m_ApplyGravity = false },
            Rush);
        dash.Runs(athlete.spendsAirMove, new SetTimeScaleBehaviour { m_TimeScale = 0.7f });
        var hasRoom =
            new SphereLookaheadCondition { m_Lookahead = LookaheadType.DirectionHorizontalPlane, m_DoesHit = false };
        // The room test looks along the direction of movement, which says little when the
        // character hardly moves, so below 0.5 it is not required.
        athlete.fall.LeadsTo(dash, If.Fired(athlete.ability), athlete.hasAirMove, If.Any(If.SlowerThan(0.5f), hasRoom));
        dash.LeadsTo(athlete.fall, If.Completed);
    }

    private static void AddDodges(Athlete athlete)
    {
        // Both dodges share this parameter. Each writes its own direction into it, and the state
        // reads it from there.
        var request = athlete.graph.Int("dodgeDirection");
        Add("Left", DodgeDirection.West, roll: 3f);
        Add("Right", DodgeDirection.East, roll: -3f);

        void Add(string side, DodgeDirection direction, float roll)
        {
            var dodge = athlete.free.Add(
                $"Dodge {side}",
                new DodgeState { m_DodgeDirectionParameter = request, m_HorizontalSpeed = 6f, m_VerticalSpeed = 2.5f },
                new ModifyIntParameterBehaviour { m_Parameter = request, m_Value = (int)direction },
                new CameraKickSpringBehaviour { m_RotationKick = Vector3.Forward * roll },
                new SurfaceAudioBehaviour { m_AudioData = Surfaces.JumpSounds });
            // The triggers are named dodgeLeft and dodgeRight from the side, so renaming a side
            // also renames its trigger.
            athlete.gaits.LeadsTo(dodge, If.Fired(athlete.graph.Trigger($"dodge{side}")), If.CanStand);
            // The dodge has upward speed and leaves the ground, so it ends in the fall and lands
            // in the usual way.
            dodge.LeadsTo(athlete.fall, If.Completed);
        }
    }
}
