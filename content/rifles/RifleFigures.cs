namespace Highseat.Content;

/// <summary>How a rifle shoots, apart from how it looks.</summary>
/// <param name="damage">Of one hit on a body.</param>
/// <param name="zoom">How many times its scope magnifies.</param>
/// <param name="stability">From 0 to 1: the higher, the less it kicks and sways, and the sooner it is at the
/// eye.</param>
/// <param name="magazine">Rounds between reloads.</param>
public sealed record RifleFigures(Calibre calibre, float damage, float zoom, float stability, int magazine)
{
    /// <summary>Metres a second. At this speed a bullet drops a hand's breadth in 100 m.</summary>
    public float muzzleSpeed { get; init; } = 850f;

    /// <summary>Whether its scope is looked through as it sits on the rifle, and not replaced by the overlay.</summary>
    public bool hasLens { get; init; }

    /// <summary>Whether it is ready for the next shot without a hand on its action.</summary>
    public bool isSelfLoading { get; init; }

    /// <summary>Degrees that a shot lifts the view.</summary>
    public float kick => Maths.Lerp(3.6f, 1.2f, stability) * (isSelfLoading ? 0.3f : 1f);

    public float aimSeconds => Maths.Lerp(0.32f, 0.2f, stability);

    /// <summary>The share of breathing and bobbing that reaches the scope.</summary>
    public float sway => Maths.Lerp(0.6f, 0.1f, stability);
}
