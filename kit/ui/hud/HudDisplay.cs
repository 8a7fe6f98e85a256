namespace VeskFPS;

/// <summary>The two ways in which the HUD shows a value that may change in every frame.</summary>
internal static class HudDisplay
{
    /// <summary>Scales a bar across, from its pivot. The share is not clamped.</summary>
    public static void ShowShare(this UiRect bar, float share) =>
        bar.transform.localScale = bar.transform.localScale with { X = share };

    /// <summary>Allocates only when what the player reads changes.</summary>
    public static void ShowNumber<T>(this UiText text, T value, string format = "") where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[64];
        value.TryFormat(digits, out int length, format, null);
        text.SetText(digits[..length]);
    }
}
