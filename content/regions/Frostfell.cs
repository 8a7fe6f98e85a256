/*
 * Describes a snowbound region for Land.Make, with a river as its spine. FromRiver measures how
 * far a place lies from the bank, negative on the river; Relief uses it to lay flat ice and cut
 * open water, and Woods to hold trees back. GroundColour and the planting helpers Firm and Bank
 * then recognise ice, bank and dry ground by height alone, measured from the water at 0. The
 * heights in Relief and the limits in those helpers must therefore be changed together.
 */
using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>Deep winter: snow and laden spruce along a frozen river, below jagged peaks.</summary>
internal sealed class Frostfell : Region
{
    /// <summary>Metres from the water up to the top of the ice.</summary>
    private const float k_Ice = 0.12f;

    /// <summary>
    /// Stands above s_Spruce, s_Birch and s_Willow because static fields initialise in textual
    /// order and those three read it.
    /// </summary>
    private static readonly Colour s_Snow = Colour.Hex(0xE9EEF5);
    private static readonly Colour s_Stone = Colour.Hex(0x6A748C);
    private static readonly Colour s_Bark = Colour.Hex(0x6E564A);

    private static readonly Conifer s_Spruce =
        new(height: 12f, spread: 2.6f, bare: 0.09f, Colour.Hex(0x386460), s_Bark) { snow = s_Snow };

    private static readonly Broadleaf s_Birch = new(s_Snow, Colour.Hex(0x8E7F78))
    {
        crown = 4.8f,
        spread = new(1.9f, 2.4f),
        cloud = new(1f, 1f),
        girth = 0.15f,
        clouds = 14,
        fork = 0.35f,
        isBare = true,
    };

    private static readonly Broadleaf s_Willow = new(s_Snow, Colour.Hex(0x9A4C3A))
    {
        crown = 1.15f,
        spread = new(0.9f, 0.55f),
        cloud = new(0.6f, 0.6f),
        girth = 0.05f,
        clouds = 11,
        fork = -0.3f,
        isBare = true,
    };

    private static readonly Peak[] s_Peaks =
    [
        new(120f, 700f, radius: 280f, height: 190f),
        new(-70f, 740f, radius: 200f, height: 120f),
        new(-380f, 620f, radius: 250f, height: 150f),
        new(500f, 480f, radius: 250f, height: 140f),
    ];

    public override string name => "Frostfell";

    public override AudioClip birds => Ambience.FrostfellBirds;

    public override AudioClip[] birdCalls => Ambience.FrostfellCalls;

    internal override AudioClip[] wind => Ambience.FrostfellWind;

    internal override Sun sun =>
        new() { elevation = 19f, bearing = 112f, colour = Colour.Hex(0xFFE2B4), intensity = 1.55f };

    internal override Sky sky => new()
    {
        zenith = Colour.Hex(0x2F62B4),
        low = Colour.Hex(0x93BDE8),
        shadeLight = Colour.Hex(0x92AAD8),
        groundLight = Colour.Hex(0x98A4BE),
        cloudCover = 0f,
        cloudLight = Colour.Hex(0xFFF0E6),
        cloudShade = Colour.Hex(0xB6C2E0),
    };

    internal override Fog fog => new() { density = 0.0018f, colour = Colour.Hex(0xBFD3F0) };

    internal override byte footing => Surfaces.Snow;

    internal override Colour waterColour => Colour.Hex(0x1C4660);

    /// <summary>
    /// Both the high seat's roof and the cabin in plantings take this colour.
    /// </summary>
    internal override Colour roof => s_Snow;

    internal override Trail trail => new(Colour.Hex(0xCDD6E4), new Vector2(-16f, 60f), 37f);

    /// <summary>
    /// Land multiplies this by 1.6, so the ground's flecked finish receives 0.04.
    /// </summary>
    internal override float grain => 0.025f;

    internal override float cloudHeight => 0.6f;

    internal override Flurry flurry => new(Colour.White, 0.085f, 700);

