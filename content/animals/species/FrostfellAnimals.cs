/*
 * Builds the animals of a cold habitat as data, each from a shared body plan with its own
 * proportions, coat and, for some, headgear and fur. Two of them borrow from PinewoodAnimals, so
 * initialising this class first initialises that one; a reference back from there would make a
 * cycle in which one side could read null. Within the class, fields are initialised from top to
 * bottom, which is why Common and Trophies come last. Coat layers are added in the order written,
 * and several coats rely on a later layer covering an earlier one.
 */
using static Highseat.Content.BodyPlan;
using static Highseat.Content.Hide;
using static Highseat.Content.Temperament;

namespace Highseat.Content;

/// <summary>
/// The animals of Frostfell. The white ones are creamy, so that they stand out from the blue of the snow.
/// </summary>
public static class FrostfellAnimals
{
    /// <summary>
    /// Passed to each species below as its habitat, so the whole class moves together if it
    /// changes.
    /// </summary>
    private const Habitat k_Home = Habitat.Frostfell;

    /// <summary>
    /// The legs and head are darkened first; the pale socks and muzzle come later, so that they
    /// show against them. The antler takes a path of five points and then seven branches, each a
    /// number paired with a vector. Those numbers rise from 0.03 to 0.9; keep a new branch in that
    /// order so that the list stays readable.
    /// </summary>
    public static readonly Species Reindeer = new("Reindeer", k_Home, Prey, AnimalCalls.Deer)
    {
        shoulderHeight = 1.2f,
        body = Deer with
        {
            length = 0.74f,
            chestDepth = 0.46f,
            waistDepth = 0.39f,
            girth = 0.17f,
            upperLeg = 1.1f,
            lowerLeg = 1.2f,
            hump = 0.03f,
            neck = new(0.38f, 34f, 0.175f, 0.1f) { dewlap = 0.09f },
            head = new() { length = 0.35f, bridge = 0.18f, muzzle = 0.13f, noseColour = 0x5A524C },
            ears = new(0.34f, 0.19f, 68f),
        },
        coat = new(0x7E6A58, earLining: 0xD8D0C4)
        {
            { Flank(0.1f, 0.32f, 0.1f) + Legs + Head * 0.8f, 0x4C3E34 },
            { Flank(0.42f, 0.58f, 0.1f) * AheadOf(0.3f) * 0.6f, 0xCFC4B2 },
            { Neck + Breast + Belly(0.08f) + Rump(0.13f) + Socks(0.09f, 0.015f) + Muzzle(0.86f), 0xEEE7D8 },
        },
        headgear =
        [
            new Antler(0.06f,
                [new(0.09f, -0.05f, 0f), new(0.36f, 0.42f, -0.5f), new(0.66f, 1.05f, -0.8f), new(0.72f, 1.7f, -0.5f),
                    new(0.5f, 2.05f, 0.15f)],
                (0.03f, new(-0.05f, 0.12f, 0.6f)), (0.13f, new(0.26f, 0.42f, 0.75f)), (0.15f, new(0.3f, 0.14f, 0.7f)),
                (0.48f, new(0.04f, 0.06f, -0.34f)), (0.7f, new(0.08f, 0.4f, -0.28f)), (0.8f, new(0.06f, 0.44f, -0.14f)),
                (0.9f, new(0.04f, 0.36f, 0.04f))),
        ],
        fur = [new(Throat, 16, 0.14f) { lift = 0.12f }],
    };

    /// <summary>
    /// The horn's points climb from -0.08 to 1.25, hold there, and drop to 0.75, while the third
    /// coordinate runs back from 0.06 to -1.85; together they draw one long backward arc. The beard
    /// takes the chin without Muzzle(0.75), so that it hangs from behind the tip of the snout.
    /// </summary>
    public static readonly Species Ibex = new("Ibex", k_Home, Prey, AnimalCalls.Goat)
    {
        shoulderHeight = 0.98f,
        body = Goat with { head = Goat.head with { length = 0.32f, iris = 0x8A5E1E } },
        coat = new(0x9C8260)
        {
            { Back * 0.5f, 0xB8A27E },
            { Flank(0.12f, 0.26f, 0.07f) * 0.7f + Socks(0.42f, 0.12f) + Spine(0.018f), 0x4C3B2C },
            { Belly(0.12f, 0.05f) + Rump(0.11f), 0xE9DFC8 },
            { Neck * 0.5f + Head * 0.6f, 0x77603F },
            { Tail + Chin, 0x3A2D23 },
        },
        headgear =
        [
            new Horn(0.115f, 0x5E5040, 0xB5A281, 8,
                new(0.1f, -0.08f, 0.06f), new(0.2f, 0.7f, -0.14f), new(0.38f, 1.25f, -0.72f),
                new(0.58f, 1.25f, -1.42f), new(0.72f, 0.75f, -1.85f)),
        ],
        fur = [new(Chin - Muzzle(0.75f), 3, 0.11f) { flow = Vector3.Down }],
    };

