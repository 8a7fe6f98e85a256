using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>
/// The markings that coats are painted with. Body lengths are in shoulder heights, the face's in head lengths.
/// </summary>
public static class Hide
{
    public static readonly Marking Head = new(at => at.head);
    public static readonly Marking Neck = new(at => Rise(at.neck + at.grain * 0.1f, 0.5f, 0.4f));
    public static readonly Marking Trunk = new(at => at.trunk);
    public static readonly Marking Legs = new(at => at.leg);
    public static readonly Marking Tail = new(at => Rise(at.tail, 0.6f, 0.2f));

    /// <summary>The top of back, neck and tail, fading down the sides.</summary>
    public static readonly Marking Back = new(at =>
        (1f - at.head) * (1f - at.leg) * Rise(at.normal.Y + at.grain * 0.08f, 0.55f, 0.45f));

    public static readonly Marking Throat = new(at => at.neck * Rise(-at.napeward + at.grain * 0.08f, 0.5f, 0.25f));

    /// <summary>The neck as far as it lies behind the skull.</summary>
    public static readonly Marking Ruff = Neck * new Marking(at => Rise(-at.face.Z, 0.08f, 0.03f));

    public static readonly Marking Nape = new(at => at.neck * Rise(at.napeward, 0.75f, 0.15f));

    /// <summary>The upper half of the trunk, behind the shoulders.</summary>
    public static readonly Marking Saddle = Flank(0.62f, 2f, 0.2f) - AheadOf(0.95f, 0.2f);

    public static readonly Marking InnerLegs = new(at => at.leg * Rise(-at.normal.X, 0.35f, 0.4f));

    /// <summary>The front of the chest, between the shoulders.</summary>
    public static readonly Marking Breast = new(at => (1f - at.head) * (1f - at.leg) * Rise(at.along, 1f, 0.05f) *
        Rise(at.normal.Z - at.normal.Y * 0.4f + at.grain * 0.08f, 0.72f, 0.18f));

    /// <summary>The lower jaw, the upper lip and the cheeks up to their middle.</summary>
    public static readonly Marking Cheeks = Head * new Marking(at =>
    {
        float line = -at.anatomy.plan.head.drop * Math.Clamp(at.face.Z * 1.3f, 0.5f, 1f);
        return Under(at.face.Y - at.grain * 0.012f, line, 0.03f);
    });

    /// <summary>The sides of the head, below and behind the eyes.</summary>
    public static readonly Marking Jowls = (Cheeks - Muzzle(0.36f)) * new Marking(at => Rise(at.normal.X, 0.6f, 0.1f));

    public static readonly Marking Chin = Head * new Marking(at => Rise(at.face.Z, 0.55f, 0.15f) *
        Rise(at.anatomy.plan.head.muzzleCentre.Y - at.face.Y, at.anatomy.plan.head.muzzle * 0.6f, 0.03f));

    public static readonly Marking Forehead = Head * new Marking(at =>
        Rise(at.face.Y, 0.12f, 0.08f) * Under(at.face.Z, 0.5f, 0.12f));

    /// <summary>Hair that stands above the top of the neck.</summary>
    public static Marking Crest(float from) => new(at =>
    {
        var neck = at.anatomy.plan.neck;
        var offset = Quaternion.FromEuler(neck.rise, 0f, 0f) * (at.position - at.anatomy[AnimalBones.Neck]);
        float top = float.Lerp(neck.thickness, neck.throat, Math.Clamp(offset.Z / neck.length, 0f, 1f));
        return Rise(offset.Z, 0f, 0.03f) * Under(at.face.Z, 0.3f, 0.03f) * Rise(offset.Y - top, from, 0.008f) *
            Under(at.position.X, 0.04f, 0.01f);
    });

    /// <summary>The trunk below a share of its depth.</summary>
    public static Marking Belly(float height = 0.25f, float softness = 0.15f) => new(at =>
        Rise(at.trunk, 0.5f, 0.3f) *
            Rise(height - at.up - at.normal.Y * 0.1f - 0.05f + at.grain * 0.02f, 0f, softness) *
        Rise(at.along, 0.1f, 0.12f) * Under(at.along, 0.92f, 0.12f));

    /// <summary>A band along the trunk, between two shares of its depth.</summary>
    public static Marking Flank(float from, float to, float softness = 0.03f) => new(at =>
        at.trunk * Rise(at.up + at.grain * 0.015f, from, softness) * Under(at.up - at.grain * 0.015f, to, softness));

    /// <summary>The body ahead of a place: 0 is the hips, 1 the shoulders.</summary>
    public static Marking AheadOf(float along, float softness = 0.1f) =>
        new(at => Rise(at.along + at.grain * 0.03f, along, softness));

    public static Marking Below(float height, float softness = 0.06f) =>
        new(at => Under(at.position.Y - at.grain * 0.008f, height, softness));

    public static Marking Socks(float height, float softness = 0.05f) => Legs * Below(height, softness);

    /// <summary>A line along the top of neck and back.</summary>
    public static Marking Spine(float width) => new(at =>
        (1f - at.head) * Rise(at.normal.Y, 0.2f, 0.1f) *
            Under(at.position.X - at.grain * 0.004f, width, width * 0.5f));

