namespace Highseat.Content;

/// <summary>Where one kind of thing stands in a region.</summary>
/// <param name="spacing">Metres between neighbours where it is thickest.</param>
/// <param name="reach">Metres from the high seat beyond which there are none.</param>
internal sealed record Planting(Prop prop, float spacing, float reach)
{
    /// <summary>How likely it is to take a spot, from 0 to 1.</summary>
    public required Func<Spot, float> chance { get; init; }

    /// <summary>The least and the greatest factor on its size.</summary>
    public (float min, float max) sizes { get; init; } = (0.75f, 1.25f);

    /// <summary>Multiplies its colours at a spot.</summary>
    public Func<Spot, Colour> tint { get; init; } = _ => Colour.White;

    /// <summary>Places where one stands whatever the chances, with its size: what a view is composed round.</summary>
    public (float x, float z, float size)[] landmarks { get; init; } = [];

    /// <summary>One of a thing, and no more.</summary>
    public static Planting Landmark(Prop prop, float x, float z) =>
        new(prop, spacing: 1f, reach: 0f) { chance = _ => 0f, landmarks = [(x, z, 1f)] };
}
