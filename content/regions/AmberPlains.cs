/*
 * Describes one outdoor region, from which Land.Make builds ground, plants and colliders. Relief
 * gives the height at a place, GroundColour paints it, and the chance lambdas in plantings weigh
 * how readily a prop grows at a spot. They agree because they share private helpers: FromWaterhole
 * sinks the pool and greens its bank, Hills raises the ground and draws rocks to it, and Bare both
 * colours the soil and thins the grass. Heights count from the water's surface at 0, so a change
 * to a helper moves terrain, colour and plants together.
 */
using VeskFPS.Constants;
using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>Late sun on dry grass: acacias round a waterhole, boulder hills, and mesas far off.</summary>
internal sealed class AmberPlains : Region
{
    private static readonly Colour s_Stone = Colour.Hex(0xB08868);
    private static readonly Colour s_Dust = Colour.Hex(0xCBA57C);
    private static readonly Colour s_Bark = Colour.Hex(0x705642);

    private static readonly Broadleaf s_Acacia = new(Colour.Hex(0x76883A), s_Bark)
    {
        crown = 6.4f,
        spread = new(3.5f, 0.65f),
        cloud = new(2.2f, 0.62f),
        girth = 0.3f,
        fork = 0.32f,
        clouds = 8,
    };

    /// <summary>
    /// Static fields initialise in textual order, so this copy must stay below s_Acacia, and
    /// s_Acacia below s_Bark.
    /// </summary>
    private static readonly Broadleaf s_DeadTree =
        s_Acacia with { isBare = true, spread = new(2.6f, 1.6f), crown = 4.2f, bark = Colour.Hex(0x9A8672) };

    private static readonly Broadleaf s_Baobab = new(Colour.Hex(0x8A9140), Colour.Hex(0x96785F))
    {
        crown = 9.5f,
        spread = new(4f, 1.2f),
        cloud = new(1.6f, 0.7f),
        girth = 1.35f,
        fork = 0.6f,
        seed = 5,
    };

    private static readonly Broadleaf s_Thorn = new(Colour.Hex(0x86883F), s_Bark)
    {
        crown = 0.4f,
        spread = new(0.9f, 0.3f),
        cloud = new(0.8f, 0.6f),
        clouds = 4,
    };

    /// <summary>
    /// Relief cuts the height of 215 off at 150. GroundColour repeats the radius of 400 as a
    /// literal where its tint begins, so change the two together.
    /// </summary>
    private static readonly Peak s_Volcano = new(150f, 740f, radius: 400f, height: 215f);

    private static readonly Peak[] s_BoulderHills =
    [
        new(78f, 108f, radius: 38f, height: 15f),
        new(-92f, 150f, radius: 44f, height: 17f),
        new(-98f, 30f, radius: 30f, height: 10f),
        new(105f, 10f, radius: 34f, height: 12f),
        new(10f, -75f, radius: 40f, height: 14f),
        new(170f, 290f, radius: 60f, height: 24f),
    ];

    public override string name => "Amber Plains";

    public override AudioClip birds => Ambience.PlainsBirds;

    public override AudioClip[] birdCalls => Ambience.PlainsCalls;

    internal override AudioClip[] wind => Ambience.PlainsWind;

    internal override Sun sun =>
        new() { elevation = 16f, bearing = 275f, colour = Colour.Hex(0xFFD494), intensity = 1.75f };

    internal override Sky sky => new()
    {
        zenith = Colour.Hex(0x4C6CB4),
        low = Colour.Hex(0xEFBFA4),
        shadeLight = Colour.Hex(0xAAA6DC),
        groundLight = Colour.Hex(0xA88868),
        cloudCover = 0f,
        cloudLight = Colour.Hex(0xFFDDB0),
        cloudShade = Colour.Hex(0xD0A4A4),
    };

    internal override Fog fog => new() { density = 0.0019f, colour = Colour.Hex(0xEBC0A0) };

    internal override byte footing => FpsSurfaceMaterial.Dirt;

    internal override Colour waterColour => Colour.Hex(0x2E86A4);

    internal override Colour roof => Colour.Hex(0xB0925C);

    internal override Trail trail => new(Colour.Hex(0xA68058), new Vector2(-3f, 50f), 21f);

    internal override float cloudHeight => 0.42f;

    internal override Flurry flurry => new(Colour.Hex(0xFFE9B8, 0.6f), 0.045f, 160);

