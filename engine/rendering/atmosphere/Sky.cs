namespace Highseat.Engine;

/// <summary>A sky graded from the fog's colour at the horizon to the zenith, with drifting clouds.</summary>
public sealed record Sky
{
    /// <summary>The colour straight up.</summary>
    [Designer] public Colour zenith = new(0.24f, 0.47f, 0.8f);

    /// <summary>The colour just above the haze of the horizon.</summary>
    [Designer] public Colour low = new(0.58f, 0.76f, 0.92f);

    /// <summary>The light that falls from above on what the sun does not reach.</summary>
    [Designer] public Colour shadeLight = new(0.56f, 0.63f, 0.77f);

    /// <summary>The light that the ground throws up.</summary>
    [Designer] public Colour groundLight = new(0.47f, 0.44f, 0.4f);

    /// <summary>From 0, a clear sky, to 1, overcast.</summary>
    [Designer] public float cloudCover = 0.4f;

    /// <summary>The colour of a cloud's sunny side.</summary>
    [Designer] public Colour cloudLight = new(1f, 0.97f, 0.92f);

    /// <summary>The colour of a cloud's far side.</summary>
    [Designer] public Colour cloudShade = new(0.74f, 0.78f, 0.87f);
}
