/*
 * Describes one region to the shared landscape code, mostly as functions of a place. Ground asks
 * Relief for the height of its corners and Woods for its spots; GroundColour and the plantings'
 * chance functions then work from the resulting Spot. The private helpers at the end, such as
 * FromLake, Grove and Dry, are shared between these functions, so that relief, trees, undergrowth
 * and ground colour agree with one another. A change to one helper therefore shows in several
 * places at once.
 */
using VeskFPS.Constants;
using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>An autumn morning: a meadow by a lake, among pine and birch, under the first snow of the peaks.</summary>
internal sealed class PinewoodValley : Region
{
    private static readonly Colour s_Stone = Colour.Hex(0x8F8C88);
    private static readonly Colour s_Moss = Colour.Hex(0x77853F);
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay above the trees and bushes that
    /// take it, or they would be built with an unset colour.
    /// </summary>
    private static readonly Colour s_Bark = Colour.Hex(0x7A5A42);

    private static readonly Conifer s_Pine =
        new(height: 15f, spread: 2.6f, bare: 0.36f, Colour.Hex(0x4C7040), Colour.Hex(0x8A5A3A));

    private static readonly Conifer s_Larch =
        new(height: 12.5f, spread: 2.5f, bare: 0.16f, Colour.Hex(0xD09A34), s_Bark);

    private static readonly Conifer s_Spruce =
        new(height: 11.5f, spread: 2.7f, bare: 0.1f, Colour.Hex(0x3A6A4C), s_Bark);

    private static readonly Broadleaf s_Birch = new(Colour.Hex(0xE4B23A), Colour.Hex(0xEBE6D8))
    {
        crown = 6.2f,
        spread = new(1.5f, 2.7f),
        cloud = new(1.35f, 1.3f),
        girth = 0.17f,
        isBanded = true,
    };

    private static readonly Broadleaf s_Maple = new(Colour.Hex(0xDB6C2C), s_Bark)
    {
        crown = 5f,
        spread = new(2.1f, 1.7f),
        cloud = new(1.7f, 1.4f),
        girth = 0.26f,
        seed = 3,
    };

    /// <summary>
    /// The green bush is a copy of this with other leaves and another seed, so a change of shape
    /// here alters both. Its leaf colour also goes into the litter.
    /// </summary>
    private static readonly Broadleaf s_Bush = new(Colour.Hex(0xB5552F), s_Bark)
    {
        crown = 0.36f,
        spread = new(0.7f, 0.3f),
        cloud = new(0.7f, 0.6f),
        clouds = 4,
    };

    /// <summary>
    /// Relief adds these to the hills and the range, so a peak's height is not its final altitude.
    /// </summary>
    private static readonly Peak[] s_Peaks =
    [
        new(-150f, 690f, radius: 290f, height: 165f),
        new(-20f, 760f, radius: 200f, height: 95f),
        new(370f, 660f, radius: 250f, height: 125f),
        new(-520f, 420f, radius: 260f, height: 110f),
    ];

    public override string name => "Pinewood Valley";

    public override AudioClip birds => Ambience.PinewoodBirds;

    public override AudioClip[] birdCalls => Ambience.PinewoodCalls;

    internal override AudioClip[] wind => Ambience.PinewoodWind;

    internal override Sun sun =>
        new() { elevation = 25f, bearing = 236f, colour = Colour.Hex(0xFFDEAA), intensity = 1.65f };

    internal override Sky sky => new()
    {
        zenith = Colour.Hex(0x3A76C4),
        low = Colour.Hex(0xA4CBE6),
        shadeLight = Colour.Hex(0x98AED4),
        groundLight = Colour.Hex(0x8C8068),
        cloudCover = 0f,
    };

    /// <summary>
    /// The foggy weathers in Region scale this density by 0.7 and 1.9, to 0.00133 and 0.00361.
    /// </summary>
    internal override Fog fog => new() { density = 0.0019f, colour = Colour.Hex(0xBAD2E8) };

    internal override byte footing => FpsSurfaceMaterial.Grass;

    internal override Colour waterColour => Colour.Hex(0x2C6A78);

    internal override Colour roof => Colour.Hex(0x84483A);

    internal override Trail trail => new(Colour.Hex(0x9E865E), new Vector2(7f, 52f), 29f);

    internal override Flurry flurry => new(Colour.Hex(0xF2A832), 0.13f, 130, tumbles: true);

