/*
 * Adds three depths of water to the athlete's graph: wading as a state among the free moves, and a
 * water graph at the root that holds one graph for the surface and one for below it. One transform
 * parameter names the zone, and each change of depth compares the character's height with it.
 * Wherever a depth can be entered and left, the two limits differ, so that waves or a bobbing
 * character do not switch back and forth.
 */
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.Conditions.WaterCondition;

namespace Highseat.Content;

/// <summary>Wading, swimming and diving. Sprinting swims in strokes.</summary>
internal static class WaterMoves
{
    private const float k_DivePitch = -35f;

    public static void AddTo(Athlete athlete)
    {
        var zone = athlete.graph.Transform("waterZone");
        AddWading(athlete, zone);

        // A graph of its own at the root, so that what runs on it covers surface and dive alike,
        // and its exits apply from both.
        var water = athlete.graph.root.Add("Water", new MotionGraph(), Athlete.BothHands);
        water.Runs(
            OnFoot.Height(1f),
            Athlete.Plays(SurfaceSounds.Landings(Substance.Water)[0]),
            new ModifyCharacterVelocityBehaviour { m_FloatValue = 3f });
        // Swimming starts when less than 0.45 of the character is above water and ends above 0.55.
        // At 0.5 it stays in whichever it was.
        athlete.free.LeadsTo(water, Depth(zone, CheckType.AboveWaterLessThan, 0.45f));
        water.LeadsTo(athlete.free, If.Any(If.Lacks(zone), Depth(zone, CheckType.AboveWaterGreaterThan, 0.55f)));
        water.LeadsTo(athlete.mantle, athlete.HeadsForLedge(reach: 2f));

        var surface = water.AddDefault("Surface", new MotionGraph());
        AddPaces(
            athlete,
            surface,
            zone,
            new SwimSmoothSurfaceState { m_SwimSpeed = 2.2f },
            new SwimStrokeSurfaceState { m_StrokeSpeed = 7f });

        var heldBreath = athlete.graph.Float("underwaterTime");
        var under = water.Add(
            "Under",
            new MotionGraph(),
            new TimeOpsBehaviour { m_Parameter = heldBreath },
            new ModifyFloatParameterBehaviour { m_Parameter = heldBreath, m_When = OneShotBehaviour.When.OnExit });
        // Declared by their common base type, so that the loop below can give both the same
        // controls for rising and sinking. Without it only one pace would answer to them.
        UnderwaterSwimState glide = new SwimSmoothUnderwaterState { m_SwimSpeed = 2.4f },
            stroke = new SwimStrokeUnderwaterState { m_StrokeSpeed = 7f };
        foreach (var state in (UnderwaterSwimState[])[glide, stroke])
            (state.m_JumpHold, state.m_CrouchHold, state.m_UpDownSpeed) = (athlete.jumpHold, athlete.crouchHold, 1.6f);
        AddPaces(athlete, under, zone, glide, stroke);

        // Crouch is on and differs from jump, which comes to crouch without jump. Holding both
        // does not sink.
        var sinks = If.All(If.On(athlete.crouchHold), new CompareSwitchesCondition
        {
            m_PropertyA = athlete.crouchHold,
            m_Comparison = CompareSwitchesCondition.Comparison.NotEqual,
            m_PropertyB = athlete.jumpHold,
        });
        // Two ways down: the crouch key, or swimming forward while looking steeper than
        // k_DivePitch.
        surface.LeadsTo(under, If.Any(sinks, If.All(If.ForwardInputOver(0.5f), Pitch(ComparisonType.LessThan))));
        // All three have to hold: the character is high enough in the water, and neither way down
        // is still in use. The last two are the opposites of the two conditions for diving; if one
        // of those changes, its opposite here has to follow, or the two graphs will swap to and
        // fro.
        under.LeadsTo(
            surface,
            Depth(zone, CheckType.AboveWaterGreaterThan, 0.05f),
            If.Any(If.Off(athlete.crouchHold), If.On(athlete.jumpHold)),
            If.Any(If.ForwardInputUnder(0.5f), Pitch(ComparisonType.GreaterOrEqual)));
    }

    private static WaterCondition Depth(TransformParameter zone, CheckType check, float metres) =>
        new() { m_WaterZoneTransform = zone, m_CheckType = check, m_CheckValue = metres };

    private static PitchCondition Pitch(ComparisonType comparison) =>
        new() { m_ComparisonType = comparison, m_CompareValue = k_DivePitch };

    private static void AddWading(Athlete athlete, TransformParameter zone)
    {
        // The same water steps for each material, so the bed under the water makes no difference
        // to the sound.
        var splashes = new SurfaceAudioData
        {
            name = "Wading Sounds",
            m_Data = Surfaces.ForEachMaterial(
                _ => new SurfaceAudioData.SurfaceAudioClips { clips = SurfaceSounds.Steps(Substance.Water) }),
        };
        var wade = athlete.free.Add(
            "Wade",
            new WadingMovementState { m_WaterZoneParameter = zone, m_TopSpeed = 3.6f, m_MinSpeedMultiplier = 0.5f },
            OnFoot.Height(1f),
            new FootstepAudioBehaviour { m_AudioData = splashes, m_StepInterval = 1.3f, m_MinimumSpeed = 0.3f });
        // Wading starts with more than 0.2 under water and stops below 0.15. It belongs to the
        // free graph, so deeper water leads on from here to swimming.
        athlete.gaits.LeadsTo(wade, Depth(zone, CheckType.BelowWaterGreaterThan, 0.2f));
        wade.LeadsTo(athlete.gaits, If.Any(If.Lacks(zone), Depth(zone, CheckType.BelowWaterLessThan, 0.15f)));
        wade.LeadsTo(athlete.jump, athlete.jumps);
        wade.LeadsTo(athlete.fall, OnFoot.LeftTheGround);
    }

    /// <summary>
    /// Adds the same pair of paces to either depth: a glide by default, and a stroke that drains
    /// stamina for as long as sprint is on. The names take the graph's own as a prefix, which tells
    /// the two pairs apart.
    /// </summary>
    private static void AddPaces(
        Athlete athlete, MotionGraph depth, TransformParameter zone, SwimState glide, SwimState stroke)
    {
        glide.m_WaterZoneParameter = stroke.m_WaterZoneParameter = zone;
        depth.AddDefault($"{depth.name} Glide", glide);
        depth.Add($"{depth.name} Stroke", stroke, new DrainStaminaBehaviour { m_DrainRate = 16f });
        glide.LeadsTo(stroke, If.On(athlete.onFoot.sprintInput));
        stroke.LeadsTo(glide, If.Off(athlete.onFoot.sprintInput));
    }
}
