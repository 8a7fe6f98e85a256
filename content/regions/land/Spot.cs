namespace Highseat.Content;

/// <summary>A point of the ground, with what decides its colour and what grows on it.</summary>
/// <param name="woods">From 0, open ground, to 1, closed forest.</param>
internal readonly record struct Spot(Vector3 position, Vector3 normal, float woods)
{
    public Vector2 place => position.xz;

    /// <summary>Metres above the water.</summary>
    public float height => position.Y;

    /// <summary>Degrees from level.</summary>
    public float slope => Vector3.Angle(normal, Vector3.Up);

    /// <summary>Metres from the high seat.</summary>
    public float distance => place.Length();

    /// <summary>Metres inside the clearing; negative outside.</summary>
    public float intoClearing => Site.IntoClearing(place);

    /// <summary>1 where something tall may stand, 0 in the clearing and by the water.</summary>
    public float room => Landforms.Ramp(0f, -4f, intoClearing) * Landforms.Ramp(0.3f, 0.7f, height);

    /// <summary>1 in patches of about this size, which cover less of the land as the threshold nears 1.</summary>
    public float InPatch(float size, float threshold, int seed) =>
        Landforms.Ramp(threshold, threshold + 0.35f, Landforms.Patches(place, size, seed));
}
