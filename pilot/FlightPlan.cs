namespace Highseat.Pilot;

/// <summary>How a script is to be flown.</summary>
/// <param name="findScene">Gives the key of the first scene, once the host runs.</param>
/// <param name="frameTime">Unscaled seconds that each frame lasts.</param>
internal sealed record FlightPlan(
    HostOptions host, Func<string> findScene, Vector2Int size, float frameTime, WindowUse window);

internal enum WindowUse
{
    None,

    /// <summary>Only what <c>shot</c>, <c>sheet</c> and <c>measure</c> need is drawn.</summary>
    Stills,
    EveryFrame,
}