    internal override Planting[] plantings =>
    [
        Planting.Landmark(Cabin.Roofed(roof), 96f, 163f),
        new(Rocks.Boulder("Crag", s_Stone, s_Moss, height: 0.95f, seed: 2), spacing: 17f, reach: 220f)
        {
            chance = spot => 0.3f * spot.room,
            sizes = (1.2f, 3f),
            landmarks = [(4.6f, -3.5f, 2.1f), (-3.4f, -4.6f, 1.5f), (17f, 24f, 1.7f), (9f, 66f, 2.4f)],
        },
        new(s_Birch.ToProp("Birch"), spacing: 7f, reach: 215f)
        {
            chance = spot => 0.7f * Broadleaves(spot),
            landmarks = [(-31f, 33f, 1f), (-37f, 40f, 0.8f), (29f, 29f, 1.05f), (33f, 32f, 0.8f)],
        },
        new(s_Maple.ToProp("Maple"), spacing: 12f, reach: 260f) { chance = spot => 0.6f * Broadleaves(spot) },
        new(s_Pine.ToProp("Pine"), spacing: 14f, reach: 220f) { chance = Conifers },
        new(s_Larch.ToProp("Larch"), spacing: 8.5f, reach: 560f) { chance = Larches },
        new(s_Spruce.ToProp("Spruce"), spacing: 7.5f, reach: 620f) { chance = Conifers, sizes = (0.6f, 1.35f) },
        new(Rocks.Boulder("Boulder", s_Stone, s_Moss, height: 0.7f, seed: 5), spacing: 8f, reach: 150f)
        {
            chance = spot => spot.height is > -0.5f and < 0.5f ? 0.5f : 0.1f,
            sizes = (0.4f, 1f),
        },
        new(Rocks.Log(s_Bark, s_Moss), spacing: 16f, reach: 100f)
        {
            chance = spot => 0.3f * spot.room,
            landmarks = [(-13f, 22f, 1f)],
        },
        new(s_Bush.ToProp("Red Bush"), spacing: 6.5f, reach: 140f) { chance = spot => 0.4f * Fringe(spot) },
        new((s_Bush with { leaves = Colour.Hex(0x7C8C38), seed = 2 }).ToProp("Green Bush"), spacing: 5.5f, reach: 140f)
        {
            chance = spot => 0.5f * Fringe(spot),
        },
        new(Undergrowth.Reeds(Colour.Hex(0xD9C070)), spacing: 1.3f, reach: 130f)
        {
            // Water lies at 0, so reeds stand from 0.35 below its surface to 0.12 above.
            chance = spot => spot.height is > -0.35f and < 0.12f ? spot.InPatch(14f, 0f, seed: 9) : 0f,
        },
        new(Undergrowth.Fern(Colour.Hex(0xB47C3C)), spacing: 1.9f, reach: 125f)
        {
            // GroundColour browns the ground with the same Bracken mask, so the ferns and their
            // stain stay together.
            chance = spot => Dry(spot) * Bracken(spot),
        },
        new(Undergrowth.Grass("Grass", height: 0.36f, distance: 56f), spacing: 1f, reach: 125f)
        {
            chance = spot => Dry(spot) * (0.9f - 0.5f * spot.woods),
            tint = BladeTint,
        },
        new(Undergrowth.Flowers("Yarrow", Colour.Hex(0xFFF8E6), s_Moss), spacing: 1.5f, reach: 110f)
        {
            // Needs another seed than the heather, or both flowers would gather in the same
            // drifts.
            chance = spot => Drift(spot, seed: 31),
        },
        new(Undergrowth.Flowers("Heather", Colour.Hex(0xB877C4), s_Moss), spacing: 1.2f, reach: 110f)
        {
            chance = spot => Drift(spot, seed: 32),
        },
        new(Undergrowth.Litter(s_Birch.leaves, s_Bush.leaves), spacing: 1.5f, reach: 125f)
        {
            chance = spot => Dry(spot) * Ramp(0f, 0.3f, spot.woods) * (0.15f + Grove(spot)),
        },
        new(Rocks.Pebbles(s_Stone), spacing: 2.6f, reach: 110f)
        {
            chance = spot => spot.height < 0.4f || spot.slope > 22f ? 0.6f : 0.07f,
        },
    ];

    internal override float Relief(Vector2 place)
    {
        float distance = (place - new Vector2(5f, 60f)).Length();
        // The valley's axis leans along x = 0.22 z. Behind the high seat the distance back is
        // added, so the valley closes there: at (0, -190) that term alone reaches the end of the
        // ramp.
        float valley = Ramp(30f, 190f, MathF.Abs(place.X - 0.22f * place.Y) + MathF.Max(-place.Y, 0f));
        float meadow = 1.7f + 0.75f * Patches(place, 26f, 1);
        float hills = Ramp(65f, 260f, distance) * (8f + 32f * valley) * (1f + 0.45f * Patches(place, 150f, 2, 3));
        float range = Ramp(330f, 720f, distance) * (10f + 85f * Crests(place, 210f, 3));
        float peaks = Mountains(place, s_Peaks, seed: 3);
        // The lake is cut after everything is summed, so no hill can rise out of it. The shore, at
        // height 0, falls where the share is 2.2 / (2.2 + land): about 0.56 for a meadow of 1.7.
        // The outer bound grows with distance, which gives the far land a longer slope to the
        // water.
        return float.Lerp(-2.2f, meadow + hills + range + peaks, Ramp(-15f, 13f + 0.12f * distance, FromLake(place)));
    }

