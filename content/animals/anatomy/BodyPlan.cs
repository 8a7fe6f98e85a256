/*
 * Holds the proportions from which Anatomy places joints and Flesh and Face take their sizes. The
 * property initialisers describe the deer, and the other plans name only what differs, so a
 * changed default also reaches each plan that leaves that property out. The cat starts from the
 * dog instead. Plans are immutable records, which lets species share them and vary them using a
 * with expression.
 */
namespace Highseat.Content;

/// <summary>
/// The build of a four-legged animal. Lengths are in shoulder heights and angles in degrees; the defaults are a
/// deer's. A species takes the nearest plan and changes what sets it apart.
/// </summary>
public sealed record BodyPlan
{
    public static readonly BodyPlan Deer = new();

    public static readonly BodyPlan Goat = new()
    {
        length = 0.7f,
        chestDepth = 0.48f,
        waistDepth = 0.4f,
        rumpDepth = 0.37f,
        girth = 0.18f,
        upperLeg = 1.2f,
        lowerLeg = 1.3f,
        kneeHeight = 0.27f,
        hockHeight = 0.33f,
        neck = new(length: 0.39f, rise: 50f, thickness: 0.175f, throat: 0.098f),
        head = new() { length = 0.35f, skull = 0.28f, bridge = 0.19f, muzzle = 0.115f, pitch = 30f },
        ears = new(length: 0.36f, width: 0.16f, spread: 72f),
        tail = new(length: 0.13f, droop: 35f, [0.03f, 0.028f, 0.014f]),
    };

    /// <summary>
    /// A neck that rises only 14 degrees over a length of 0.33 lifts the head joint just 0.08 above
    /// the neck joint, so the head hangs below the withers. The fourth of the five tail radii
    /// swells to 0.036, which makes the brush near the tip.
    /// </summary>
    public static readonly BodyPlan Ox = new()
    {
        length = 0.82f,
        chestDepth = 0.56f,
        waistDepth = 0.49f,
        rumpDepth = 0.42f,
        rumpHeight = 0.96f,
        girth = 0.24f,
        upperLeg = 1.5f,
        lowerLeg = 1.65f,
        kneeHeight = 0.24f,
        hockHeight = 0.3f,
        neck = new(length: 0.33f, rise: 14f, thickness: 0.23f, throat: 0.145f),
        head = new()
        {
            length = 0.41f,
            skull = 0.3f,
            width = 1f,
            bridge = 0.21f,
            muzzle = 0.165f,
            muzzleWidth = 1.2f,
            pitch = 42f,
            eyeSize = 0.04f,
        },
        ears = new(length: 0.38f, width: 0.2f, spread: 98f),
        tail = new(length: 0.55f, droop: 80f, [0.028f, 0.016f, 0.015f, 0.036f, 0.014f]),
    };

    /// <summary>
    /// The deep chest leaves the belly at 1 - 0.63 = 0.37 and the elbow at 0.4, so the knee at 0.2
    /// still falls between elbow and ankle.
    /// </summary>
    public static readonly BodyPlan Pig = new()
    {
        length = 0.8f,
        chestDepth = 0.63f,
        waistDepth = 0.53f,
        rumpDepth = 0.45f,
        rumpHeight = 0.9f,
        girth = 0.22f,
        upperLeg = 1.4f,
        lowerLeg = 1.55f,
        kneeHeight = 0.2f,
        hockHeight = 0.25f,
        neck = new(length: 0.25f, rise: 4f, thickness: 0.28f, throat: 0.21f),
        head = new()
        {
            length = 0.6f,
            skull = 0.3f,
            width = 0.85f,
            bridge = 0.175f,
            muzzle = 0.088f,
            drop = 0.06f,
            pitch = 27f,
            eyeSize = 0.028f,
            nose = NoseKind.Disc,
        },
        ears = new(length: 0.34f, width: 0.22f, spread: 32f),
        tail = new(length: 0.36f, droop: 72f, [0.022f, 0.015f, 0.015f, 0.028f, 0.014f]),
    };

