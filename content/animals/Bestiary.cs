namespace Highseat.Content;

/// <summary>Every animal of the game. The lists are in the order of the menu, the easier hunts first.</summary>
public static class Bestiary
{
    /// <summary>The twenty-seven species and the nine trophies.</summary>
    public static IEnumerable<Species> all =>
        Enum.GetValues<Habitat>().SelectMany(habitat => Of(habitat).Concat(TrophiesOf(habitat)));

    /// <summary>A region's nine species.</summary>
    public static IReadOnlyList<Species> Of(Habitat habitat) => habitat switch
    {
        Habitat.PinewoodValley => PinewoodAnimals.Common,
        Habitat.Frostfell => FrostfellAnimals.Common,
        _ => AmberPlainsAnimals.Common,
    };

    /// <summary>A region's three trophies.</summary>
    public static IReadOnlyList<Species> TrophiesOf(Habitat habitat) => habitat switch
    {
        Habitat.PinewoodValley => PinewoodAnimals.Trophies,
        Habitat.Frostfell => FrostfellAnimals.Trophies,
        _ => AmberPlainsAnimals.Trophies,
    };
}
