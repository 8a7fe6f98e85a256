namespace Highseat.Content;

/// <summary>What a poster shows. Colours are 0xRRGGBB.</summary>
/// <param name="zenith">The top of the sky.</param>
/// <param name="horizon">The foot of the sky, and the haze.</param>
/// <param name="mountains">The far range's shaded side.</param>
/// <param name="hills">The wooded ridges, before the haze.</param>
/// <param name="foreground">The nearest ground, and all that stands on it.</param>
/// <param name="animal">Who stands on the skyline.</param>
public sealed record PosterScene(int zenith, int horizon, int mountains, int hills, int foreground, Species animal)
{
    public int seed { get; init; } = 1;

    public bool hasSun { get; init; } = true;

    public bool hasHighSeat { get; init; }

    /// <summary>Where the sun and the animal stand, as a share of the width.</summary>
    public float subjectAt { get; init; } = 0.64f;
}
