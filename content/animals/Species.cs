namespace Highseat.Content;

/// <summary>The three regions, in the order of the menu.</summary>
public enum Habitat
{
    PinewoodValley,
    Frostfell,
    AmberPlains,
}

public enum Temperament
{
    /// <summary>Flees from a shot.</summary>
    Prey,

    /// <summary>Warns, then charges.</summary>
    Wary,

    /// <summary>Hunts the hunter.</summary>
    Predator,
}

/// <summary>
/// One kind of animal, as data. <see cref="Bestiary"/> lists them; <see cref="AnimalAssets.Of"/> builds one.
/// </summary>
public sealed record Species(string name, Habitat habitat, Temperament temperament, AnimalCalls voice)
{
    /// <summary>Metres from the ground to the top of the shoulders.</summary>
    public required float shoulderHeight { get; init; }

    public required BodyPlan body { get; init; }

    public required Coat coat { get; init; }

    public Headgear[] headgear { get; init; } = [];

    public Fur[] fur { get; init; } = [];

    /// <summary>How many times the common size its headgear and long hair are.</summary>
    public float grandeur { get; init; } = 1f;

    public bool isTrophy => grandeur > 1f;

    /// <summary>Its name as it stands in content keys: "red-deer".</summary>
    public string slug => name.ToLowerInvariant().Replace(' ', '-');

    /// <summary>The content key of its still model, which only idles.</summary>
    public string stillKey => $"animals/{slug}";

    /// <summary>Metres a second at which the walk keeps its feet planted.</summary>
    public float walkSpeed => MathF.Round(1.05f * MathF.Sqrt(shoulderHeight), 1);

    /// <summary>Metres a second at which the gallop keeps its feet planted.</summary>
    public float runSpeed => MathF.Round(5.6f * MathF.Sqrt(shoulderHeight), 1);

    /// <summary>A larger animal of the same kind, with a grander head and a mark of age on its coat.</summary>
    public Species AsTrophy(string title, Marking marking, int colour) => this with
    {
        name = title,
        shoulderHeight = shoulderHeight * 1.2f,
        coat = coat.With(marking, colour),
        grandeur = 1.25f,
    };
}
