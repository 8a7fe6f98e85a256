namespace Highseat.Engine;

/// <summary>
/// The hash of save keys, animation names and graph names. Save files hold it, so it must never change.
/// </summary>
public static class StableHash
{
    /// <summary>FNV-1a over the text's UTF-16 units; 0 for no text.</summary>
    public static int Of(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return 0;

        uint hash = 2166136261;
        foreach (char unit in text)
            hash = (hash ^ unit) * 16777619;
        return (int)hash;
    }
}
