namespace Highseat.Engine;

/// <summary>The haze that far things fade into. It takes on the sun's colour towards the sun.</summary>
public sealed record Fog
{
    /// <summary>Whether it veils anything. The horizon has its colour either way.</summary>
    [Designer] public bool enabled = true;

    /// <summary>The share of colour lost with each metre: at 0.002, half after 400 m. It thins above the eye.</summary>
    [Designer] public float density = 0.002f;

    /// <summary>The colour of the haze and of the horizon.</summary>
    [Designer] public Colour colour = new(0.76f, 0.83f, 0.89f);
}
