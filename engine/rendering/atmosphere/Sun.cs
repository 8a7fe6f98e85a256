namespace Highseat.Engine;

/// <summary>
/// The light that casts shadows. Moving it redraws the static shadows, which takes many frames' time.
/// </summary>
public sealed record Sun
{
    /// <summary>Degrees above the horizon.</summary>
    [Designer] public float elevation = 28f;

    /// <summary>The yaw at which it is seen, in degrees: 0 is along z, 90 along x.</summary>
    [Designer] public float bearing = 235f;

    /// <summary>The colour of its light and its disc.</summary>
    [Designer] public Colour colour = new(1f, 0.9f, 0.74f);

    /// <summary>Multiplies its light.</summary>
    [Designer] public float intensity = 1.5f;

    /// <summary>The way its light travels.</summary>
    public Vector3 direction => rotation * Vector3.UnitZ;

    internal Quaternion rotation => Quaternion.FromEuler(elevation, bearing + 180f, 0f);
}
