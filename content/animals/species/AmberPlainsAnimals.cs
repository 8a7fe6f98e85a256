/*
 * Builds the animals of one habitat as data: each species copies a shared body plan, changes some
 * proportions, and adds a coat and, for some, headgear and fur. The bare names come from the
 * static usings: body plans such as Deer and Ox, hide regions such as Belly and Spine, and the
 * temperaments. Static fields are initialised from top to bottom, so the two arrays at the end
 * must stay below the species they gather. Body figures are proportions that do not grow with
 * shoulderHeight: Impala at 0.98 and Kudu at 1.45 both have a length of 0.64.
 */
using static Highseat.Content.BodyPlan;
using static Highseat.Content.Hide;
using static Highseat.Content.Temperament;

namespace Highseat.Content;

/// <summary>The animals of the Amber Plains.</summary>
public static class AmberPlainsAnimals
{
    /// <summary>
    /// Passed to each species below as its habitat. Being a constant, it has its value before any
    /// static field is initialised, so its place in the class does not matter.
    /// </summary>
    private const Habitat k_Home = Habitat.AmberPlains;
    /// <summary>
    /// Neither is pure: read as red, green and blue, the black is 33, 29, 28 and the white 247,
    /// 242, 230, both slightly warm. Coats, ears and horns share them, so a change here shows on
    /// several animals at once.
    /// </summary>
    private const int k_Black = 0x211D1C, k_White = 0xF7F2E6;

    /// <summary>
    /// The coat's layers are added in the order written. The rump takes its white patch at 0.09
    /// first, then a black ring made by cutting Rump(0.1) out of Rump(0.125), which leaves a thin
    /// line of plain coat between 0.09 and 0.1. Taking AheadOf(0.5) away from the socks keeps the
    /// black to the hind feet. The head is built with new() and not from Deer.head, so what it
    /// leaves out falls back to the defaults of the head type, not to the deer's.
    /// </summary>
    public static readonly Species Impala = new("Impala", k_Home, Prey, AnimalCalls.Deer)
    {
        shoulderHeight = 0.98f,
        body = Deer with
        {
            length = 0.64f,
            chestDepth = 0.39f,
            waistDepth = 0.3f,
            rumpHeight = 1.02f,
            girth = 0.13f,
            upperLeg = 0.95f,
            lowerLeg = 0.92f,
            neck = new(0.45f, 60f, 0.125f, 0.06f),
            head = new() { length = 0.33f, eyeSize = 0.06f, muzzle = 0.092f },
            ears = new(0.58f, 0.24f, 62f),
            tail = new(0.26f, 75f, [0.022f, 0.024f, 0.014f]),
        },
        coat = new(0xD9A262, ear: 0xBE7A3C, earTip: k_Black, earLining: k_White)
        {
            { Flank(0.55f, 2f) + Neck * 0.7f + Head * 0.7f, 0xB4622A },
            { Belly(0.18f, 0.04f) + Rump(0.09f) + Chin + EyeRing(0.115f) * 0.55f + Muzzle(0.88f), k_White },
            { (Rump(0.125f, 0.005f) - Rump(0.1f, 0.005f) - Tail) + (Socks(0.11f, 0.01f) - AheadOf(0.5f)), k_Black },
        },
        headgear =
        [
            new Horn(0.062f, 0x2E2622, 0x6A5C4C, 8,
                new(0.09f, -0.06f, 0.05f), new(0.2f, 0.42f, 0.02f), new(0.55f, 0.78f, -0.36f),
                new(0.62f, 1.25f, -0.42f), new(0.46f, 1.8f, -0.2f)),
        ],
    };

