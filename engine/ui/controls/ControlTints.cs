namespace Highseat.Engine;

/// <summary>What a control multiplies its target's colour by in each state. Values above 1 brighten.</summary>
public readonly record struct ControlTints(
    Colour normal, Colour hovered, Colour pressed, Colour selected, Colour disabled)
{
    public static ControlTints None => new(Colour.White, Colour.White, Colour.White, Colour.White, Colour.White);
}