    /// <summary>
    /// The long hair covers the belly, throat, breast and upper legs as one region. Below(0.36) is
    /// subtracted inside the brackets, from the legs alone, so the lower legs stay short-haired
    /// while the other parts are not cut. The coat is a single layer, with light shading below 0.55
    /// and a faint grizzle.
    /// </summary>
    public static readonly Species MountainGoat = new("Mountain Goat", k_Home, Prey, AnimalCalls.Goat)
    {
        shoulderHeight = 1.02f,
        body = Goat with
        {
            length = 0.66f,
            chestDepth = 0.53f,
            waistDepth = 0.44f,
            rumpHeight = 0.96f,
            hump = 0.07f,
            upperLeg = 1.5f,
            neck = new(0.32f, 30f, 0.2f, 0.11f),
            head = Goat.head with { skull = 0.25f, bridge = 0.17f, pitch = 38f },
            ears = new(0.38f, 0.15f, 58f),
        },
        coat = new(0xF4EDDA, earLining: 0xC9A99A) { { Below(0.55f, 0.25f) * 0.6f + Grizzle(0.25f) * 0.25f, 0xD6C6A2 } },
        headgear =
        [
            new Horn(0.055f, 0x1E1B1A, 0x2E2A28, 0, new(0.09f, -0.06f, 0.06f), new(0.13f, 0.36f, 0.02f),
                new(0.19f, 0.68f, -0.22f)),
        ],
        fur =
        [
            new(Chin - Muzzle(0.75f), 4, 0.15f) { flow = Vector3.Down },
            new(Belly(0.25f) + Throat + Breast + (Legs - Below(0.36f)), 54, 0.15f) { lift = 0.12f, lie = 0.6f },
        ],
    };

    /// <summary>
    /// Starts from the red fox's body, but sets again each member that RedFox itself changes; what
    /// is left unset therefore comes from the Dog plan. A member newly set on RedFox would show
    /// here too, unless it is also set here. The head goes back to Dog.head for the same reason:
    /// the red fox's narrow muzzle is not carried over.
    /// </summary>
    public static readonly Species ArcticFox = new("Arctic Fox", k_Home, Prey, AnimalCalls.Fox)
    {
        shoulderHeight = 0.53f,
        body = PinewoodAnimals.RedFox.body with
        {
            length = 0.72f,
            chestDepth = 0.55f,
            waistDepth = 0.48f,
            rumpDepth = 0.42f,
            girth = 0.22f,
            upperLeg = 1.3f,
            lowerLeg = 1.7f,
            neck = new(0.34f, 45f, 0.22f, 0.16f),
            head = Dog.head with
            {
                length = 0.46f,
                skull = 0.37f,
                width = 1.1f,
                bridge = 0.15f,
                muzzle = 0.085f,
                eyeSize = 0.048f,
                iris = 0x9A6420,
            },
            ears = new(0.4f, 0.34f, 28f) { taper = 0.7f },
            tail = new(0.9f, 36f, [0.05f, 0.12f, 0.15f, 0.125f, 0.03f]) { curl = 45f },
        },
        coat = new(0xFAF5EA, earLining: 0xB9A8A4) { { Back * 0.5f + Socks(0.25f, 0.15f) * 0.5f, 0xD2CCC6 } },
        fur =
        [
            new(Jowls, 7, 0.13f) { flow = new(0.6f, -0.4f, -1f) },
            new(Ruff + Breast, 26, 0.15f) { lift = 0.15f, lie = 0.8f },
        ],
    };

