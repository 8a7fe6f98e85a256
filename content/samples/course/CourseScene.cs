using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>Shows every way of moving.</summary>
public sealed class CourseScene : SampleScene
{
    public override string key => "course";

    public override string title => "Movement Course";

    protected override void Furnish(SceneObject scene) => PlayerStart.Add(scene, PlayerFeet, BuildRunner());

    private static FpsSoloCharacter BuildRunner() => new PlayerBuilder("Runner", HunterGraph.Graph)
        .With<ShieldManager>(shield => (shield.m_Shield, shield.m_StepCapacity, shield.m_StepCount) = (25f, 25f, 3))
        .With<CharacterInteractionHandler>()
        .WithHitBoxes<ShieldedDamageHandler>()
        .Build();
}
