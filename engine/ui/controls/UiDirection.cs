/*
 * Names the four directions and turns each into a unit vector, with Y growing upwards.
 */
namespace Highseat.Engine;

/// <summary>A step of navigation by keys or gamepad.</summary>
public enum UiDirection
{
    Left,
    Up,
    Right,
    Down,
}

internal static class UiDirections
{
    /// <summary>
    /// Down takes the last arm, as would an undefined value, so the length is always 1.
    /// </summary>
    public static Vector2 ToVector(this UiDirection direction) => direction switch
    {
        UiDirection.Left => -Vector2.UnitX,
        UiDirection.Up => Vector2.UnitY,
        UiDirection.Right => Vector2.UnitX,
        _ => -Vector2.UnitY,
    };
}
