namespace Highseat.Engine;

internal static class WebAddress
{
    /// <summary>Null unless the text is a whole http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