    /// <summary>
    /// White is the base colour and the stripes are laid on it, with the belly cut out so that they
    /// stop short of the underside. The dark muzzle, tail end and crest come after the stripes,
    /// which would otherwise run across them. The tail is the one from the Ox plan, so an edit
    /// there reaches this animal too. Headgear and fur are not set and keep the defaults of
    /// Species.
    /// </summary>
    public static readonly Species Zebra = new("Zebra", k_Home, Prey, AnimalCalls.Horse)
    {
        shoulderHeight = 1.35f,
        body = Deer with
        {
            length = 0.7f,
            chestDepth = 0.46f,
            waistDepth = 0.43f,
            rumpDepth = 0.39f,
            rumpHeight = 1.01f,
            girth = 0.19f,
            upperLeg = 1.18f,
            lowerLeg = 1.3f,
            kneeHeight = 0.29f,
            hockHeight = 0.35f,
            neck = new(0.46f, 46f, 0.185f, 0.095f) { crest = 0.055f },
            head = new()
            {
                length = 0.42f,
                skull = 0.24f,
                width = 0.82f,
                bridge = 0.165f,
                muzzle = 0.118f,
                pitch = 42f,
                eyeSize = 0.038f,
            },
            ears = new(0.38f, 0.19f, 22f),
            tail = Ox.tail,
        },
        coat = new(k_White, earTip: k_Black, earLining: 0x9A928A)
        {
            { Stripes() - Belly(0.04f, 0.06f), k_Black },
            { Muzzle(0.76f) + TailEnd(0.4f) + Crest(0.06f), 0x2A2422 },
        },
    };

    /// <summary>
    /// In the bar layer, multiplication binds before subtraction: the bars are first limited to the
    /// flank, and then the part ahead of 0.85 and the rump are cut away. The spine line is likewise
    /// limited to the trunk, so that it does not run on up the neck. The raised hair along the back
    /// uses a wider strip than that line, 0.025 against 0.012, and begins ahead of 0.7.
    /// </summary>
    public static readonly Species Kudu = new("Kudu", k_Home, Prey, AnimalCalls.Deer)
    {
        shoulderHeight = 1.45f,
        body = Deer with
        {
            length = 0.64f,
            hump = 0.04f,
            rumpHeight = 0.97f,
            head = new() { length = 0.34f },
            upperLeg = 1.08f,
            lowerLeg = 1.05f,
            ears = new(0.62f, 0.38f, 75f),
            tail = new(0.3f, 76f, [0.022f, 0.028f, 0.016f]),
        },
        coat = new(0x9A8670, earLining: 0xE6BFAA)
        {
            { Neck * 0.8f + Head * 0.6f + TailEnd(0.3f), 0x625446 },
            { Legs * 0.8f, 0xB8905E },
            { Bars(0.088f, 0.12f) * Flank(0.25f, 2f, 0.15f) - AheadOf(0.85f, 0.02f) - Rump(0.14f), k_White },
            { Spine(0.012f) * Trunk + Chin + Blaze(0.2f, 0.5f, 0.56f), k_White },
        },
        headgear = [Horn.Corkscrew(0.095f, 0x3E3228, 0xBBA888, new(0.75f, 2f, -0.7f), turns: 2.2f, swing: 0.2f)],
        fur =
        [
            new(Throat, 12, 0.12f) { width = 0.35f },
            new(Spine(0.025f) * AheadOf(0.7f), 10, 0.06f) { flow = new(0f, 0.6f, -1f) },
        ],
    };

    /// <summary>
    /// The head starts from Pig.head, so that what is not listed stays as the pig has it. The mane
    /// grows from a strip of 0.035 inside a painted strip of 0.05, which keeps its roots within the
    /// dark colour; widen both together. The cheeks come last and leave out Muzzle(0.45), so that
    /// the pale whiskers do not cover the darkened snout. Headgear holds two pairs of tusks and a
    /// short plain Horn, each with its own path of points.
    /// </summary>
    public static readonly Species Warthog = new("Warthog", k_Home, Wary, AnimalCalls.Boar)
    {
        shoulderHeight = 0.8f,
        body = Pig with
        {
            chestDepth = 0.54f,
            waistDepth = 0.5f,
            rumpDepth = 0.42f,
            rumpHeight = 0.97f,
            upperLeg = 1.15f,
            lowerLeg = 1.3f,
            kneeHeight = 0.24f,
            hockHeight = 0.3f,
            neck = new(0.26f, 12f, 0.24f, 0.18f),
            head = Pig.head with
            {
                skull = 0.27f,
                width = 1f,
                bridge = 0.18f,
                muzzle = 0.11f,
                muzzleWidth = 1.35f,
                pitch = 34f,
                noseColour = 0x5E4E4A,
            },
            ears = new(0.28f, 0.19f, 52f),
            tail = new(0.48f, -80f, [0.022f, 0.015f, 0.015f, 0.03f, 0.014f]),
        },
        coat = new(0x8A7B6E, earLining: 0x5E4E46)
        {
            { Belly(0.3f) * 0.6f, 0xA89484 },
            { Socks(0.25f, 0.12f) + Muzzle(0.5f, 0.2f) * 0.6f, 0x54483F },
            { Spine(0.05f) + TailEnd(0.3f), 0x54331C },
            { Cheeks - Muzzle(0.45f), 0xCFC2AC },
        },
        headgear =
        [
            Horn.Tusk(0.048f, new(0.08f, -0.03f, -0.1f), new(0.27f, -0.02f, -0.08f), new(0.38f, 0.14f, -0.1f),
                new(0.3f, 0.34f, -0.16f)),
            Horn.Tusk(0.024f, new(0.08f, -0.09f, -0.04f), new(0.18f, -0.07f, -0.02f), new(0.25f, 0f, -0.02f)),
            new Horn(0.06f, 0x75675C, 0x5E5148, 0, new(0.18f, -0.32f, 0.14f), new(0.36f, -0.3f, 0.16f)),
        ],
        fur = [new(Spine(0.035f) * AheadOf(0.35f), 18, 0.2f) { flow = new(0.15f, 0.5f, -1f), width = 0.3f }],
    };

