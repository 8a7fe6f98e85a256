namespace Highseat.Engine;

/// <summary>One character of a <see cref="Font"/>. Lengths are in font sizes.</summary>
/// <param name="character">What it shows.</param>
/// <param name="advance">How far the pen moves on.</param>
/// <param name="area">Where its picture lies from the pen on the baseline, y up. Empty for a blank.</param>
/// <param name="region">Its picture in the font's texture, in pixels from the top left.</param>
public readonly record struct Glyph(int character, float advance, Rect area, Rect region);
