/*
 * Adds flight to the athlete's graph: a rope swing, the change of gear, a second jump, three
 * jetpacks and wings. AddTo makes one instance, which holds the parameters while the methods wire
 * up their states. The gear number decides which move the fall may lead to, so one kind of gear
 * works at a time. Fuel is shared by the jetpacks, drains in flight and refills in the gaits. The
 * rope depends on neither gear nor fuel.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>The ways of staying in the air: by each kind of <see cref="FlightGear"/>, and on a rope.</summary>
internal sealed class FlightMoves
{
    /// <summary>The parameter in whose x a pad leaves the number of the gear that it hands out.</summary>
    public const string k_Offer = "gearOffer";

    /// <summary>
    /// Public, so that code outside the graph can refer to the fuel by the same name.
    /// </summary>
    public const string k_Fuel = "fuel";

    /// <summary>Seconds of thrust in a full tank, which takes as long to fill on foot.</summary>
    public const float k_Tank = 3f;

    private readonly Athlete m_Athlete;
    private readonly IntParameter m_Gear;
    private readonly FloatParameter m_Fuel;
    private readonly FloatParameter m_Reserve;

    private FlightMoves(Athlete athlete)
    {
        m_Athlete = athlete;
        m_Gear = athlete.graph.Int("gear", (int)FlightGear.Boots);
        m_Fuel = athlete.graph.Float(k_Fuel, k_Tank);
        m_Reserve = athlete.graph.Float("fuelReserve", 0.3f);
    }

    /// <summary>
    /// The wait of 0.25 seconds keeps a jump key still held from the take-off from starting the
    /// gear at once.
    /// </summary>
    private MotionGraphCondition takesOff => If.All(If.On(m_Athlete.jumpHold), If.AirborneFor(0.25f));

    /// <summary>More than a last drop, so that an empty pack does not stutter.</summary>
    private MotionGraphCondition hasFuel =>
        new CompareFloatsCondition { m_PropertyA = m_Fuel, m_Comparison = Comparison.Greater, m_PropertyB = m_Reserve };

    /// <summary>
    /// It adds the elapsed time times -1, so a full tank of 3 lasts three seconds. The hover pack
    /// does not run it, since its state is handed the fuel parameter directly.
    /// </summary>
    private MotionGraphBehaviour burnsFuel => new TimeOpsBehaviour
    {
        m_Parameter = m_Fuel,
        m_What = TimeOpsBehaviour.What.AddElapsedTimeScaled,
        m_Multiplier = -1f,
    };

    public static void AddTo(Athlete athlete)
    {
        var moves = new FlightMoves(athlete);
        moves.AddRope();
        moves.AddWardrobe();
        moves.AddSecondJump();
        moves.AddJetpacks();
        moves.AddWings();
    }

    /// <summary>
    /// Leaves the comparison at its default, equality.
    /// </summary>
    private IntCondition Wears(FlightGear gear) => new() { m_Property = m_Gear, m_CompareValue = (int)gear };

    private void AddRope()
    {
        var point = m_Athlete.graph.Vector("grapplePoint");
        var swing = m_Athlete.graph.root.Add(
            "Swing",
            new GrappleSwingState { m_GrapplePoint = point, m_TargetDistanceMultiplier = 0.6f, m_MaxAccel = 25f },
            Athlete.SoftLanding,
            Athlete.Clears(point, OneShotBehaviour.When.OnExit),
            new AddForceBehaviour
            {
                m_When = AddForceBehaviour.When.OnExit,
                m_Force = Vector3.Up * 2f,
                m_ForceMode = ForceKind.VelocityChange,
            });
        // A point other than zero is the request to swing, so a hook at exactly the origin would
        // not count. The point is cleared on exit, or the swing would start again at once.
        m_Athlete.free.LeadsTo(swing, If.NotZero(point));
        // A jump lets go of the rope, and the force on exit adds a small lift of 2 either way.
        swing.LeadsTo(m_Athlete.free, If.Any(If.Completed, m_Athlete.jumps));
    }

    /// <summary>
    /// A state for each gear turns a pad's offer, which saves do not keep, into a number that they do.
    /// </summary>
    private void AddWardrobe()
    {
        var offer = m_Athlete.graph.Vector(k_Offer);
        // With the offer's x at 3, the character enters Take Jetpack, which stores 3 as the gear,
        // fills the tank and clears the offer. An x of 0 matches no gear.
        foreach (var gear in Enum.GetValues<FlightGear>())
        {
            var take = m_Athlete.free.Add(
                $"Take {gear}",
                new MaintainVelocityState { m_GroundSnapping = true },
                new ModifyIntParameterBehaviour { m_Parameter = m_Gear, m_Value = (int)gear },
                new ModifyFloatParameterBehaviour { m_Parameter = m_Fuel, m_Value = k_Tank },
                Athlete.Clears(offer, OneShotBehaviour.When.OnEnter),
                Athlete.Plays(WorldSounds.Pickup),
                Puppet.Dresses(m_Athlete, gear));
            // The second test ignores an offer of the gear already worn, so standing on its pad
            // does not replay the sound or fill the tank.
            m_Athlete.gaits.LeadsTo(
                take,
                new VectorCondition
                {
                    m_Property = offer,
                    m_What = VectorCondition.VectorComponent.x,
                    m_CompareValue = (int)gear,
                },
                new IntCondition
                {
                    m_Property = m_Gear,
                    m_ComparisonType = ComparisonType.NotEqualTo,
                    m_CompareValue = (int)gear,
                });
            take.LeadsTo(m_Athlete.gaits, If.After(0.001f));
        }

        // The gaits add elapsed time to the fuel, and the clamp after it stops the tank at 3.
        m_Athlete.gaits.Runs(
            new TimeOpsBehaviour { m_Parameter = m_Fuel },
            new ClampFloatParameterBehaviour { m_Parameter = m_Fuel, m_To = k_Tank });
    }

    private void AddSecondJump()
    {
        var jump = m_Athlete.free.Add(
            "Second Jump",
            new JumpDirectionState { m_JumpSpeed = 5f, m_MaxJumpAngle = 25f },
            m_Athlete.spendsAirMove,
            Athlete.Plays(WorldSounds.Swings[2], volume: 0.6f));
        var hasHeadroom =
            new SphereCastCondition { m_NormalisedHeight = 1f, m_CastVector = Vector3.Up * 0.3f, m_DoesHit = false };
        // It takes a fresh press and not a hold. The air move it spends is the same one that the
        // air dash uses, so by default a fall allows one or the other, not both. The cast overhead
        // refuses a jump under a low ceiling.
        m_Athlete.fall.LeadsTo(jump, m_Athlete.jumps, Wears(FlightGear.Boots), m_Athlete.hasAirMove, hasHeadroom);
        jump.LeadsTo(m_Athlete.fall, If.Completed);
    }

    private void AddJetpacks()
    {
        AddJetpack(FlightGear.Rocket, new JetpackState { m_Force = 13f }, pitch: 0.8f)
            .Runs(burnsFuel, new CameraShakeBehaviour());
        var jetpack = new ControlledJetpackState { m_JetpackForce = 11.5f, m_HorizontalAcceleration = 15f };
        AddJetpack(FlightGear.Jetpack, jetpack, pitch: 1.1f).Runs(burnsFuel);
        var hover = AddJetpack(
            FlightGear.HoverPack,
            new AdaptiveJetpackState
            {
                m_JetpackFuel = m_Fuel,
                m_MaxVerticalSpeed = 1.5f,
                m_JetpackForce = 40f,
                m_HorizontalAcceleration = 15f,
            },
            pitch: 1.5f);

        // It catches a bad fall by itself, and then holds on for a moment without the key.
        var groundIsNear =
            new RayLookaheadCondition { m_Lookahead = LookaheadType.VelocityVertical, m_MultiplyValue = 0.4f };
        // This second way into the hover does not ask for the jump key. The ray grows with the
        // speed of the fall: at 8 it reaches 3.2 down. The 0.3 seconds in the exit from AddJetpack
        // then give the moment of hold.
        m_Athlete.fall.LeadsTo(hover, Wears(FlightGear.HoverPack), hasFuel, If.FallingFasterThan(8f), groundIsNear);
    }

    /// <summary>
    /// Adds the state that the caller made and wires it to and from the fall, then returns it so
    /// that the caller can add behaviours or further ways in.
    /// </summary>
    private MotionGraphState AddJetpack(FlightGear gear, MotionGraphState jetpack, float pitch)
    {
        m_Athlete.free.Add(
            gear.ToString(),
            jetpack,
            Athlete.SoftLanding,
            new LoopingAudioBehaviour { m_Clip = WorldSounds.Motor, m_Pitch = pitch });
        m_Athlete.fall.LeadsTo(jetpack, Wears(gear), takesOff, hasFuel);
        // Starting takes more than 0.3 of fuel, but a running pack burns down to 0. Once empty, it
        // cannot start again until the gaits have refilled it past the reserve.
        jetpack.LeadsTo(m_Athlete.fall, If.Any(
            If.All(If.Off(m_Athlete.jumpHold), If.After(0.3f)),
            new FloatCondition { m_Property = m_Fuel, m_ComparisonType = ComparisonType.LessOrEqual }));
        return jetpack;
    }

    private void AddWings()
    {
        var fly = m_Athlete.free.Add(
            nameof(FlightGear.Wings),
            new FlyState
            {
                m_JumpHold = m_Athlete.jumpHold,
                m_CrouchHold = m_Athlete.crouchHold,
                m_TopSpeed = 8f,
                m_UpDownMultiplier = 0.5f,
            },
            OnFoot.Height(1f),
            Athlete.SoftLanding,
            new BodyTiltBehaviour { m_TiltMode = BodyTiltBehaviour.TiltMode.VelocityLateral, m_TiltAngle = 12f },
            new DebugBehaviour { m_OnEnterMessage = "The athlete takes wing." });
        // The wings ask for no fuel, and letting go of the jump does not end the flight here.
        m_Athlete.fall.LeadsTo(fly, Wears(FlightGear.Wings), takesOff);
        // Landing skips the fall and goes straight to the touch down, so its sound and event still
        // happen.
        fly.LeadsTo(m_Athlete.touchDown, If.Landed);
    }
}