    /// <summary>
    /// Each read builds a new array. Land.Make reads it once and hands that same array to the
    /// sightlines and the scenery.
    /// </summary>
    internal override Planting[] plantings =>
    [
        new(s_Baobab.ToProp("Baobab"), spacing: 90f, reach: 420f)
        {
            chance = spot => spot.distance > 130f ? 0.3f * Level(spot) : 0f,
            landmarks = [(44f, 62f, 1.15f)],
        },
        new(Rocks.Boulder("Tor", s_Stone, s_Dust, height: 1.35f, seed: 7), spacing: 8f, reach: 400f)
        {
            chance = spot => spot.room * Ramp(1.7f, 5.6f, Hills(spot.place)),
            sizes = (2f, 6.5f),
            landmarks = [(4.6f, -3.5f, 1.8f), (-3.4f, -4.6f, 1.3f), (21f, 23f, 1.9f)],
        },
        new(s_Acacia.ToProp("Acacia"), spacing: 17f, reach: 640f)
        {
            chance = spot => Ramp(-8f, -24f, spot.intoClearing) * spot.room * Level(spot) * (0.07f + 0.7f * spot.woods),
            sizes = (0.75f, 1.35f),
            landmarks = [(-29f, 24f, 1.2f), (-52f, 58f, 1.2f), (33f, 35f, 1f), (-8f, 92f, 1.3f), (9f, -13f, 1.1f)],
        },
        new(s_DeadTree.ToProp("Dead Tree"), spacing: 45f, reach: 200f) { chance = spot => 0.3f * spot.room },
        new(Rocks.TermiteMound(Colour.Hex(0xC4865A)), spacing: 24f, reach: 200f)
        {
            chance = spot => 0.35f * spot.room * Level(spot),
            landmarks = [(-15f, 20f, 0.9f)],
        },
        new(Rocks.Boulder("Boulder", s_Stone, s_Dust, height: 0.7f, seed: 5), spacing: 8f, reach: 170f)
        {
            chance = spot => 0.08f + 0.3f * Hills(spot.place),
            sizes = (0.4f, 1.2f),
        },
        new(s_Thorn.ToProp("Thorn Bush"), spacing: 4.2f, reach: 240f)
        {
            chance = spot => spot.room * (0.025f + 0.25f * spot.woods + Thicket(spot)),
            sizes = (0.7f, 1.6f),
        },
        new(Undergrowth.Reeds(Colour.Hex(0x9CAE4E)), spacing: 1.3f, reach: 130f)
        {
            // The band straddles the water's surface at 0, from 0.3 below to 0.12 above, so reeds
            // stand in the shallows and on the wet rim.
            chance = spot => spot.height is > -0.3f and < 0.12f ? spot.InPatch(12f, 0.1f, seed: 9) : 0f,
        },
        new(Undergrowth.Grass("Tall Grass", height: 0.85f, distance: 95f), spacing: 1.5f, reach: 125f)
        {
            chance = spot => Turf(spot) * Ramp(12f, 0f, spot.intoClearing) * spot.InPatch(10f, -0.1f, seed: 52),
            tint = BladeTint,
        },
        new(Undergrowth.Grass("Grass", height: 0.36f, distance: 58f), spacing: 1f, reach: 125f)
        {
            chance = spot => 0.85f * Turf(spot),
            tint = BladeTint,
        },
        new(Undergrowth.Flowers("Flame Lilies", Colour.Hex(0xE8552C), s_Bark), spacing: 1.8f, reach: 110f)
        {
            chance = spot => Turf(spot) * spot.InPatch(8f, 0.45f, seed: 53),
        },
        new(Rocks.Pebbles(s_Stone), spacing: 2.6f, reach: 110f) { chance = spot => 0.05f + 0.4f * (1f - Turf(spot)) },
    ];

    internal override float Relief(Vector2 place)
    {
        float distance = place.Length();
        // The base of 1.6 holds open ground above the water, which lies at 0.
        float plain = 1.6f + 0.6f * Patches(place, 30f, 41);
        float rise = Ramp(110f, 420f, distance) * (9f + 7f * Patches(place, 170f, 42));
        // The rim lifts far land by 14 and also feeds the mesas. With a patch value of 0, Mesa
        // receives -0.12 before the rim, which is only scree, but 0.23 beyond 830, close to its
        // full 56, so mesas crowd the horizon.
        float rim = Ramp(620f, 830f, distance);
        float mesas = Ramp(430f, 540f, distance) * Mesa(Patches(place, 210f, 43, 3) + 0.35f * rim - 0.12f);
        // Capping at 150 leaves a flat summit where the cone would go on rising.
        float volcano = MathF.Min(Mountains(place, [s_Volcano], seed: 46), 150f);
        // Taking the larger of mesas and volcano stops a mesa from being stacked on the volcano's
        // flank.
        float land = plain + rise + 14f * rim + Hills(place) + MathF.Max(mesas, volcano);
        // At -11 or less from FromWaterhole the bed is 1.5 under the water; from 12 outwards the
        // land is untouched. With land at 1.6 the shore falls nearly halfway through the blend.
        return float.Lerp(-1.5f, land, Ramp(-11f, 12f, FromWaterhole(place)));
    }

