using VeskFPS.Constants;
using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>The last hour of the sun: dry grass and acacias round a waterhole, boulder hills, and mesas far off.</summary>
internal sealed class AmberPlains : Region
{
    private static readonly Colour s_Stone = Colour.Hex(0xB08868), s_Dust = Colour.Hex(0xCBA57C), s_Bark = Colour.Hex(0x705642);

    private static readonly Broadleaf s_Acacia = new(6.4f, new(3.5f, 0.65f), new(2.2f, 0.62f), Colour.Hex(0x76883A), s_Bark)
    {
        girth = 0.3f,
        fork = 0.32f,
        clouds = 8,
    };

    private static readonly Broadleaf s_Baobab = new(9.5f, new(4f, 1.2f), new(1.6f, 0.7f), Colour.Hex(0x8A9140), Colour.Hex(0x96785F))
    {
        girth = 1.35f,
        fork = 0.6f,
        seed = 5,
    };

    private static readonly Broadleaf s_Thorn = new(0.4f, new(0.9f, 0.3f), new(0.8f, 0.6f), Colour.Hex(0x86883F), s_Bark) { clouds = 4 };

    /// <summary>The boulder hills: where each stands, its radius and its height.</summary>
    private static readonly (float x, float z, float radius, float height)[] s_Hills =
        [(78f, 108f, 38f, 15f), (-92f, 150f, 44f, 17f), (-98f, 30f, 30f, 10f), (105f, 10f, 34f, 12f), (10f, -75f, 40f, 14f), (170f, 290f, 60f, 24f)];

    public override string name => "Amber Plains";

    public override AudioClip birds => Ambience.PlainsBirds;

    internal override AudioClip wind => Ambience.PlainsWind;

    internal override Sun sun => new() { elevation = 16f, bearing = 275f, colour = Colour.Hex(0xFFD494), intensity = 1.75f };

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

    internal override Colour waterColour => Colour.Hex(0x3A7C98);

    internal override Colour roof => Colour.Hex(0xB0925C);

    internal override Trail trail => new(Colour.Hex(0xA68058), new Vector2(-3f, 50f), 21f);

    internal override float cloudHeight => 0.42f;

    internal override Flurry flurry => new(Colour.Hex(0xFFE9B8, 0.6f), 0.045f, 160);

    internal override Planting[] plantings =>
    [
        new(s_Baobab.ToProp("Baobab"), 90f, 420f, spot => spot.distance > 130f ? 0.3f * Level(spot) : 0f) { landmarks = [(44f, 62f, 1.15f)] },
        new(Rocks.Boulder("Tor", s_Stone, s_Dust, 1.35f, 7), 8f, 400f, spot => spot.room * Ramp(0.12f, 0.4f, Hill(spot.place) / 14f))
        {
            sizes = (2f, 6.5f),
            landmarks = [(4.6f, -3.5f, 1.8f), (-3.4f, -4.6f, 1.3f), (21f, 23f, 1.9f)],
        },
        new(s_Acacia.ToProp("Acacia"), 17f, 640f, spot => Ramp(-8f, -24f, Site.IntoClearing(spot.place)) * spot.room * Level(spot) * (0.07f + 0.7f * spot.woods))
        {
            sizes = (0.75f, 1.35f),
            landmarks = [(-33f, 35f, 1.25f), (-14f, 88f, 0.9f), (33f, 35f, 1f), (-8f, 92f, 1.3f), (9f, -13f, 1.1f)],
        },
        new((s_Acacia with { isBare = true, spread = new(2.6f, 1.6f), crown = 4.2f, bark = Colour.Hex(0x9A8672) }).ToProp("Dead Tree"), 45f, 200f, spot => 0.3f * spot.room),
        new(Rocks.TermiteMound(Colour.Hex(0xC4865A)), 24f, 200f, spot => 0.35f * spot.room * Level(spot)) { landmarks = [(-15f, 20f, 0.9f)] },
        new(Rocks.Boulder("Boulder", s_Stone, s_Dust, 0.7f, 5), 8f, 170f, spot => 0.08f + Hill(spot.place) * 0.3f) { sizes = (0.4f, 1.2f) },
        new(s_Thorn.ToProp("Thorn Bush"), 4.2f, 240f, spot => spot.room * (0.025f + 0.25f * spot.woods + Thicket(spot))) { sizes = (0.7f, 1.6f) },
        new(Undergrowth.Reeds(Colour.Hex(0x9CAE4E), Colour.Hex(0x6A4A2C)), 1.3f, 130f,
            spot => spot.height is > -0.3f and < 0.12f ? Ramp(0.1f, 0.4f, Patches(spot.place, 12f, 9)) : 0f),
        new(Undergrowth.Grass("Tall Grass", 0.85f, Colour.Hex(0xFFF4D8), 95f), 1.5f, 125f,
            spot => Turf(spot) * Ramp(12f, 0f, Site.IntoClearing(spot.place)) * Ramp(-0.1f, 0.3f, Patches(spot.place, 10f, 52))) { tint = BladeTint },
        new(Undergrowth.Grass("Grass", 0.36f, Colour.Hex(0xFFF4D8), 58f), 1f, 125f, spot => 0.85f * Turf(spot)) { tint = BladeTint },
        new(Undergrowth.Flowers("Flame Lilies", Colour.Hex(0xE8552C), s_Bark), 1.8f, 110f, spot => Turf(spot) * Ramp(0.45f, 0.8f, Patches(spot.place, 8f, 53))),
        new(Rocks.Pebbles(s_Stone), 2.6f, 110f, spot => 0.05f + 0.4f * (1f - Turf(spot))),
    ];