    /// <summary>
    /// The horn rises, turns back, drops to -0.7 and comes forward and up again. Its first
    /// coordinate grows at each point, from 0.12 to 0.76, so that the coil spreads outward and does
    /// not close on itself; keep that when moving a point. Rump(0.19) is the pale patch that Summit
    /// Ram also leaves clear.
    /// </summary>
    public static readonly Species BighornSheep = new("Bighorn Sheep", k_Home, Wary, AnimalCalls.Goat)
    {
        shoulderHeight = 1.05f,
        body = Goat with
        {
            neck = new(0.35f, 52f, 0.185f, 0.11f),
            head = Goat.head with { length = 0.33f, iris = 0x8A5E1E },
            ears = new(0.26f, 0.13f, 85f),
            tail = new(0.09f, 65f, [0.022f, 0.015f]),
        },
        coat = new(0x86664A)
        {
            { Neck * 0.7f + Socks(0.45f, 0.12f) * 0.7f, 0x5A4230 },
            { Rump(0.19f) + Belly(0.08f, 0.06f) + InnerLegs + Muzzle(0.78f), 0xF2EADA },
            { Tail, 0x3A2C22 },
        },
        headgear =
        [
            new Horn(0.19f, 0xA58B5E, 0xDCC9A0, 9,
                new(0.12f, -0.1f, 0.08f), new(0.25f, 0.24f, -0.14f), new(0.42f, 0.14f, -0.58f),
                new(0.52f, -0.34f, -0.68f),
                new(0.56f, -0.7f, -0.32f), new(0.62f, -0.58f, 0.12f), new(0.76f, -0.2f, 0.28f)),
        ],
    };

    /// <summary>
    /// The pale saddle is a stretch of the back: ahead of 0.15, with what lies ahead of 0.7 cut
    /// away again, both with soft edges of 0.2. It follows the darkening below 0.5, and the light
    /// socks come last because that darkening would cover them. The ear lining repeats the base
    /// colour, so change the two together.
    /// </summary>
    public static readonly Species MuskOx = new("Musk Ox", k_Home, Wary, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.35f,
        body = Ox with
        {
            length = 0.74f,
            chestDepth = 0.66f,
            waistDepth = 0.62f,
            rumpDepth = 0.54f,
            girth = 0.28f,
            hump = 0.08f,
            lowerLeg = 1.8f,
            kneeHeight = 0.19f,
            hockHeight = 0.24f,
            neck = new(0.35f, 12f, 0.28f, 0.18f),
            ears = new(0.18f, 0.12f, 98f),
            tail = new(0.08f, 70f, [0.04f, 0.02f]),
        },
        coat = new(0x503823, earLining: 0x503823)
        {
            { Grizzle(0.3f) * 0.35f, 0x66492C },
            { Below(0.5f, 0.2f) * 0.7f, 0x2B2018 },
            { Back * AheadOf(0.15f, 0.2f) - AheadOf(0.7f, 0.2f), 0xB59C74 },
            { Socks(0.22f) + Muzzle(0.84f), 0xDDD2BA },
        },
        headgear =
        [
            new Horn(0.16f, 0xE0D0AA, 0x6A5A44, 0,
                new(0.02f, -0.02f, 0.06f), new(0.26f, -0.03f, 0.06f), new(0.42f, -0.36f, 0.06f),
                new(0.52f, -0.62f, 0.18f), new(0.72f, -0.5f, 0.36f), new(0.78f, -0.24f, 0.4f)),
        ],
        fur = [new((Trunk + Neck) * Below(0.74f), 80, 0.25f) { flow = Vector3.Down, lift = 0.07f, width = 0.42f }],
    };

    /// <summary>
    /// The woolly front is marked off near the same place several times: AheadOf(0.52) in two coat
    /// layers and in Thunder Bison, and AheadOf(0.55) in the fur, so that the hair starts just
    /// inside the lighter colour. Move them together. The dark layer comes last to cover the front
    /// of that cape, the head and the lower legs.
    /// </summary>
    public static readonly Species Bison = new("Bison", k_Home, Wary, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.65f,
        body = Ox with
        {
            length = 0.8f,
            chestDepth = 0.64f,
            waistDepth = 0.48f,
            rumpDepth = 0.39f,
            rumpHeight = 0.92f,
            hump = 0.14f,
            kneeHeight = 0.21f,
            neck = new(0.33f, 2f, 0.29f, 0.19f),
            head = Ox.head with { skull = 0.35f, bridge = 0.24f, pitch = 52f },
            ears = new(0.22f, 0.15f, 98f),
            tail = Ox.tail with { length = 0.38f },
        },
        coat = new(0x523A28, ear: 0x2C211A, earLining: 0x3A2C22)
        {
            { AheadOf(0.52f, 0.05f), 0x86603A },
            { AheadOf(0.52f) * Grizzle(0.3f) * 0.4f, 0x6A4524 },
            { AheadOf(1.2f, 0.15f) + Head + Below(0.45f, 0.14f) + TailEnd(0.35f), 0x3E2D21 },
        },
        headgear =
        [
            new Horn(0.08f, 0xB0A692, 0x2A2624, 0, new(0.22f, -0.12f, 0f), new(0.5f, -0.06f, 0.02f),
                new(0.6f, 0.16f, 0.04f), new(0.5f, 0.38f, 0.02f)),
        ],
        fur =
        [
            new(AheadOf(0.55f) - Head - Below(0.3f), 70, 0.12f) { lift = 0.14f, lie = 0.6f, width = 0.8f },
            new(Chin - Muzzle(0.8f) + Throat, 9, 0.19f) { flow = Vector3.Down },
            new(Forehead, 6, 0.08f) { width = 0.9f },
        ],
    };

