namespace Highseat.Content;

/// <summary>What one foot does.</summary>
/// <param name="offset">From where it stands at rest, in shoulder heights.</param>
/// <param name="swing">0 while it bears weight, up to 1 when it hangs and the leg folds freely.</param>
internal readonly record struct Footing(Vector3 offset, float swing = 0f);

/// <summary>
/// A moment of an animal's movement, as an animator would describe it: departures from standing, in shoulder heights
/// and degrees. Pitches are positive downward and yaws to the right.
/// </summary>
internal sealed record Posture
{
    public Vector3 shift { get; init; }

    public float pitch { get; init; }

    /// <summary>Positive leans to the left.</summary>
    public float roll { get; init; }

    /// <summary>Positive rounds the back.</summary>
    public float arch { get; init; }

    /// <summary>Curves the spine sideways.</summary>
    public float bend { get; init; }

    public float neckPitch { get; init; }

    public float neckYaw { get; init; }

    /// <summary>Against the chest, whatever the neck does.</summary>
    public float headPitch { get; init; }

    public float headYaw { get; init; }

    public float headRoll { get; init; }

    public float jaw { get; init; }

    /// <summary>How far the ears are laid back.</summary>
    public float ears { get; init; }

    public float tailLift { get; init; }

    public float tailSwing { get; init; }

    /// <summary>In the order of <see cref="AnimalBones.Legs"/>.</summary>
    public Footing[] feet { get; init; } = new Footing[4];

    /// <summary>0 places the feet on the ground, 1 lets them go with the body.</summary>
    public float limp { get; init; }
}