    internal override Planting[] plantings =>
    [
        Planting.Landmark(Cabin.Roofed(roof), 23f, 110f),
        new(Rocks.Boulder("Crag", s_Stone, s_Snow, height: 1.15f, seed: 4, cover: 0.52f), spacing: 15f, reach: 260f)
        {
            chance = spot => 0.3f * spot.room,
            sizes = (1.2f, 3.4f),
            landmarks = [(4.2f, -4.2f, 1.4f), (-3.4f, -4.6f, 1.3f), (-23f, 26f, 2f), (25f, 30f, 1.6f)],
        },
        new(s_Spruce.ToProp("Spruce"), spacing: 6.4f, reach: 560f)
        {
            chance = Spruces,
            sizes = (0.55f, 1.35f),
            landmarks = [(22f, 19f, 1.1f), (27f, 23f, 0.7f), (-27f, 24f, 0.9f)],
        },
        new(s_Birch.ToProp("Birch"), spacing: 9f, reach: 170f)
        {
            chance = spot => spot.room * 2f * spot.woods * (1f - spot.woods),
        },
        new((s_Spruce with { height = 2.6f, spread = 0.9f }).ToProp("Sapling"), spacing: 8f, reach: 130f)
        {
            chance = spot => 0.3f * spot.room,
            sizes = (0.6f, 1.3f),
        },
        new(Rocks.Boulder("Boulder", s_Stone, s_Snow, height: 0.7f, seed: 5, cover: 0.45f), spacing: 7f, reach: 150f)
        {
            chance = spot => 0.5f * Bank(spot) + 0.1f * Firm(spot),
            sizes = (0.4f, 1.1f),
        },
        new(Rocks.Log(s_Bark, s_Snow), spacing: 17f, reach: 100f)
        {
            chance = spot => 0.3f * spot.room,
            landmarks = [(9f, 20f, 1f)],
        },
        new(s_Willow.ToProp("Red Willow"), spacing: 4f, reach: 130f)
        {
            chance = spot => Ramp(4f, 0f, spot.intoClearing) * Firm(spot) * spot.InPatch(13f, 0.15f, seed: 33),
        },
        new(Undergrowth.Reeds(Colour.Hex(0xC9A878)), spacing: 1.5f, reach: 130f)
        {
            // Bank already confines reeds to a low strip beside the ice; the patch breaks that
            // strip into clumps.
            chance = spot => Bank(spot) * spot.InPatch(12f, 0.1f, seed: 9),
        },
        new(Undergrowth.Grass("Dead Grass", height: 0.34f, distance: 75f), spacing: 1.1f, reach: 125f)
        {
            chance = spot => Firm(spot) * (0.02f + 0.6f * Scoured(spot)),
            tint = _ => Colour.Hex(0xD2B690),
        },
        new(Undergrowth.Flowers("Cranberries", Colour.Hex(0xC8323A), s_Bark), spacing: 1.8f, reach: 110f)
        {
            // Scoured is 0 from 150 away, and Firm is 0 on the ice, so berries show only on near,
            // thinly covered ground.
            chance = spot => 0.25f * Firm(spot) * Scoured(spot),
        },
        new(Rocks.Pebbles(s_Stone), spacing: 2.8f, reach: 110f)
        {
            chance = spot => Firm(spot) * (0.03f + 0.4f * Scoured(spot)),
        },
    ];

    internal override float Relief(Vector2 place)
    {
        // Measured from a point 45 ahead of the origin, unlike AmberPlains, so the hills ring the
        // meadow and not the origin.
        float distance = (place - new Vector2(0f, 45f)).Length();
        float river = FromRiver(place);
        // Halving X before the lookup stretches the crests to twice their length along X, like
        // drifts combed by wind.
        float drifts = 1.35f + 0.6f * Patches(place, 24f, 21) + 0.8f * Crests(place * new Vector2(0.5f, 1f), 9f, 22, 1);
        // Both ramps must be above 0, so hills stay low near the river even far out, which leaves
        // it a valley.
        float fells = Ramp(65f, 280f, distance) * Ramp(0f, 130f, river) * (32f + 18f * Patches(place, 130f, 23, 3));
        float range = Ramp(300f, 680f, distance) * (10f + 95f * Crests(place, 190f, 24));
        float peaks = Mountains(place, s_Peaks, seed: 24);

        // The current keeps a lead open down the middle, here and there, and from bank to bank where the river leaves
        // the range, so that the ice that one can walk on ends at open water.
        float lead = Ramp(-8f, -12f, river) * Ramp(-0.35f, 0.05f, Patches(place, 45f, 25)) * Ramp(190f, 160f, distance);
        float rimIntoRange = Site.IntoRange(place);
        // Spans the range's edge at full strength from 4 inside to 25 outside, and from 3 in from
        // either bank.
        float rapids = Ramp(9f, 4f, rimIntoRange) * Ramp(-40f, -25f, rimIntoRange) * Ramp(0f, -3f, river);
        // Frozen river lies at 0.12; a full lead or rapid lowers it to -1.28, under the water. The
        // larger of the two is used so that an overlap does not dig twice as deep. Range and peaks
        // come after the blend, so they lift the riverbed too, though the range adds nothing
        // within 300.
        return float.Lerp(k_Ice - 1.4f * MathF.Max(lead, rapids), drifts + fells, Ramp(0f, 10f, river)) + range + peaks;
    }

