namespace Highseat.Engine;

/// <summary>
/// A scene's sun, sky and fog. Of several, the one enabled last holds. Set its values when a scene opens and never
/// animate them: each change has the shaders compiled again.
/// </summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> s_Enabled = [];

    /// <summary>The direct light.</summary>
    [Designer] public Sun sun = new();

    /// <summary>The background, and the light in the shade.</summary>
    [Designer] public Sky sky = new();

    /// <summary>The haze of distance, which is also the colour of the horizon.</summary>
    [Designer] public Fog fog = new();

    /// <summary>
    /// The part of the world in which static shadows fall; the smaller, the sharper they are. Without a size, it is
    /// all that casts them.
    /// </summary>
    [Designer] public Bounds shadowArea;

    public static Atmosphere? current => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    internal static Sun defaultSun { get; } = new();

    internal static Sky defaultSky { get; } = new();

    internal static Fog defaultFog { get; } = new() { enabled = false };

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
