/*
 * Runs shipped content in a world without the menu and checks what gets placed: once with loaders
 * set up by hand, once with a scene loaded as a preview.
 */
namespace Highseat.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void APieceThatFailsToLoadIsReportedAndTheRestStillArrives()
    {
        using var world = ShippedContent.StartWorld("camp/");
        var camp = new SceneObject("Camp");
        Transform mooring = camp.AddChild("Mooring").transform;
        mooring.position = new Vector3(3f, 0f, 4f);
        var decoys = camp.Add<LoadAssetAtPosition>(group =>
            (group.asset, group.typeAndItsPositions) = ("camp/decoy", [new() { assetPositions = [mooring] }]));
        camp.Add<LoadEnvAssetRef>(pieces =>
        {
            (pieces.startObject, pieces.startPos) = ("camp/missing", mooring);
            (pieces.enviorenmnet, pieces.loadAssetAtPositions) = (["camp/mill"], [decoys]);
        });

        // The decoy group switching itself off is taken as the sign that its loading is over.
        world.RunUntil(() => !decoys.enabled);

        // Exactly one error may be logged, and it must name the missing piece.
        Assert.Contains("camp/missing", Assert.Single(world.TakeErrors()).ToString());
        Assert.NotNull(camp.transform.Find("Mill"));
        Assert.Equal(mooring.position, mooring.Find("Decoy")!.position);
    }

    [Fact]
    public void APreviewOfThePracticeHuntShowsItsCameraAndSpawnsNothing()
    {
        using var world = ShippedContent.StartWorld("");
        // Set before the scene is loaded, so that its objects find the flag when they start.
        GameStaticValues.isPreview = true;

        world.Finish(ContentDelivery.LoadScene("practice"));
        world.Run(3f);

        Assert.True(Scenes.Find<PreviewCutScene>()!.previewObject.active);
        Assert.Empty(Scenes.Find<MissionHandlerGamePlay>()!._completed);
    }
}
