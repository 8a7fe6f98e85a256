/*
 * A pair of whole numbers that compares and hashes by value.
 */
namespace Highseat.Engine;

public record struct Vector2Int(int X, int Y);
