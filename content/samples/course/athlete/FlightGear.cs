namespace Highseat.Content;

/// <summary>What the athlete wears, which decides what holding the jump does in the air.</summary>
internal enum FlightGear
{
    /// <summary>
    /// Nothing but a second jump. The numbers start at 1, since a pad that leaves 0 would say nothing.
    /// </summary>
    Boots = 1,
    Rocket,
    Jetpack,
    HoverPack,
    Wings,
}
