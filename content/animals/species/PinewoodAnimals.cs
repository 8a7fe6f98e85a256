/*
 * Builds the animals of a forest habitat as data, each from a shared body plan with its own
 * proportions, coat and, for some, headgear and fur. Other species build on them: FrostfellAnimals
 * reads RedFox and GreyWolf while it is being initialised, so nothing here may refer back to that
 * class. Fields are initialised from top to bottom, and Common and Trophies stand last because
 * they read the species above. An exception in any of these initialisers would make the whole
 * class unusable, not just one animal.
 */
using static Highseat.Content.BodyPlan;
using static Highseat.Content.Hide;
using static Highseat.Content.Temperament;

namespace Highseat.Content;

/// <summary>The animals of Pinewood Valley.</summary>
public static class PinewoodAnimals
{
    /// <summary>
    /// Passed to each species below as its habitat. It is a compile-time constant, so the
    /// initialisers can use it whatever their order.
    /// </summary>
    private const Habitat k_Home = Habitat.PinewoodValley;

    /// <summary>
    /// The coat goes from broad to fine: the whole neck before the darker throat, the head before
    /// its muzzle, and the chin and eye rings last. Moving a broad layer down would paint over the
    /// fine ones. The ruff hair leaves out the nape and what lies below 0.72, so that it hangs from
    /// the sides and front of the neck. Deer.neck is kept apart from its throat and dewlap.
    /// </summary>
    public static readonly Species RedDeer = new("Red Deer", k_Home, Prey, AnimalCalls.Deer)
    {
        shoulderHeight = 1.25f,
        body = Deer with
        {
            chestDepth = 0.44f,
            girth = 0.16f,
            upperLeg = 1.15f,
            lowerLeg = 1.12f,
            neck = Deer.neck with { throat = 0.085f, dewlap = 0.075f },
            head = new() { length = 0.36f },
        },
        coat = new(0x96603A, ear: 0x7C5032, earTip: 0x45301F)
        {
            { Back * 0.6f, 0x7A4222 },
            { Belly() + InnerLegs, 0xD2B088 },
            { Socks(0.36f, 0.16f) * 0.85f, 0x4F3726 },
            { Neck * 0.9f, 0x62422A },
            { Throat * 0.8f, 0x47301F },
            { Rump(0.15f), 0xEAD3A4 },
            { Head * 0.6f, 0x94704C },
            { Muzzle(0.65f, 0.2f) * 0.7f, 0x55402F },
            { Chin + EyeRing(0.11f) * 0.4f, 0xD6C4A4 },
        },
        headgear =
        [
            new Antler(0.068f,
                [new(0.1f, -0.05f, 0f), new(0.42f, 0.4f, -0.28f), new(0.78f, 0.9f, -0.5f), new(0.85f, 1.45f, -0.5f),
                    new(0.62f, 1.95f, -0.42f)],
                (0.05f, new(0.08f, 0.3f, 0.56f)), (0.15f, new(0.2f, 0.28f, 0.46f)), (0.42f, new(0.16f, 0.34f, 0.5f)),
                (0.72f, new(-0.04f, 0.44f, 0.36f)), (0.78f, new(0.3f, 0.4f, -0.2f))),
        ],
        fur = [new(Ruff - Nape - Below(0.72f), 34, 0.13f) { lift = 0.2f }],
    };

    /// <summary>
    /// The hump is set to 0 on purpose: leaving the line out would keep whatever hump the Deer plan
    /// has. The dark muzzle is added after the head's colour, and the white chin after the muzzle,
    /// so that each stays visible. The antler has three points and two branches, against five and
    /// five on the red deer.
    /// </summary>
    public static readonly Species RoeDeer = new("Roe Deer", k_Home, Prey, AnimalCalls.Deer)
    {
        shoulderHeight = 0.85f,
        body = Deer with
        {
            length = 0.64f,
            chestDepth = 0.38f,
            waistDepth = 0.33f,
            rumpHeight = 1.04f,
            girth = 0.135f,
            hump = 0f,
            upperLeg = 1f,
            lowerLeg = 0.95f,
            neck = new(0.44f, 60f, 0.125f, 0.065f),
            head = new() { length = 0.3f, skull = 0.3f, bridge = 0.175f, muzzle = 0.1f, eyeSize = 0.066f, pitch = 16f },
            ears = new(0.66f, 0.34f, 42f),
            tail = new(0.05f, 50f, [0.022f, 0.018f]),
        },
        coat = new(0xC4773A, ear: 0x8F7358, earTip: 0x2E241E)
        {
            { Back * 0.5f, 0x9C5528 },
            { Belly() + InnerLegs, 0xE6CBA0 },
            { Socks(0.3f, 0.15f) * 0.6f, 0x84603E },
            { Head * 0.7f + Neck * 0.3f, 0xA08466 },
            { Throat * 0.6f, 0xE0CFB4 },
            { Rump(0.14f), 0xFAF4E6 },
            { Muzzle(0.84f, 0.04f), 0x26201C },
            { Chin, 0xF5EFE2 },
        },
        headgear =
        [
            new Antler(0.054f, [new(0.09f, -0.05f, 0.04f), new(0.17f, 0.42f, -0.04f), new(0.17f, 0.92f, -0.06f)],
                (0.45f, new(0.02f, 0.24f, 0.22f)), (0.68f, new(0.02f, 0.16f, -0.22f))),
        ],
    };

