namespace Highseat.Engine;

/// <summary>
/// A box, in its object's axes, inside which no ground is baked as walkable. For a pond, put its top at wading depth
/// below the surface: the basin then shapes the outline.
/// </summary>
public sealed class NavigationBlocker : Component
{
    /// <summary>The middle of the box.</summary>
    [Designer] public Vector3 centre;

    /// <summary>The lengths of its sides.</summary>
    [Designer] public Vector3 size = Vector3.One;
}
