using Highseat.Content;

namespace Highseat.Tests;

public sealed class ShippedContentTests
{
    private const string k_Hunt = "hunts/pinewood-valley";

    /// <summary>
    /// A scene that only others load is of no use by itself: a loading screen would show for ever, the hunt's rules an
    /// empty panel.
    /// </summary>
    [Fact]
    public void OnlyTheScenesThatAPlayerCanStartInAreOfferedToStartIn()
    {
        using var world = ShippedContent.StartWorld("");

        var starting = ContentDelivery.startingSceneKeys;

        Assert.Equal(ContentDelivery.sceneKeys.Except([GameplayScene.k_Key, TitleScenes.k_LoadingKey]), starting);
        Assert.Contains(k_Hunt, starting);
    }

    /// <summary>Each holds what it asks for, whichever of them a run happens to ask for first.</summary>
    [Theory]
    [InlineData(new[] { "" }, true)]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "hunts/" }, true)]
    [InlineData(new[] { "hunts", "/" }, true)]
    [InlineData(new[] { "hunts /" }, false)]
    public void AFolderHoldsTheKeysOfItsPrefixesWhateverCameBefore(string[] keyPrefixes, bool holdsTheHunt)
    {
        ShippedContent.FolderOf();
        ShippedContent.FolderOf("");
        ShippedContent.FolderOf("hunts /");

        string catalog = File.ReadAllText(Path.Combine(ShippedContent.FolderOf(keyPrefixes), Catalog.k_FileName));

        Assert.Equal(holdsTheHunt, catalog.Contains($"\"{k_Hunt}\""));
    }
}
