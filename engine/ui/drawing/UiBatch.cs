namespace Highseat.Engine;

/// <summary>A run of interface triangles that one draw call can paint.</summary>
/// <param name="texture">None means plain white.</param>
/// <param name="isDistanceField">The texture's alpha is a distance to an outline, see <see cref="UiVertex"/>.</param>
/// <param name="clip">Nothing shows outside these window pixels, counted from the bottom left.</param>
/// <param name="firstVertex">Where the run starts in <see cref="UiDrawList.vertices"/>.</param>
/// <param name="vertexCount">Three to a triangle, in either winding.</param>
public readonly record struct UiBatch(
    Texture? texture, bool isDistanceField, Rect clip, int firstVertex, int vertexCount);
