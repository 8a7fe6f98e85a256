using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>A corner of an interface triangle, laid out as the graphics card reads it (36 bytes).</summary>
/// <param name="position">Window pixels from the bottom left.</param>
/// <param name="uv">
/// The place in the texture: (0, 0) is the first pixel of its first row, the picture's top left.
/// </param>
/// <param name="colour">Multiplies the texture. Not premultiplied.</param>
/// <param name="sharpness">
/// For a distance field, coverage is <c>clamp((texel.a - 0.5) * sharpness + 0.5, 0, 1)</c>. Unused otherwise.
/// </param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 position, Vector2 uv, Colour colour, float sharpness);