    /// <summary>
    /// Shares the length of 0.64 with the roe deer although it stands at 1.8 against 0.85, since
    /// the body figures are proportions and shoulderHeight sets the size. The hair under the throat
    /// is kept to the part ahead of 1.3, so that it hangs as one narrow bell and not as a full
    /// beard. AheadOf therefore takes values past 1, which reach beyond the trunk.
    /// </summary>
    public static readonly Species Moose = new("Moose", k_Home, Wary, AnimalCalls.Bovine)
    {
        shoulderHeight = 1.8f,
        body = Deer with
        {
            length = 0.64f,
            chestDepth = 0.45f,
            waistDepth = 0.37f,
            rumpHeight = 0.96f,
            girth = 0.165f,
            hump = 0.075f,
            upperLeg = 1.2f,
            lowerLeg = 1.2f,
            neck = new(0.3f, 30f, 0.19f, 0.11f) { dewlap = 0.07f },
            head = new()
            {
                length = 0.42f,
                skull = 0.22f,
                bridge = 0.165f,
                muzzle = 0.155f,
                muzzleWidth = 0.85f,
                drop = 0.05f,
                pitch = 28f,
                eyeSize = 0.032f,
                noseColour = 0x3A2C24,
            },
            ears = new(0.38f, 0.18f, 72f),
            tail = new(0.07f, 60f, [0.025f, 0.016f]),
        },
        coat = new(0x573C2A, earLining: 0x9A8468)
        {
            { Back * 0.7f, 0x6E4E32 },
            { Belly(0.35f) + Throat, 0x30231B },
            { Socks(0.42f, 0.1f), 0xAA9A82 },
            { Muzzle(0.45f, 0.25f), 0x73573E },
        },
        headgear = [new PalmedAntler(7)],
        fur =
        [
            new(Throat * AheadOf(1.3f), 3, 0.17f) { flow = Vector3.Down },
            new(Spine(0.04f) * AheadOf(0.7f), 9, 0.08f),
        ],
    };

    /// <summary>
    /// Changes just the hump and the nose colour of the Pig plan, so an edit to Pig shows here
    /// almost in full. The bristles grow from a strip of 0.035 within the dark strip of 0.05 along
    /// the spine, and start ahead of 0.2, which leaves the hindmost part smooth.
    /// </summary>
    public static readonly Species WildBoar = new("Wild Boar", k_Home, Wary, AnimalCalls.Boar)
    {
        shoulderHeight = 0.95f,
        body = Pig with { hump = 0.04f, head = Pig.head with { noseColour = 0x8A6A62 } },
        coat = new(0x625042, ear: 0x352B26, earLining: 0x7C6A5C)
        {
            { Grizzle(0.3f) * 0.4f, 0x857461 },
            { Spine(0.05f) + Socks(0.34f, 0.12f) + Tail, 0x2A2320 },
            { Cheeks * 0.7f, 0x968874 },
            { Muzzle(0.7f, 0.12f), 0x332A26 },
        },
        headgear =
        [
            Horn.Tusk(0.034f, new(0.05f, -0.07f, -0.1f), new(0.15f, -0.02f, -0.08f), new(0.18f, 0.14f, -0.15f)),
        ],
        fur = [new(Spine(0.035f) * AheadOf(0.2f), 22, 0.13f) { flow = new(0f, 0.6f, -1f) }, new(Jowls, 7, 0.11f)],
    };

