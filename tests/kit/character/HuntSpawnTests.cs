/*
 * Starts a solo game from a content folder holding one character, with a recording hunt naming
 * that character as the player's, then respawns the player to compare the first life with the
 * second. The hunt and its template path are set before the mode spawns, since the mode picks its
 * character from them.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class HuntSpawnTests
{
    [Fact]
    public void LoadsTheHuntsCharacterOnceAndGivesOnlyTheFirstTheLoadout()
    {
        using var content = new TestContent(new ContentEntry("test/hunter", Hunter.Carrying("Hunter"), "test"));
        using var world = ShippedContent.StartWorld(options => options with { contentSource = content.folder });
        var hunt = RecordingHunt.Begin();
        hunt.playerTemplate = "test/hunter";
        var vest =
            Template.Create("Vest").Add<FpsInventoryItem>(item => item.m_InventoryID = FpsInventoryKey.ArmourBody);
        var mode = PlayerStart.Add(Template.Create("Level"), Vector3.Zero);
        mode.m_StartingLoadout = new FpsInventoryLoadout { m_Items = [SaveAware.Template(vest)] };

        mode = world.Spawn(mode);
        world.RunUntil(() => mode.playerCharacter is not null);
        world.Step(2);
        Assert.Same(mode.playerCharacter!.fpCamera.camera, Camera.main);
        Assert.Single(mode.playerCharacter.inventory!.GetItems());

        mode.Respawn(FpsSoloPlayerController.localPlayer!);
        // Checked before the world steps again, so the hunt must hear of the new character within
        // Respawn itself.
        Assert.Equal(["spawned Hunter", "spawned Hunter"], hunt.calls);
        world.Step(2);
        Assert.Empty(mode.playerCharacter.inventory!.GetItems());
    }
}
