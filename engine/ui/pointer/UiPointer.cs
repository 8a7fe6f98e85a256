namespace Highseat.Engine;

/// <summary>The pointer at the moment of an event, in window pixels from the bottom left.</summary>
/// <param name="position">Where it is.</param>
/// <param name="delta">How far it has moved since the last frame.</param>
/// <param name="pressPosition">Where its button last went down.</param>
public readonly record struct UiPointer(Vector2 position, Vector2 delta, Vector2 pressPosition);
