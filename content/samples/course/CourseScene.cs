/*
 * Supplies the movement course with its player and its fuel display. The base class builds the
 * exhibits first, then calls Furnish to place the runner, and ExtendHud once the common gear
 * widgets are in. The runner's graph and both fuel widgets meet in one motion graph parameter,
 * FlightMoves.k_Fuel.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>Shows every way of moving.</summary>
public sealed class CourseScene : SampleScene
{
    /// <summary>As far as the stack of tools, which the grappling gun goes in.</summary>
    private const int k_Slots = 30;

    public override string key => "course";

    public override string title => "Movement Course";

    protected override void Furnish(SceneObject scene)
    {
        var runner = BuildRunner();
        runner.Get<FpsInventoryStacked>()!.m_SlotCount = k_Slots;
        PlayerStart.Add(scene, PlayerFeet, runner);
    }

    protected override void ExtendHud(PlayerHud hud)
    {
        // The path must match the tree that PlayerHud builds, or this line fails.
        var meters = hud.root.transform.Find("Readouts/Meters")!.Get<UiColumn>()!;
        var gauge = meters.Meter("Fuel", Icons.Up, Theme.Blaze, out var bar);
        gauge.transform.siblingIndex = 0;
        gauge.Add<HudMotionGraphParameterMeter>(meter =>
            (meter.m_ParameterKey, meter.m_BarRect, meter.m_MaxValue) = (FlightMoves.k_Fuel, bar, FlightMoves.k_Tank));

        var seconds = meters.Chip("Seconds of Fuel", Icons.Up, "", out var figure).sceneObject;
        // Goes to the front after the gauge did, so the figure ends up first and the bar second.
        seconds.transform.siblingIndex = 0;
        seconds.Add<HudMotionGraphParameterReadout>(readout =>
            (readout.m_ParameterKey, readout.m_ReadoutText, readout.m_Formatting) =
                (FlightMoves.k_Fuel, figure, "0.0 s"));
    }

    private static FpsSoloCharacter BuildRunner() => new PlayerBuilder("Runner", AthleteGraph.Graph)
        .WithInventory<FpsInventoryStacked>()
        .With<SlowMoSystem>()
        .With<DrowningMotionGraphWatcher>()
        .With<ShieldManager>(shield => (shield.m_Shield, shield.m_StepCapacity, shield.m_StepCount) = (25f, 25f, 3))
        .With<CharacterInteractionHandler>()
        .WithShoulderGun()
        .WithHitBoxes<ShieldedDamageHandler>()
        .Build();
}