    /// <summary>
    /// Built on the Dog plan but reshaped so that the weight sits behind: the depth grows from 0.54
    /// at the chest through 0.62 at the waist to 0.68 at the rump. This is the one animal in the
    /// three habitats that sets hops, and its hindFootLead of 0.28 is far above the bear's 0.03.
    /// The head is new and not taken from Dog.head, so members left out get the defaults of the
    /// head type. The pale layer follows those for the back, breast and legs, to keep the belly and
    /// tail light.
    /// </summary>
    public static readonly Species Hare = new("Hare", k_Home, Prey, AnimalCalls.SmallGame)
    {
        shoulderHeight = 0.5f,
        body = Dog with
        {
            length = 0.66f,
            chestDepth = 0.54f,
            waistDepth = 0.62f,
            rumpDepth = 0.68f,
            rumpHeight = 0.95f,
            girth = 0.26f,
            upperLeg = 1.25f,
            lowerLeg = 1.7f,
            kneeHeight = 0.19f,
            hockHeight = 0.12f,
            hindFootLead = 0.28f,
            hops = true,
            hump = 0f,
            neck = new(0.36f, 52f, 0.22f, 0.15f),
            head = new()
            {
                length = 0.52f,
                skull = 0.34f,
                width = 0.85f,
                bridge = 0.26f,
                muzzle = 0.165f,
                drop = 0.06f,
                pitch = 20f,
                eyeSize = 0.075f,
                iris = 0x7A4514,
                noseColour = 0x7A5248,
            },
            ears = new(1.2f, 0.38f, 14f),
            tail = new(0.16f, 5f, [0.06f, 0.095f, 0.07f]),
        },
        coat = new(0xB08650, ear: 0x94734A, earTip: 0x1F1A17, earLining: 0xE8C5AE)
        {
            { Back * 0.7f, 0x7A5E3C },
            { Grizzle(0.25f) * Trunk * 0.35f, 0x55412C },
            { Breast * 0.6f + Legs * 0.4f, 0xCB9658 },
            { Belly(0.2f) + Chin + Tail + EyeRing(0.15f) * 0.6f, 0xF3EBDA },
            { Muzzle(0.85f) * 0.7f, 0xEADBC0 },
        },
    };

    /// <summary>
    /// ArcticFox starts from this body, and sets again the members listed here. Setting a further
    /// member here, such as girth or hump, should be checked against that animal, which may take it
    /// over. In the coat, the white of the breast and belly goes on before the dark socks, so that
    /// the legs stay dark where the two meet.
    /// </summary>
    public static readonly Species RedFox = new("Red Fox", k_Home, Prey, AnimalCalls.Fox)
    {
        shoulderHeight = 0.58f,
        body = Dog with
        {
            length = 0.82f,
            chestDepth = 0.46f,
            waistDepth = 0.36f,
            upperLeg = 1.05f,
            lowerLeg = 1.4f,
            head = Dog.head with { length = 0.48f, width = 1.1f, bridge = 0.125f, muzzle = 0.068f, eyeSize = 0.044f },
            ears = new(0.52f, 0.36f, 24f) { taper = 1f },
            tail = new(0.95f, 40f, [0.04f, 0.095f, 0.125f, 0.105f, 0.02f]) { curl = 35f },
        },
        coat = new(0xD66C26, ear: 0x3A2820, earTip: 0x1E1815, earLining: 0xF4E6D2)
        {
            { Back * 0.5f, 0xB84E18 },
            { Belly(0.15f) + Throat + Breast + Cheeks + TailEnd(0.24f), 0xF8F1E4 },
            { Socks(0.34f, 0.08f), 0x2B211D },
            { EyeStreak(0.2f, -0.14f, 0.012f) * 0.6f, 0x6A3518 },
        },
        fur =
        [
            new(Jowls, 6, 0.11f) { flow = new(0.6f, -0.4f, -1f) },
            new(Throat + Breast, 10, 0.13f) { lift = 0.15f, lie = 0.8f },
        ],
    };

    /// <summary>
    /// The spots follow the pale belly layer, so they carry on over the underside; the head, the
    /// throat and the feet below 0.1 are cut out first. The factor of 0.75 stands outside the
    /// brackets and weakens what is left evenly. The dark tail end covers 0.42 of a very short
    /// tail.
    /// </summary>
    public static readonly Species Lynx = new("Lynx", k_Home, Predator, AnimalCalls.Cat)
    {
        shoulderHeight = 0.72f,
        body = Cat with
        {
            length = 0.8f,
            chestDepth = 0.43f,
            rumpHeight = 1.04f,
            upperLeg = 1.35f,
            lowerLeg = 2.15f,
            neck = new(0.3f, 36f, 0.17f, 0.125f),
            head = Cat.head with { length = 0.35f, skull = 0.43f, noseColour = 0x8A4F45 },
            ears = new(0.5f, 0.36f, 18f) { taper = 1f, tuft = 0.3f },
            tail = new(0.22f, 25f, [0.04f, 0.042f, 0.038f]),
        },
        coat = new(0xBBA07C, ear: 0x8C7458, earTip: 0x1F1A17)
        {
            { Back * 0.6f, 0x96795A },
            { Belly() + InnerLegs + Throat + Breast + Cheeks + EyeRing(0.11f), 0xF2E9D8 },
            { (Spots(0.056f, 0.33f) - Head - Throat - Below(0.1f)) * 0.75f, 0x54402E },
            { TailEnd(0.42f), 0x241E1A },
        },
        fur = [new(Jowls, 9, 0.14f) { flow = new(0.7f, -1f, -0.1f), width = 0.7f }],
    };