    internal override float Relief(Vector2 place)
    {
        float distance = place.Length();
        float plain = 1.6f + 0.6f * Patches(place, 30f, 41) + Ramp(110f, 420f, distance) * (9f + 7f * Patches(place, 170f, 42)) + 14f * Ramp(600f, 840f, distance);
        float mesas = Ramp(430f, 540f, distance) * Mesa(Patches(place, 210f, 43, 3) + 0.35f * Ramp(640f, 820f, distance) - 0.12f);
        float volcano = MathF.Min(Mountains(place, 46, (150f, 740f, 400f, 215f)), 150f);
        return float.Lerp(-1.5f, plain + Hill(place) + MathF.Max(mesas, volcano), Ramp(-11f, 12f, FromWaterhole(place)));
    }

    internal override float Woods(Vector2 place) =>
        Ramp(0f, -12f, Site.IntoClearing(place)) * Ramp(0.1f, 0.5f, Patches(place, 80f, 44));

    internal override Colour GroundColour(Spot spot)
    {
        Colour colour = Blend(Colour.Hex(0xC4A85C), 0xAD8A48, Ramp(-0.3f, 0.5f, Patches(spot.place, 20f + spot.distance * 0.1f, 45, 3)));
        colour = Blend(colour, 0x98903E, spot.woods * 0.55f);
        colour = Blend(colour, 0x84963E, Ramp(17f, 5f, FromWaterhole(spot.place)) * 0.85f);
        colour = Blend(colour, 0xB48050, Bare(spot));
        colour = Blend(colour, 0x8A6A4A, Ramp(0.45f, 0.15f, spot.height));

        Colour strata = Blend(Colour.Hex(0x9A6450), 0xB4866A, Ramp(-0.4f, 0.4f, MathF.Sin(spot.height * 0.3f)));
        colour = Colour.Lerp(colour, strata, Ramp(22f, 32f, spot.slope - 12f * Site.Knoll(spot.place)));
        colour = Blend(colour, 0x6C6488, Ramp(200f, 90f, FromOval(spot.place, 150f, 740f, 200f, 200f)));
        return Blend(colour, 0xFAF0EA, Ramp(128f, 130f, spot.height + 16f * Patches(spot.place, 35f, 46)));
    }

    private static float FromWaterhole(Vector2 place) => FromOval(place, 2f, 68f, 31f, 19f) + 7f * Patches(place, 19f, 47);

    private static float Hill(Vector2 place) => s_Hills.Sum(hill => hill.height * Mound(place, hill.x, hill.z, hill.radius));

    /// <summary>Scree, a cliff and a flat top, as a value rises through 0.</summary>
    private static float Mesa(float value) => 22f * Ramp(-0.3f, 0.15f, value) + 34f * Ramp(0.12f, 0.24f, value);

    private static float Level(Spot spot) => Ramp(18f, 10f, spot.slope) * Ramp(45f, 30f, spot.height);

    /// <summary>1 along the edge of the range, which thorns close off.</summary>
    private static float Thicket(Spot spot) => Ramp(7f, 2f, MathF.Abs(Site.IntoRange(spot.place) + 3f));

    private static float Bare(Spot spot) => Ramp(0.35f, 0.6f, Patches(spot.place, 14f, 48, 3)) * Ramp(220f, 120f, spot.distance);

    private static float Turf(Spot spot) => Ramp(0.25f, 0.5f, spot.height) * Ramp(36f, 28f, spot.slope) * (1f - Bare(spot));
}
