using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.Samples;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>Shows the inventories, and all that can be held, thrown and fired.</summary>
public sealed class RangeScene : SampleScene
{
    /// <summary>Seven stacks: things to swing, things to throw, tools, and four of firearms.</summary>
    private const int k_Slots = 70;

    public override string key => "range";

    public override string title => "Firing Range";

    protected override void Furnish(SceneObject scene)
    {
        var marksman = BuildMarksman();
        var inventory = marksman.Get<FpsInventoryStacked>()!;
        (inventory.m_SlotCount, inventory.m_BackupItem) = (k_Slots, Gear.Fist);

        // Later slots rank higher, so that what is found further down the avenue is drawn as it is picked up.
        inventory.m_StartingOrder = [.. Enumerable.Range(0, k_Slots).Reverse()];
        AddIntro(PlayerStart.Add(scene, PlayerFeet, marksman));
        GuardedBounds.AddTo(scene);
    }

    private static void AddIntro(FpsSoloGameMinimal mode)
    {
        mode.m_SpawnOnStart = false;
        mode.sceneObject.Add<JetpacksMissilesIntro>().m_IntroMessages =
        [
            "Welcome to the range. Take whatever lies on the benches: each sign says what to try.",
            "The turret at the far end shoots back, and so do the towers beyond the red line.",
        ];
    }

    private static FpsSoloCharacter BuildMarksman() => new PlayerBuilder("Marksman", MarksmanGraph.Graph)
        .WithInventory<FpsInventoryStacked>(Gear.Knife)
        .With<InputInventory>()
        .With<ShieldManager>(shield => (shield.m_Shield, shield.m_StepCapacity, shield.m_StepCount) = (0f, 25f, 4))
        .With<RechargingHealthManager>()
        .With<AbilityBasedSlowMoSystem>(slowMo =>
            (slowMo.m_AbilityTimeScale, slowMo.m_ResetOnLoseFocus) = (0.25f, true))
        .With<CharacterInteractionHandler>()
        .WithHitBoxes<ShieldedArmouredDamageHandler>(head => head.m_InventoryKey = FpsInventoryKey.ArmourHelmet)
        .WithVisibility()
        .Build();
}