    /// <summary>
    /// Spruces grow in proportion to this value w, but birches by 2w(1 - w): 0.5 where w is 0.5 and
    /// nothing where w is 0 or 1, so birches line the edges of the woods.
    /// </summary>
    internal override float Woods(Vector2 place)
    {
        float beyondMeadow = Ramp(0f, -18f, Site.IntoClearing(place) + 9f * Patches(place, 22f, 26));
        float stands = Ramp(-0.05f, 0.3f, Patches(place, 65f, 27));
        // A belt along the range's edge, full from 2 to 10 outside it, which fills the gaps
        // between stands. It ends between 50 and 75 along Y.
        float bounds = Ramp(16f, 4f, MathF.Abs(Site.IntoRange(place) + 6f)) * Ramp(75f, 50f, place.Y);
        // No trees within 3 of the river, whichever of stands or bounds applies.
        return beyondMeadow * MathF.Max(stands, bounds) * Ramp(3f, 14f, FromRiver(place));
    }

    internal override Colour GroundColour(Spot spot)
    {
        Colour colour = Blend(s_Snow, 0xD8E1EF, Ramp(-0.3f, 0.5f, Patches(spot.place, 13f, 28)));
        // Tints faces turned from the sun blue. With the sun at 19 degrees, level ground scores
        // about 0.33, just under the 0.36 where the tint begins, so flat snow stays nearly white.
        colour = Blend(colour, 0xBFCFEE, Ramp(0.36f, 0.14f, Vector3.Dot(spot.normal, -sun.direction)) * 0.8f);
        colour = Blend(colour, 0xC9C4BC, Scoured(spot) * 0.35f);
        colour = Blend(colour, 0xA9B9CC, spot.woods * Ramp(105f, 70f, spot.height) * 0.5f);

        Colour ice = Blend(Colour.Hex(0x7FBBD6), 0xC4E4F0, Ramp(-0.5f, 0.5f, Patches(spot.place, 6f, 29)));
        // Full ice colour up to a height of 0.15, gone by 0.32, so it follows k_Ice if that moves.
        colour = Colour.Lerp(colour, ice, Ramp(k_Ice + 0.2f, k_Ice + 0.03f, spot.height));
        // Must follow the ice, which would otherwise paint the sunken leads as frozen.
        colour = Blend(colour, 0x2C5A74, Ramp(0f, -0.6f, spot.height));
        return Colour.Lerp(colour, s_Stone, Ramp(46f, 48f, spot.slope + 9f * Patches(spot.place, 110f, 30)));
    }

    /// <summary>The river crosses behind the clearing, and winds off up the valley on the left.</summary>
    private static float FromRiver(Vector2 place)
    {
        // Stays 0 wherever X is -15 or more, so the squared term bends only the left-hand stretch.
        float upValley = MathF.Max(-15f - place.X, 0f);
        // The river's middle, as a Y for each X: 70 at X = 0, and about 227 at X = -115, where the
        // squared term alone adds 120.
        float bend = 70f - 0.28f * place.X + 0.012f * upValley * upValley + 7f * MathF.Sin(place.X / 21f);
        // The slope of the straight and squared terms of bend, so their factors must change
        // together: 0.024 is twice 0.012.
        float steepness = 0.28f + 0.024f * upValley;
        // Dividing by the hypotenuse turns a gap along Y into roughly the distance across the
        // stream. At X = -115 the slope is 2.68, so a gap of 28.6 counts as 10. Subtracting 14,
        // the half width, puts 0 at the bank.
        return MathF.Abs(place.Y - bend) / float.Hypot(1f, steepness) - 14f + 2.5f * Patches(place, 18f, 31);
    }

    private static float Spruces(Spot spot) =>
        spot.room * spot.woods * Ramp(85f, 50f, spot.height) * Ramp(40f, 32f, spot.slope) * 0.8f;

    /// <summary>
    /// Ice at 0.12 falls below the lower limit of 0.3, so plants that multiply by this stay off the
    /// river.
    /// </summary>
    private static float Firm(Spot spot) => Ramp(0.3f, 0.6f, spot.height) * Ramp(38f, 30f, spot.slope);

    /// <summary>
    /// Starts just above the ice, at 0.16, and overlaps Firm: at a height of 0.6 on gentle slopes a
    /// boulder gets 0.5 + 0.1.
    /// </summary>
    private static float Bank(Spot spot) => spot.height is > k_Ice + 0.04f and < 0.7f ? 1f : 0f;

    /// <summary>1 where the wind has thinned the snow.</summary>
    private static float Scoured(Spot spot) => spot.InPatch(9f, 0.22f, seed: 32) * Ramp(150f, 110f, spot.distance);
}
