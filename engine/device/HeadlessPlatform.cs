namespace Highseat.Engine;

/// <summary>The platform of a game without a window: it keeps its own clipboard and opens nothing.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public DeviceFacts facts { get; init; } = new();

    public string clipboard { get; set; } = "";

    /// <summary>The pages that the game asked for.</summary>
    public List<Uri> openedPages { get; } = [];

    public void OpenInBrowser(Uri address) => openedPages.Add(address);
}
