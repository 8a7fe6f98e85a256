using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>Shows the inventories, and all that can be held, thrown and fired.</summary>
public sealed class RangeScene : SampleScene
{
    public override string key => "range";

    public override string title => "Firing Range";

    protected override void Furnish(SceneObject scene) => PlayerStart.Add(scene, PlayerFeet, BuildMarksman());

    private static FpsSoloCharacter BuildMarksman() => new PlayerBuilder("Marksman", HunterGraph.Graph)
        .With<RechargingHealthManager>()
        .With<AbilityBasedSlowMoSystem>(slowMo => (slowMo.m_AbilityTimeScale, slowMo.m_ResetOnLoseFocus) = (0.25f, true))
        .With<CharacterInteractionHandler>()
        .WithHitBoxes<ArmouredDamageHandler>(head => head.m_InventoryKey = FpsInventoryKey.ArmourHelmet)
        .Build();
}