    /// <summary>
    /// The legs depend on the order of the layers. Black goes on above 0.35, white socks cover up
    /// to 0.34, and the last layer adds a black band by cutting Socks(0.16) out of Socks(0.25).
    /// From the ground up, that gives white to 0.16, black to 0.25, white to 0.34 and black above.
    /// The head works the same way: it is painted white first, and the blazes and eye streaks must
    /// follow or they would be hidden.
    /// </summary>
    public static readonly Species Oryx = new("Oryx", k_Home, Wary, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.25f,
        body = Deer with
        {
            chestDepth = 0.47f,
            waistDepth = 0.39f,
            rumpDepth = 0.36f,
            girth = 0.175f,
            hump = 0.03f,
            upperLeg = 1.1f,
            lowerLeg = 1.1f,
            neck = new(0.38f, 42f, 0.18f, 0.09f),
            head = new() { length = 0.35f, bridge = 0.175f, muzzle = 0.115f, pitch = 38f },
            ears = new(0.46f, 0.22f, 58f),
            tail = new(0.6f, 80f, [0.022f, 0.016f, 0.03f, 0.04f, 0.014f]),
        },
        coat = new(0xC2AE98, earTip: k_Black, earLining: k_White)
        {
            { Flank(0.1f, 0.27f) + (Legs - Below(0.35f, 0.02f)) + Spine(0.016f) + Tail + Throat * Below(0.9f) * 0.7f,
                k_Black },
            { Belly(0.1f, 0.03f) + Socks(0.34f, 0.02f) + Head, k_White },
            { Blaze(0.12f, 0.46f, 0.78f) + Blaze(0.1f, 0.12f, 0.32f) + EyeStreak(0.14f, -0.36f, 0.055f) +
                EyeStreak(-0.15f, 0.12f, 0.04f), k_Black },
            { Socks(0.25f, 0.02f) - Socks(0.16f, 0.02f), k_Black },
        },
        headgear =
        [
            new Horn(0.055f, k_Black, 0x4A423C, 5, new(0.08f, -0.06f, 0.04f), new(0.2f, 1.05f, -0.55f),
                new(0.38f, 2.1f, -1.25f)),
        ],
    };

