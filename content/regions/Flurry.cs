namespace Highseat.Content;

/// <summary>What drifts down through a region's air.</summary>
/// <param name="size">Metres across the largest.</param>
/// <param name="count">How many are in the air at once.</param>
/// <param name="tumbles">Whether they turn over as leaves do.</param>
internal sealed record Flurry(Colour colour, float size, int count, bool tumbles = false);