    internal override float Woods(Vector2 place)
    {
        float beyondMeadow = Ramp(2f, -16f, Site.IntoClearing(place) + 9f * Patches(place, 22f, 4));
        float glades = Ramp(-0.45f, -0.05f, Patches(place, 75f, 5));
        // A belt centred 6 outside the range keeps its trees even where a glade would open, since
        // the larger of the two counts. The lake still clears it, as a factor of the whole.
        float bounds = Ramp(16f, 4f, MathF.Abs(Site.IntoRange(place) + 6f));
        return beyondMeadow * MathF.Max(glades, bounds) * Ramp(0f, 12f, FromLake(place));
    }

    /// <summary>
    /// Coats go on in order, each over those before it, so rock hides meadow and forest floor, and
    /// snow comes last. BladeTint calls this too, so grass follows any change.
    /// </summary>
    internal override Colour GroundColour(Spot spot)
    {
        Colour colour = Blend(Colour.Hex(0x768A46), 0xA6964E, Ramp(-0.35f, 0.5f, Patches(spot.place, 17f, 6, 3)));
        colour = Blend(colour, 0x5F8440, Ramp(1.3f, 0.5f, spot.height) * 0.8f);
        colour = Blend(colour, 0xA8763C, Bracken(spot) * 0.7f);

        // Far off, the floor stands in for the trees that are not drawn.
        Colour floor = Blend(Colour.Hex(0x6E7C44), 0xA87C44, Grove(spot));
        floor = Blend(floor, 0x4A5A36, Ramp(90f, 180f, spot.distance));
        colour = Colour.Lerp(colour, floor, spot.woods * BelowTreeLine(spot) * 0.85f);
        colour = Blend(colour, 0xA89A78, Ramp(0.4f, 0.15f, spot.height));
        colour = Blend(colour, 0x5B6450, Ramp(0f, -0.8f, spot.height));

        // Noise shifts the height that rock and snow go by, so that neither begins along a level
        // line.
        float altitude = spot.height + 22f * Patches(spot.place, 90f, 7);
        colour = Blend(colour, 0x5A6480, MathF.Max(Ramp(34f, 40f, spot.slope), Ramp(85f, 105f, altitude)));
        // Steep faces hold less snow: each unit of slope moves the snow line by 2.6. It begins at
        // 130 on a slope of 38, at 156 on one of 48 and at 104 on one of 28.
        return Blend(colour, 0xF4F6FA, Ramp(130f, 134f, altitude - (spot.slope - 38f) * 2.6f));
    }

    /// <summary>
    /// Negative inside the lake. Taking the smaller distance joins two ovals into one shape, and
    /// noise makes its edge wander. Relief and Woods both use it, so the trees draw back with the
    /// shore.
    /// </summary>
    private static float FromLake(Vector2 place) =>
        MathF.Min(FromOval(place, 30f, 125f, 72f, 62f), FromOval(place, 33f, 66f, 24f, 26f))
            + 6f * Patches(place, 34f, 8);

    private static float BelowTreeLine(Spot spot) => Ramp(95f, 65f, spot.height);

    /// <summary>1 where broad-leaved trees stand together, 0 among the conifers.</summary>
    private static float Grove(Spot spot) =>
        Ramp(-0.2f, 0.2f, Patches(spot.place, 42f, 10) + 0.5f * (0.7f - spot.woods)) * Ramp(60f, 35f, spot.height);

    /// <summary>
    /// Grove favours thin woods and can be high on open ground, so the last ramp is what keeps
    /// these trees out of the meadow.
    /// </summary>
    private static float Broadleaves(Spot spot) => spot.room * Grove(spot) * Ramp(0.05f, 0.4f, spot.woods);

    /// <summary>They carry the autumn up the far slopes, at a fraction of a birch's triangles.</summary>
    private static float Larches(Spot spot) =>
        spot.woods * BelowTreeLine(spot) * Ramp(150f, 220f, spot.distance) * spot.InPatch(50f, 0.1f, seed: 13);

    /// <summary>
    /// The last factor runs from 0.85 where there is no grove to 0.15 in a full one, so a few
    /// conifers still mix with the broad-leaved trees.
    /// </summary>
    private static float Conifers(Spot spot) =>
        spot.room * spot.woods * BelowTreeLine(spot) * Ramp(42f, 34f, spot.slope) * (0.85f - 0.7f * Grove(spot));

    /// <summary>
    /// Highest at the forest's edge: woods of 0.5 give 0.15 + 3.4 * 0.25 = 1, while open ground and
    /// closed forest both give 0.15.
    /// </summary>
    private static float Fringe(Spot spot) => spot.room * (0.15f + 3.4f * spot.woods * (1f - spot.woods));

    private static float Dry(Spot spot) => Ramp(0.2f, 0.45f, spot.height) * Ramp(38f, 30f, spot.slope);

    /// <summary>
    /// Fades out over the first 9 inside the clearing, which leaves its middle free of ferns.
    /// </summary>
    private static float Bracken(Spot spot) =>
        spot.InPatch(11f, 0.15f, seed: 12) * Ramp(9f, 0f, spot.intoClearing) * Ramp(150f, 110f, spot.distance);

    private static float Drift(Spot spot, int seed) => Dry(spot) * (1f - spot.woods) * spot.InPatch(9f, 0.3f, seed);
}
