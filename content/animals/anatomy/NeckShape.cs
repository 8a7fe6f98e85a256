namespace Highseat.Content;

/// <summary>A neck, in shoulder heights.</summary>
/// <param name="length">From within the chest to the back of the skull.</param>
/// <param name="rise">Degrees above level.</param>
/// <param name="thickness">Its radius at the chest.</param>
/// <param name="throat">Its radius at the head.</param>
public sealed record NeckShape(float length, float rise, float thickness, float throat)
{
    /// <summary>The height of a mane that stands along its top.</summary>
    public float crest { get; init; }

    /// <summary>The radius of a mane that lies all round it.</summary>
    public float ruff { get; init; }

    /// <summary>How far skin or hair hangs beneath it.</summary>
    public float dewlap { get; init; }
}
