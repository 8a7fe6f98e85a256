/*
 * Sets up the lodge scene: it publishes the camp pieces under the scene's own key and places a
 * player who carries one rifle, can interact and can be hurt.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>Scenery that loads, turns and breaks, a cutscene, and a rifle whose shots leave paint.</summary>
public sealed class LodgeScene : SampleScene
{
    public override string key => "lodge";

    public override string title => "Lodge";

    public override void Publish(Publisher publisher)
    {
        base.Publish(publisher);
        CampExhibit.PublishPieces(publisher, bundle: key);
    }

    protected override void Furnish(SceneObject scene)
    {
        var guest = new PlayerBuilder("Guest", HunterGraph.Graph)
            .WithInventory<FpsInventoryQuickSwitch>(RangeGuns.Sporter)
            .With<InputInventory>()
            .With<CharacterInteractionHandler>()
            .WithHitBoxes<BasicDamageHandler>();
        // Slots count from zero, so a rifle in quick slot 2, say, needs three slots. This must
        // follow WithInventory, which adds the component.
        guest.root.Get<FpsInventoryQuickSwitch>()!.m_SlotCount = RangeGuns.Sporter.quickSlot + 1;
        PlayerStart.Add(scene, PlayerFeet, guest.Build());
    }
}