    /// <summary>
    /// Zero at the clearing's edge and inside it, and at full strength only from 12 outside, so the
    /// view stays open.
    /// </summary>
    internal override float Woods(Vector2 place) =>
        Ramp(0f, -12f, Site.IntoClearing(place)) * Ramp(0.1f, 0.5f, Patches(place, 80f, 44));

    /// <summary>
    /// Each blend covers the ones before it, so the order counts: soil and shore first, then
    /// cliffs, the volcano's tint, and the pale cap over them.
    /// </summary>
    internal override Colour GroundColour(Spot spot)
    {
        // Patches widen with distance, from 20 at the centre to 60 at 400 away, so that far ground
        // still shows broad swathes.
        float swathes = Patches(spot.place, 20f + spot.distance * 0.1f, 45, 3);
        Colour colour = Blend(Colour.Hex(0xC4A85C), 0xAD8A48, Ramp(-0.3f, 0.5f, swathes));
        colour = Blend(colour, 0x98903E, spot.woods * 0.55f);
        colour = Blend(colour, 0x84963E, Ramp(17f, 5f, FromWaterhole(spot.place)) * 0.85f);
        colour = Blend(colour, 0xB48050, Bare(spot));
        colour = Blend(colour, 0x8A6A4A, Ramp(0.45f, 0.15f, spot.height));

        // The sine repeats about every 21 metres of height, which lays level bands across the
        // cliffs.
        Colour strata = Blend(Colour.Hex(0x9A6450), 0xB4866A, Ramp(-0.4f, 0.4f, MathF.Sin(spot.height * 0.3f)));
        // Where Knoll is 1, strata begin at a slope of 34 instead of 22, which keeps the knoll's
        // own sides earthy.
        colour = Colour.Lerp(colour, strata, Ramp(22f, 32f, spot.slope - 12f * Site.Knoll(spot.place)));
        colour = Blend(colour, 0x6C6488, Ramp(400f, 290f, Vector2.Distance(spot.place, s_Volcano.summit)));
        // The line lies below the volcano's cut at 150, so its top turns pale; the noise makes the
        // edge ragged.
        return Blend(colour, 0xFAF0EA, Ramp(128f, 130f, spot.height + 16f * Patches(spot.place, 35f, 46)));
    }

    /// <summary>
    /// Falls below 0 towards the pool's middle. The noise bends the bank by the same amount for
    /// height and colour.
    /// </summary>
    private static float FromWaterhole(Vector2 place) =>
        FromOval(place, 2f, 68f, 31f, 19f) + 7f * Patches(place, 19f, 47);

    /// <summary>
    /// Overlapping hills add up. Relief uses the sum as height, while tors need it above 1.7 and
    /// reach full chance at 5.6.
    /// </summary>
    private static float Hills(Vector2 place) => s_BoulderHills.Sum(hill => hill.Rounded(place));

    /// <summary>Scree, a cliff and a flat top, as a value rises through 0.</summary>
    private static float Mesa(float value) => 22f * Ramp(-0.3f, 0.15f, value) + 34f * Ramp(0.12f, 0.24f, value);

    /// <summary>
    /// 1 up to a slope of 10 and a height of 30; 0 from a slope of 18 or a height of 45.
    /// </summary>
    private static float Level(Spot spot) => Ramp(18f, 10f, spot.slope) * Ramp(45f, 30f, spot.height);

    /// <summary>1 along the edge of the range, which thorns close off.</summary>
    private static float Thicket(Spot spot) => Ramp(7f, 2f, MathF.Abs(Site.IntoRange(spot.place) + 3f));

    /// <summary>
    /// Fades out between 120 and 220 away, so beyond that grass is not thinned and soil not tinted.
    /// </summary>
    private static float Bare(Spot spot) =>
        Ramp(0.35f, 0.6f, Patches(spot.place, 14f, 48, 3)) * Ramp(220f, 120f, spot.distance);

    /// <summary>
    /// Nothing at a height of 0.25 or less, which keeps grass off the wet shore. Pebbles use 1
    /// minus this, so they gather where grass fails.
    /// </summary>
    private static float Turf(Spot spot) =>
        Ramp(0.25f, 0.5f, spot.height) * Ramp(36f, 28f, spot.slope) * (1f - Bare(spot));
}
