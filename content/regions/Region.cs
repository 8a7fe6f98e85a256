namespace Highseat.Content;

/// <summary>
/// What sets one landscape apart: its light, its relief, its colours and what grows where. Places are (x, z) in metres
/// from the high seat, which faces along z. Water lies at height 0.
/// </summary>
public abstract class Region
{
    private static readonly Region[] s_All = [new PinewoodValley(), new Frostfell(), new AmberPlains()];

    public abstract string name { get; }

    public Habitat habitat => (Habitat)Array.IndexOf(s_All, this);

    public abstract AudioClip birds { get; }

    /// <summary>Calls of its birds, scattered over <see cref="birds"/> in a hunt.</summary>
    public abstract AudioClip[] birdCalls { get; }

    /// <summary>Its own haze, a clear day and a misty one.</summary>
    public RegionBasedReferences.WeatherSystem[] weather =>
    [
        new() { Fog = false },
        new() { Fog = true, FogDensity = fog.density * 0.7f, FogColor = fog.colour },
        new() { Fog = true, FogDensity = fog.density * 1.9f, FogColor = Colour.Lerp(fog.colour, sky.cloudLight, 0.3f) },
    ];

    internal Outlook outlook => new(this);

    internal abstract Sun sun { get; }

    internal abstract Sky sky { get; }

    internal abstract Fog fog { get; }

    /// <summary>Layers of loops of unequal lengths, played together.</summary>
    internal abstract AudioClip[] wind { get; }

    /// <summary>The kit's surface material of the ground.</summary>
    internal abstract byte footing { get; }

    internal abstract Colour waterColour { get; }

    /// <summary>The colour of what is on the roofs: paint, snow or thatch.</summary>
    internal abstract Colour roof { get; }

    internal abstract Trail trail { get; }

    /// <summary>The share by which the brightness of the ground's facets differs.</summary>
    internal virtual float grain => 0.07f;

    /// <summary>From 1 for heaped clouds down to about 0.3 for streaks.</summary>
    internal virtual float cloudHeight => 0.85f;

    internal abstract Flurry flurry { get; }

    /// <summary>The largest first: each keeps clear of the solid things before it.</summary>
    internal abstract Planting[] plantings { get; }

    public static Region Of(Habitat habitat) => s_All[(int)habitat];

    /// <summary>Metres above the water, before the high seat's knoll is heaped on it.</summary>
    internal abstract float Relief(Vector2 place);

    /// <summary>From 0, open ground, to 1, closed forest.</summary>
    internal abstract float Woods(Vector2 place);

    internal abstract Colour GroundColour(Spot spot);

    /// <summary>Gives grass the ground's colour: in some swathes a little darker, in others lighter.</summary>
    private protected Colour BladeTint(Spot spot)
    {
        float swathe = 0.93f + 0.13f * Landforms.Patches(spot.place, 2.5f, 61, octaves: 1);
        return GroundColour(spot).Shaded(swathe / Undergrowth.k_RootShade);
    }

    private protected static Colour Blend(Colour under, int over, float share) =>
        Colour.Lerp(under, Colour.Hex(over), share);
}
