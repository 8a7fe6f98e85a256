namespace Highseat.Engine;

/// <summary>A small light without shadows: a flash, a lamp, a torch. A view shows the nearest few.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> s_Enabled = [];

    /// <summary>The colour of its light.</summary>
    [Designer] public Colour colour = Colour.White;

    /// <summary>At 1 it lights what is close to it about as the sun does.</summary>
    [Designer] public float intensity = 1f;

    /// <summary>Metres at which it has faded to nothing.</summary>
    [Designer] public float range = 10f;

    /// <summary>Degrees across its beam, which points forward; 360 shines all round.</summary>
    [Designer] public float beamAngle = 360f;

    internal static List<Light> all => s_Enabled;

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