    /// <summary>A patch round the root of the tail.</summary>
    public static Marking Rump(float radius, float softness = 0.02f) => new(at =>
    {
        var centre = at.anatomy[Hips] + new Vector3(0f, -0.02f, -at.anatomy.plan.rumpDepth * 0.55f);
        float distance = ((at.position - centre) * new Vector3(0.8f, 0.72f, 1.2f)).Length();
        return Under(distance - at.grain * 0.006f, radius, softness);
    });

    /// <summary>The last share of the tail.</summary>
    public static Marking TailEnd(float share) => Tail * new Marking(at =>
        Under(Vector3.Distance(at.position, at.anatomy.tailPath[^1]) - at.grain * 0.015f,
            share * at.anatomy.plan.tail.length, 0.015f));

    /// <summary>The head from some way along it to the nose.</summary>
    public static Marking Muzzle(float from, float softness = 0.06f) =>
        Head * new Marking(at => Rise(at.face.Z, from, softness));

    /// <summary>A stripe down the top of the face.</summary>
    public static Marking Blaze(float width, float from, float to) => Head * new Marking(at =>
        Rise(at.face.Y, -at.anatomy.plan.head.drop, 0.03f) * Under(at.face.X, width, 0.02f) *
            Rise(at.face.Z, from, 0.03f) * Under(at.face.Z, to, 0.03f));

    public static Marking EyeRing(float radius) => Head * new Marking(at =>
        Under(((at.face - at.eye) * new Vector3(1f, 1.15f, 0.85f)).Length(), radius, radius * 0.25f));

    /// <summary>
    /// A streak across the side of the face, from the eye to a point given from there as (forward, up).
    /// </summary>
    public static Marking EyeStreak(float forward, float up, float width) => Head * new Marking(at =>
    {
        Vector2 offset = new(at.face.Z - at.eye.Z, at.face.Y - at.eye.Y), reach = new(forward, up);
        float t = Math.Clamp(Vector2.Dot(offset, reach) / reach.LengthSquared(), 0f, 1f);
        return Under(Vector2.Distance(offset, reach * t), width, 0.015f);
    });

    /// <summary>Spots about a spacing apart, whose radius is a share of that.</summary>
    public static Marking Spots(float spacing, float size) =>
        new(at => Under(
            Noise.Cells(at.position / spacing * new Vector3(0.5f, 1f, 1f)) - at.grain * 0.05f, size, 0.07f));

    /// <summary>Thin upright stripes, each taking a share of the spacing.</summary>
    public static Marking Bars(float spacing, float share) => new(at =>
        Stripe((at.position.Z + 0.02f * Noise.Smooth(at.position * 6f)) / spacing, share));

    /// <summary>Short streaks of another colour all through the hair.</summary>
    public static Marking Grizzle(float share) =>
        new(at => Rise(Noise.Smooth(at.position * new Vector3(45f, 50f, 14f), 5), 0.5f - share, 0.45f));

    /// <summary>
    /// A zebra's: across the neck, upright on the ribs, sweeping back over the haunch and round the legs.
    /// </summary>
    public static Marking Stripes() => new(at =>
    {
        var p = at.position +
            new Vector3(0f, Noise.Smooth(at.position * 9f), Noise.Smooth(at.position * 9f, 3)) * 0.011f;
        float half = at.anatomy.plan.length / 2f, flank = -half * 0.3f, hem = 0.56f;
        float level = (p.Y < hem ? (p.Y - hem) * 1.9f : p.Y - hem) / 0.098f;
        if (at.head > 0.6f)
            return Stripe(float.Lerp(at.face.Z * 11f, at.face.X * 24f + 3f, Rise(at.face.Y, 0.06f, 0.09f)), 0.48f);
        if (p.Z < flank || at.tail > 0.5f)
        {
            float turn = MathF.Atan2(flank - p.Z, p.Y - hem) / (MathF.PI / 2f);
            return p.Y < hem ? Stripe(5f - level, 0.45f) : Stripe(turn * 5f, 0.5f);
        }

        // A chevron rises from the foreleg into the shoulder.
        if (p.Y < 0.76f - MathF.Abs(p.Z - half) * 1.7f || (at.leg > 0.5f && p.Y < hem))
            return Stripe(level + MathF.Abs(p.Z - half) * 12f * Rise(p.Y, hem, 0.1f), 0.45f);
        float lean = Rise(p.Z, half, 0.2f);
        return Stripe((p.Z - flank + lean * (p.Y - 0.8f) * 0.9f) / 0.088f, 0.52f);
    });

    /// <summary>Rises smoothly from 0 to 1 as a value passes an edge.</summary>
    internal static float Rise(float value, float edge, float softness)
    {
        float t = Math.Clamp((value - edge) / (2f * softness) + 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 while a value is well under an edge, falling smoothly to 0 as it passes it.</summary>
    internal static float Under(float value, float edge, float softness) => Rise(-value, -edge, softness);

    private static float Stripe(float phase, float share) =>
        Under(MathF.Abs(phase - MathF.Round(phase)), share / 2f, 0.06f);
}