    public static readonly BodyPlan Dog = new()
    {
        length = 0.76f,
        chestDepth = 0.47f,
        waistDepth = 0.32f,
        rumpDepth = 0.32f,
        rumpHeight = 0.96f,
        girth = 0.155f,
        upperLeg = 1.22f,
        lowerLeg = 1.5f,
        kneeHeight = 0.18f,
        hockHeight = 0.27f,
        paws = true,
        neck = new(length: 0.35f, rise: 36f, thickness: 0.195f, throat: 0.14f),
        head = new()
        {
            length = 0.41f,
            skull = 0.31f,
            width = 1.02f,
            bridge = 0.155f,
            muzzle = 0.108f,
            drop = 0.09f,
            pitch = 10f,
            eyesForward = 0.85f,
            eyeSize = 0.04f,
            iris = 0xD9A52E,
            nose = NoseKind.Button,
            fangs = true,
        },
        ears = new(length: 0.42f, width: 0.31f, spread: 22f) { taper = 1f },
        tail = new(length: 0.6f, droop: 58f, [0.035f, 0.06f, 0.07f, 0.058f, 0.018f]),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Dog,
    /// which it copies. Paws carry over from there, but neck, head, ears and tail are replaced
    /// whole; that is why the nose and fangs are given again.
    /// </summary>
    public static readonly BodyPlan Cat = Dog with
    {
        length = 0.92f,
        chestDepth = 0.47f,
        waistDepth = 0.38f,
        rumpDepth = 0.35f,
        rumpHeight = 0.99f,
        girth = 0.17f,
        upperLeg = 1.55f,
        lowerLeg = 2.1f,
        kneeHeight = 0.16f,
        hockHeight = 0.26f,
        neck = new(length: 0.36f, rise: 29f, thickness: 0.185f, throat: 0.125f),
        head = new()
        {
            length = 0.35f,
            skull = 0.4f,
            width = 1.02f,
            bridge = 0.235f,
            muzzle = 0.175f,
            muzzleWidth = 1.2f,
            drop = 0.13f,
            pitch = 10f,
            eyesForward = 1f,
            eyeSize = 0.056f,
            iris = 0xD8B445,
            nose = NoseKind.Button,
            fangs = true,
        },
        ears = new(length: 0.36f, width: 0.33f, spread: 32f) { taper = 0f },
        tail = new(length: 1f, droop: 62f, [0.04f, 0.033f, 0.033f, 0.035f, 0.032f]) { curl = 75f },
    };

    /// <summary>From the shoulder joint to the hip joint.</summary>
    public float length { get; init; } = 0.65f;

    /// <summary>
    /// Measured down from the withers at 1, so it also sets the belly and the elbow: 0.42 puts the
    /// belly at 0.58 and the elbow 0.03 above it.
    /// </summary>
    public float chestDepth { get; init; } = 0.42f;

    /// <summary>
    /// Thickness of the trunk at the spine joint. A value well under chestDepth tucks the belly up,
    /// as in the dog with 0.32 against 0.47.
    /// </summary>
    public float waistDepth { get; init; } = 0.34f;

    /// <summary>
    /// Half of this sets how far the hip joint lies under the rump; it also sizes the haunch and
    /// places the root of the tail.
    /// </summary>
    public float rumpDepth { get; init; } = 0.32f;

    /// <summary>
    /// Height of the back over the hips. Below 1 the back falls away to the rear, as in the pig at
    /// 0.9.
    /// </summary>
    public float rumpHeight { get; init; } = 0.99f;

    /// <summary>Half the width of the ribs.</summary>
    public float girth { get; init; } = 0.15f;

    /// <summary>How far the withers stand above the back.</summary>
    public float hump { get; init; } = 0.01f;

    /// <summary>Thickness of forearm and thigh, as a multiple of a deer's.</summary>
    public float upperLeg { get; init; } = 1f;

    /// <summary>Thickness below knee and hock, as a multiple of a deer's.</summary>
    public float lowerLeg { get; init; } = 1f;

    /// <summary>
    /// Has to lie between the ankle (0.058 with paws, 0.078 without) and the elbow for the
    /// foreleg's joints to stay in order.
    /// </summary>
    public float kneeHeight { get; init; } = 0.31f;

    /// <summary>
    /// Also moves the joint above it, which Anatomy sets 45 percent of the way down from hip to
    /// hock.
    /// </summary>
    public float hockHeight { get; init; } = 0.38f;

    /// <summary>How far the hock lies behind the hip.</summary>
    public float hockSetback { get; init; } = 0.12f;

    /// <summary>How far the hind foot stands ahead of its hock.</summary>
    public float hindFootLead { get; init; } = 0.025f;

    /// <summary>
    /// Chooses pads or a hoof in Flesh, lowers the ankle, and slightly changes the thickness of
    /// knee and shin.
    /// </summary>
    public bool paws { get; init; }

    /// <summary>Whether it moves its hind feet together even when slow.</summary>
    public bool hops { get; init; }

    public NeckShape neck { get; init; } = new(length: 0.48f, rise: 55f, thickness: 0.155f, throat: 0.075f);

    public HeadShape head { get; init; } = new();

    public EarShape ears { get; init; } = new(length: 0.52f, width: 0.24f, spread: 55f);

    /// <summary>
    /// The length is in shoulder heights, unlike the ears', which is in head lengths. The radii are
    /// spread evenly from root to tip, however many there are.
    /// </summary>
    public TailShape tail { get; init; } = new(length: 0.15f, droop: 58f, [0.028f, 0.03f, 0.014f]);
}
