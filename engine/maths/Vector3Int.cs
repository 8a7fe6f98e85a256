/*
 * Three whole numbers that compare and hash by value.
 */
namespace Highseat.Engine;

public record struct Vector3Int(int X, int Y, int Z);