    /// <summary>
    /// Uses the Dog plan unchanged, so any edit to that plan changes this animal directly. Its fur
    /// is shared with WhiteWolf. The dark layer gives each region its own strength, from 0.6 on the
    /// blaze to 0.9 on the saddle, and the cream underside comes later so that it covers any dark
    /// that reaches the cheeks or breast.
    /// </summary>
    public static readonly Species GreyWolf = new("Grey Wolf", k_Home, Predator, AnimalCalls.Wolf)
    {
        shoulderHeight = 0.88f,
        body = Dog,
        coat = new(0x9A958B, ear: 0x77664F, earTip: 0x3A3633)
        {
            { Legs * 0.8f + Muzzle(0.55f) * 0.7f, 0xBBA483 },
            { Back * 0.8f + Saddle * 0.9f + Forehead * 0.7f + Blaze(0.04f, 0.3f, 0.6f) * 0.6f, 0x47464A },
            { Grizzle(0.25f) * Trunk * 0.3f, 0xC8C4BA },
            { Belly() + InnerLegs + Throat + Breast + Cheeks, 0xE8E2D4 },
            { TailEnd(0.22f), 0x2A282A },
        },
        fur =
        [
            new(Ruff, 34, 0.13f) { flow = new(0f, -0.7f, -1f), lift = 0.16f },
            new(Jowls, 5, 0.1f) { flow = new(0.5f, -0.5f, -1f) },
        ],
    };

    /// <summary>
    /// Reaches far from the Dog plan: its leg figures of 2.4 and 3.15 are the largest set in the
    /// three habitats, and the knee and hock are both brought down to 0.17. The darkening below
    /// 0.45 comes after the lighter back and the grizzle, with a soft edge of 0.25 so that no line
    /// shows along the flank. The muzzle comes last to stay pale against the head.
    /// </summary>
    public static readonly Species BrownBear = new("Brown Bear", k_Home, Predator, AnimalCalls.Bear)
    {
        shoulderHeight = 1.25f,
        body = Dog with
        {
            length = 0.78f,
            chestDepth = 0.6f,
            waistDepth = 0.6f,
            rumpDepth = 0.54f,
            rumpHeight = 0.95f,
            girth = 0.29f,
            hump = 0.07f,
            upperLeg = 2.4f,
            lowerLeg = 3.15f,
            kneeHeight = 0.17f,
            hockHeight = 0.17f,
            hockSetback = 0.07f,
            hindFootLead = 0.03f,
            neck = new(0.37f, 10f, 0.26f, 0.17f),
            head = Dog.head with
            {
                length = 0.44f,
                skull = 0.36f,
                width = 1.08f,
                bridge = 0.18f,
                muzzle = 0.135f,
                drop = 0.11f,
                pitch = 16f,
                eyeSize = 0.037f,
                iris = 0x3A2210,
            },
            ears = new(0.26f, 0.26f, 36f) { taper = 0f },
            tail = new(0.08f, 60f, [0.05f, 0.035f]),
        },
        coat = new(0x634229, ear: 0x54371F, earLining: 0x4A3220)
        {
            { Back * 0.7f + Head * 0.5f, 0x87613C },
            { Grizzle(0.25f) * 0.2f, 0xA98050 },
            { Below(0.45f, 0.25f) * 0.9f, 0x3C281A },
            { Muzzle(0.62f, 0.1f), 0xB8925F },
        },
        fur = [new(Ruff + Breast, 48, 0.13f) { flow = new(0f, -0.8f, -1f), lift = 0.14f, lie = 0.85f, width = 0.75f }],
    };

    /// <summary>
    /// Lists the finished species and so must stay below them, or it would store null for any not
    /// yet initialised. Leaving a species out raises no error; it is merely missing from this
    /// array.
    /// </summary>
    internal static readonly Species[] Common =
        [RedDeer, RoeDeer, Hare, RedFox, WildBoar, Moose, Lynx, GreyWolf, BrownBear];

    /// <summary>
    /// Made from the species above by AsTrophy, so this must come after them, and a change to one
    /// of the three carries into its trophy. An inner factor is multiplied by the outer one: the
    /// stag's ruff and breast take the new colour at 0.8 and its saddle at 0.5 × 0.8 = 0.4, while
    /// the bear's saddle gets 0.7 × 0.6 = 0.42.
    /// </summary>
    internal static readonly Species[] Trophies =
    [
        RedDeer.AsTrophy("Monarch Stag", (Ruff + Breast + Saddle * 0.5f) * 0.8f, 0x3E2A1C),
        Moose.AsTrophy("Giant Moose", (Back + Saddle) * 0.55f, 0x9C8A72),
        BrownBear.AsTrophy("Elder Bear", (Back + Saddle * 0.7f) * 0.6f, 0xB8AE9C),
    ];
}
