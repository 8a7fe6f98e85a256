namespace Highseat.Tests;

public sealed class ShippedContentTests
{
    private const string k_Hunt = "hunts/pinewood-valley";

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
