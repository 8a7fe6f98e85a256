namespace Highseat.Engine;

/// <summary>A gamepad's sticks (-1..1, up positive) and triggers (0..1). Its buttons arrive as keys.</summary>
public readonly record struct GamepadState(
    Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger);
