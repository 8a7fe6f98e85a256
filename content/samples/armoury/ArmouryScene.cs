/*
 * Builds the armoury's player with a swappable inventory and places it at the scene's start.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>Shows the swappable inventory, with room for one weapon of each kind.</summary>
public sealed class ArmouryScene : SampleScene
{
    public override string key => "armoury";

    public override string title => "Armoury";

    protected override void Furnish(SceneObject scene)
    {
        var armourer = new PlayerBuilder("Armourer", HunterGraph.Graph)
            .WithInventory<FpsInventorySwappable>()
            .With<InputInventory>()
            .With<CharacterInteractionHandler>()
            .WithHitBoxes<ArmouredDamageHandler>(head => head.m_InventoryKey = FpsInventoryKey.ArmourHelmet);
        // Found only because WithInventory added it above. The group sizes add up to the slot
        // count, so change them together.
        var inventory = armourer.root.Get<FpsInventorySwappable>()!;
        (inventory.m_SlotCount, inventory.m_GroupSizes, inventory.m_BackupItem) = (3, [1, 1, 1], Gear.Fist);
        PlayerStart.Add(scene, PlayerFeet, armourer.Build());
    }
}
