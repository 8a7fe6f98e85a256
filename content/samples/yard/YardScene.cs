using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>
/// The least that can be played: a character that stands in the scene and controls itself, with no game mode.
/// </summary>
public sealed class YardScene : SampleScene
{
    public override string key => "yard";

    public override string title => "Prototype Yard";

    // There is nothing to shoot with here.
    protected override void ExtendHud(PlayerHud hud)
    {
        hud.crosshair.GetInParents<HudAdvancedCrosshair>()!.sceneObject.active = false;
        Crosshairs.AddPlain(hud.root);
    }

    protected override void Furnish(SceneObject scene)
    {
        var character = new PlayerBuilder("Prototype", HunterGraph.Graph)
            .With<FpsPrototypePlayerController>()
            .With<ShieldManager>()
            .With<SlowMoSystem>()
            .With<InputCharacterSlowMo>()
            .WithHitBoxes<ShieldedArmouredDamageHandler>()
            .Build();
        var placed = Template.Instantiate(character, PlayerFeet, Quaternion.Identity, scene.transform);
        GlancesExhibit.Wire(scene, placed);

        // It walks with a roll of the shoulders, on top of the hunter's bob.
        placed.m_HeadTransformHandler!.sceneObject.Add<HeadBob>(bob => bob.m_BobInterval = 1.9f);
        TouchControls.AddTo(scene);
    }
}
