using VeskFPS;

namespace Highseat.Content;

/// <summary>Shows the things that a level is built of: doors and locks on the left, machines on the right.</summary>
public sealed class FacilityScene : SampleScene
{
    public override string key => "facility";

    public override string title => "Facility";

    protected override void Furnish(SceneObject scene)
    {
        var visitor = new PlayerBuilder("Visitor", HunterGraph.Graph)
            .WithInventory<FpsInventoryQuickSwitch>()
            .With<CharacterInteractionHandler>()
            .With<SlowMoSystem>()
            .WithHitBoxes<BasicDamageHandler>();
        PlayerStart.Add(scene, PlayerFeet, visitor.Build());
    }
}
