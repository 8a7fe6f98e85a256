using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>
/// The plan that all regions share: a knoll with the high seat on its brow, a clearing that fans out in front of it,
/// and round both the range that a hunter may roam.
/// </summary>
public static class Site
{
    /// <summary>Degrees that the hunter can turn through on the high seat; the animals start within them.</summary>
    public const float k_Arc = 130f;

    /// <summary>
    /// Metres before the high seat that the animals' ground keeps off, and so where a charge at the seat ends. The
    /// hunter who looks down at a charger there sees it between the deck's front rail and its boards; nearer, the
    /// boards hide it, and farther the rail runs across it.
    /// </summary>
    public const float k_SeatClearance = 8.8f;

    /// <summary>Metres above the water of the lowest ground that an animal is put on or charges across.</summary>
    internal const float k_DryGround = 0.45f;

    /// <summary>Metres from the water up to the knoll's flat top.</summary>
    internal const float k_KnollHeight = 8f;

    /// <summary>The z at which that top ends and the bluff falls away.</summary>
    internal const float k_Brow = -6.6f;

    internal const float k_EyeHeight = 1.6f;

    /// <summary>Metres of water that stop hunter and animals.</summary>
    private const float k_WadingDepth = 0.35f;

    private const float k_ClearingReach = 68f;
    private const float k_ClearingHalfAngle = 44f;
    private const float k_KnollClearing = 18f;
    private const float k_RangeRadius = 72f;

    private static readonly Vector2 s_RangeCentre = new(0f, 32f);

    /// <summary>Where the hunter stands on the deck.</summary>
    internal static Vector3 seat => new(0f, k_KnollHeight + 0.7f, 0f);

    /// <summary>Where a roaming hunter sets out: on the knoll's flank, with the high seat beside him.</summary>
    internal static Vector2 trailhead => new(-6.5f, -1.5f);

    /// <summary>Where a hunt's quarry is shown before it starts.</summary>
    internal static Vector2 showcase => new(-4f, 34f);

    /// <summary>Holds all ground that can be walked on.</summary>
    internal static Bounds range => Bounds.Around(
        new Vector3(s_RangeCentre.X, 15f, s_RangeCentre.Y),
        new Vector3(2f * k_RangeRadius, 30f + 2f * k_WadingDepth, 2f * k_RangeRadius));

    /// <summary>Eyes round the rim of the range, above any hunter's: what none of them sees is left out.</summary>
    internal static Vector3[] farthestEyes { get; } = Array.ConvertAll(
        Outline.Circle(k_RangeRadius, 6), rim => new Vector3(rim.X + s_RangeCentre.X, 12f, rim.Y + s_RangeCentre.Y));

    /// <summary>Where shadows are cast, rather than painted on the ground.</summary>
    internal static Bounds shadowArea => new(new Vector3(-135f, -2f, -75f), new Vector3(135f, 30f, 195f));

    /// <summary>From 0 on the plain to 1 on the knoll's top. Its front is a bluff; its flanks can be walked.</summary>
    internal static float Knoll(Vector2 place)
    {
        var offset = new Vector2(
            MathF.Max(MathF.Abs(place.X) - 2f, 0f), place.Y - Maths.Clamp(place.Y, -18f, k_Brow));
        float bluff = (offset / new Vector2(15f, offset.Y > 0f ? 3.8f : 20f)).Length();
        return 0.55f * Ramp(30f, 0f, offset.Length()) + 0.45f * Ramp(1f, 0f, bluff);
    }

    /// <summary>Metres inside the ground that is kept open to the high seat's view; negative outside.</summary>
    internal static float IntoClearing(Vector2 place)
    {
        float distance = place.Length();
        float aside = (k_ClearingHalfAngle - Vector2.Angle(place, Vector2.UnitY)) * Maths.k_DegreesToRadians * distance;
        float onKnoll = k_KnollClearing - Vector2.Distance(place, new Vector2(0f, k_Brow / 2f));
        return MathF.Max(MathF.Min(k_ClearingReach - distance, aside), onKnoll);
    }

    /// <summary>Metres inside the range; negative outside.</summary>
    internal static float IntoRange(Vector2 place) => k_RangeRadius - Vector2.Distance(place, s_RangeCentre);

    /// <summary>Positive on ground that a hunter may walk on.</summary>
    internal static float Roamable(Vector3 point) => MathF.Min(IntoRange(point.xz), 5f * (point.Y + k_WadingDepth));

    /// <summary>
    /// Positive on dry ground in the clearing, where no bank hides an animal. Not on the knoll, which is behind the
    /// hunter, nor under the deck: the nearest ground to him, where a charge ends, is that much out in his view.
    /// </summary>
    internal static float Huntable(Vector3 point)
    {
        Vector2 place = point.xz;
        float distance = place.Length();
        float aside = (k_ClearingHalfAngle - Vector2.Angle(place, Vector2.UnitY)) * Maths.k_DegreesToRadians * distance;
        float inView = MathF.Min(MathF.Min(k_ClearingReach - distance, aside), distance - k_SeatClearance);
        return MathF.Min(5f * (point.Y - k_DryGround), inView);
    }
}