    /// <summary>
    /// The bars reach over the neck as well as the trunk, and the pale throat is added after them
    /// so that it stays clear of them. The mane lies inside its painted strip in both directions:
    /// 0.03 wide against 0.035, and starting at 0.7 against 0.65. The ear lining repeats the base
    /// colour, so a new base colour needs the same change there.
    /// </summary>
    public static readonly Species Wildebeest = new("Wildebeest", k_Home, Prey, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.35f,
        body = Deer with
        {
            chestDepth = 0.48f,
            waistDepth = 0.37f,
            rumpHeight = 0.92f,
            girth = 0.175f,
            hump = 0.06f,
            upperLeg = 1.08f,
            lowerLeg = 1.05f,
            hockHeight = 0.35f,
            neck = new(0.35f, 22f, 0.2f, 0.11f),
            head = new()
            {
                length = 0.42f,
                skull = 0.23f,
                bridge = 0.18f,
                muzzle = 0.135f,
                muzzleWidth = 1.1f,
                pitch = 55f,
                eyeSize = 0.036f,
            },
            ears = new(0.36f, 0.14f, 100f),
            tail = new(0.64f, 80f, [0.022f, 0.02f, 0.04f, 0.045f, 0.014f]),
        },
        coat = new(0x77767A, ear: 0x45434A, earLining: 0x77767A)
        {
            { Legs * 0.8f, 0x7C6850 },
            { Bars(0.06f, 0.35f) * AheadOf(0.5f, 0.25f) * (Trunk + Neck) * 0.75f, 0x38363A },
            { Blaze(0.14f, 0f, 1.1f) + Muzzle(0.7f, 0.15f) + Spine(0.035f) * AheadOf(0.65f) + TailEnd(0.75f), k_Black },
            { Throat, 0xD8CDB8 },
        },
        headgear =
        [
            new Horn(0.09f, 0x57504A, 0x26221F, 0,
                new(0.04f, -0.02f, 0f), new(0.34f, -0.08f, 0.02f), new(0.62f, -0.04f, 0.06f), new(0.66f, 0.26f, 0.02f),
                new(0.44f, 0.44f, -0.06f)),
        ],
        fur =
        [
            new(Throat, 14, 0.15f) { flow = Vector3.Down, width = 0.35f },
            new(Spine(0.03f) * AheadOf(0.7f), 14, 0.12f) { flow = new(0.2f, 0.7f, -1f), width = 0.4f },
        ],
    };

    /// <summary>
    /// Keeps nearly all of the Ox plan. The neck is written as Ox.neck with a dewlap, because a new
    /// neck would lose the ox's other neck figures. The coat's factors below 1 let the dark base
    /// show through, which leaves soft shading in place of hard patches; the tail end has no factor
    /// and takes its colour in full.
    /// </summary>
    public static readonly Species Buffalo = new("Buffalo", k_Home, Wary, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.55f,
        body = Ox with { hump = 0.03f, neck = Ox.neck with { dewlap = 0.09f }, ears = new(0.44f, 0.24f, 118f) },
        coat = new(0x4A4340, earLining: 0x7A6558)
        {
            { Back * 0.6f, 0x5E544E },
            { Socks(0.2f, 0.15f) * 0.4f, 0x74604A },
            { Muzzle(0.6f, 0.25f) * 0.5f, 0x6A625C },
            { TailEnd(0.35f), k_Black },
        },
        headgear =
        [
            new Horn(0.17f, 0x938876, 0x2A2624, 0,
                new(0.02f, -0.02f, 0.05f), new(0.32f, -0.04f, 0.02f), new(0.66f, -0.24f, 0f),
                new(0.98f, -0.12f, 0.02f), new(1f, 0.22f, -0.02f), new(0.76f, 0.44f, -0.1f)),
        ],
    };

    /// <summary>
    /// A rumpHeight of 0.83, the lowest set in this class, gives the back its slope down to the
    /// tail. Spots are cut out of the head, the throat and a strip along the spine, but the neck is
    /// subtracted at half strength, so there they fade and do not vanish. The call is written
    /// AnimalCalls.Hyena because the bare name Hyena means this field.
    /// </summary>
    public static readonly Species Hyena = new("Hyena", k_Home, Predator, AnimalCalls.Hyena)
    {
        shoulderHeight = 0.88f,
        body = Dog with
        {
            length = 0.72f,
            chestDepth = 0.48f,
            waistDepth = 0.35f,
            rumpHeight = 0.83f,
            girth = 0.175f,
            hump = 0.03f,
            hockHeight = 0.23f,
            neck = new(0.4f, 26f, 0.195f, 0.125f),
            head = Dog.head with
            {
                length = 0.37f,
                skull = 0.34f,
                bridge = 0.19f,
                muzzle = 0.135f,
                drop = 0.08f,
                pitch = 16f,
                iris = 0x3A2210,
            },
            ears = new(0.4f, 0.34f, 34f) { taper = 0.1f },
            tail = new(0.36f, 66f, [0.025f, 0.03f, 0.05f, 0.018f]),
        },
        coat = new(0xBC9F6C, ear: 0x7A6446, earLining: 0x6A5642)
        {
            { Spine(0.04f), 0x745532 },
            { Spots(0.062f, 0.42f) - Head - Throat - Neck * 0.5f - Spine(0.03f), 0x4A3826 },
            { Muzzle(0.64f, 0.12f) + EyeRing(0.09f) * 0.7f + TailEnd(0.55f) + Socks(0.16f, 0.1f) * 0.8f, 0x30261F },
        },
        fur = [new(Spine(0.03f) * AheadOf(0.55f), 16, 0.09f) { flow = new(0f, 0.6f, -1f) }],
    };

