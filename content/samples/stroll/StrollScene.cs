using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>Shows a character that is driven by fixed keys, without the kit's input handlers.</summary>
public sealed class StrollScene : SampleScene
{
    public override string key => "stroll";

    public override string title => "Plain Keys";

    protected override void Furnish(SceneObject scene) => PlayerStart.Add(scene, PlayerFeet,
        new PlayerBuilder("Stroller", HunterGraph.Graph)
            .With<MinimalDemoCharacter>(keys => keys.m_MouseAimMultiplier = 1f)
            .Build());
}