    /// <summary>
    /// Takes its fur straight from GreyWolf, so a change to the ruff or jowls there shows on both
    /// wolves. The body is set from Dog, not from the grey wolf, and the ears keep the dog's
    /// figures apart from their length.
    /// </summary>
    public static readonly Species WhiteWolf = new("White Wolf", k_Home, Predator, AnimalCalls.Wolf)
    {
        shoulderHeight = 0.92f,
        body = Dog with { girth = 0.17f, waistDepth = 0.36f, ears = Dog.ears with { length = 0.34f } },
        coat = new(0xF3EDDF, ear: 0xD8CBB2, earLining: 0xB9A59C)
        {
            { Back * 0.7f + Forehead * 0.4f + Blaze(0.06f, 0.5f, 0.9f) * 0.5f, 0xC4B9A6 },
            { Back * Grizzle(0.25f) * 0.4f, 0x968F86 },
        },
        fur = PinewoodAnimals.GreyWolf.fur,
    };

    /// <summary>
    /// The dark mark beside the mouth is what remains of two layers. Cheeks within Muzzle(0.68) are
    /// darkened first, then Cheeks within Muzzle(0.78) are painted white, which leaves a dark band
    /// between 0.68 and 0.78. Swapping the layers would put dark over the white.
    /// </summary>
    public static readonly Species Cougar = new("Cougar", k_Home, Predator, AnimalCalls.Cat)
    {
        shoulderHeight = 0.82f,
        body = Cat with
        {
            rumpHeight = 1.03f,
            head = Cat.head with { length = 0.32f, noseColour = 0xA8655A },
            tail = new(1.1f, 60f, [0.045f, 0.04f, 0.042f, 0.044f, 0.04f]) { curl = 105f },
        },
        coat = new(0xC4955C, ear: 0x54422F)
        {
            { Back * 0.6f + Forehead * 0.4f, 0x9E6E3E },
            { Belly() + InnerLegs + Throat + Breast + EyeRing(0.1f) * 0.7f, 0xEEDFC4 },
            { Cheeks * Muzzle(0.68f) * 0.8f + TailEnd(0.12f), 0x352920 },
            { Cheeks * Muzzle(0.78f, 0.03f) + Chin, 0xFAF4E8 },
        },
    };

    /// <summary>
    /// Gathers finished species, so it must follow them; above them it would hold nulls. A new
    /// species has to be added by hand.
    /// </summary>
    internal static readonly Species[] Common =
        [Reindeer, Ibex, MountainGoat, ArcticFox, BighornSheep, MuskOx, Bison, WhiteWolf, Cougar];

    /// <summary>
    /// These regions follow the coats of the animals they start from. Summit Ram leaves out
    /// Rump(0.19), the same figure as the sheep's white patch, so that the patch keeps its colour;
    /// Thunder Bison starts at 0.52, where the cape does. Change the figures in both places.
    /// AsTrophy needs the species to exist already, so this stays below them.
    /// </summary>
    internal static readonly Species[] Trophies =
    [
        Reindeer.AsTrophy("Royal Reindeer", Trunk * 0.7f, 0xE2DACA),
        BighornSheep.AsTrophy("Summit Ram", (Trunk + Neck - Rump(0.19f)) * 0.7f, 0x40352E),
        Bison.AsTrophy("Thunder Bison", (AheadOf(0.52f) - Head - Below(0.5f, 0.2f)) * 0.75f, 0xB8925A),
    ];
}