    /// <summary>
    /// The mane is made twice, as colour and as hair, and the two must cover the same ground: Head
    /// - Muzzle(0.2f, 0.04f) stands in both coat and fur, so change them together. In the coat, the
    /// brown mane goes on before its darker lower part, and the pale cheeks and chin come last so
    /// that the mane does not cover them. The tail's seventh figure jumps from 0.019 to 0.05 for
    /// the tuft, which TailEnd(0.16) darkens.
    /// </summary>
    public static readonly Species Lion = new("Lion", k_Home, Predator, AnimalCalls.Cat)
    {
        shoulderHeight = 1.15f,
        body = Cat with
        {
            length = 0.94f,
            chestDepth = 0.5f,
            rumpHeight = 0.96f,
            girth = 0.185f,
            upperLeg = 1.55f,
            neck = new(0.38f, 32f, 0.2f, 0.14f) { ruff = 0.255f },
            head = Cat.head with
            {
                length = 0.4f,
                skull = 0.36f,
                bridge = 0.23f,
                muzzle = 0.18f,
                eyeSize = 0.044f,
                noseColour = 0x4A2C26,
            },
            ears = new(0.3f, 0.26f, 42f) { taper = 0f },
            tail = new(0.9f, 66f, [0.035f, 0.024f, 0.021f, 0.02f, 0.019f, 0.019f, 0.05f, 0.02f]) { curl = 95f },
        },
        coat = new(0xCFA05E, earLining: 0x7A5430)
        {
            { Back * 0.5f, 0xB9843E },
            { Belly() + InnerLegs + EyeRing(0.085f) * 0.8f, 0xEED7A8 },
            { Neck + Breast + (Head - Muzzle(0.2f, 0.04f)), 0x83502A },
            { (Neck + Breast) * Below(0.85f, 0.2f) + TailEnd(0.16f), 0x482A16 },
            { Cheeks * Muzzle(0.76f) + Chin, 0xF6EAD0 },
        },
        fur =
        [
            new(Ruff + Breast, 64, 0.2f) { flow = new(0f, -0.9f, -1f), lift = 0.2f, width = 0.6f },
            new(Head - Muzzle(0.2f, 0.04f), 18, 0.13f) { flow = new(0f, -0.35f, -0.5f), lift = 0.6f, width = 0.85f },
        ],
    };

    /// <summary>
    /// Must stay below the species: a field that has not yet been initialised would be stored here
    /// as null, with no error from the compiler. A species added above is not picked up by itself
    /// and has to be listed here as well.
    /// </summary>
    internal static readonly Species[] Common = [Impala, Zebra, Kudu, Wildebeest, Warthog, Oryx, Buffalo, Hyena, Lion];

    /// <summary>
    /// Each trophy is made from a finished species by AsTrophy, with a new name, a region and a
    /// colour, so edits to Kudu, Buffalo or Lion must be checked here too. Placed above them, these
    /// calls would run on null while the class is initialised. Factors multiply through the
    /// brackets: on the buffalo, the saddle gets 0.6 and the head 0.6 × 0.6 = 0.36.
    /// </summary>
    internal static readonly Species[] Trophies =
    [
        Kudu.AsTrophy("Grand Kudu", Neck * 0.8f, 0x3A3634),
        Buffalo.AsTrophy("Iron Buffalo", (Saddle + Head * 0.6f) * 0.6f, 0x7E8088),
        Lion.AsTrophy("Sovereign Lion", (Ruff + Breast) * 0.85f, 0x2C1E16),
    ];
}
