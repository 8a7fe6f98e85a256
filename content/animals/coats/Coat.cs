using System.Collections;

namespace Highseat.Content;

/// <summary>A ground colour and the markings painted over it, in order. Colours are 0xRRGGBB.</summary>
/// <example><c>new Coat(0x9A5B32) { { Hide.Belly(), 0xE0C9A0 }, { Hide.Socks(0.3f), 0x40302A } }</c></example>
public sealed class Coat(int ground, int? ear = null, int? earTip = null, int earLining = 0xE6D5BE) : IEnumerable
{
    private static readonly Marking s_Hooves = new(at =>
        at.anatomy.plan.paws ? 0f : at.leg * Hide.Rise(-at.position.Y, -0.043f, 0.004f));

    private static readonly Marking s_Eyelids = Hide.Head * new Marking(at =>
        Hide.EyeRing(at.anatomy.plan.head.eyeSize * 1.4f).Cover(at));

    private readonly List<(Marking marking, Colour colour)> m_Layers = [];

    /// <summary>The back of the ear.</summary>
    internal Colour ear { get; } = Colour.Hex(ear ?? ground);

    internal Colour earTip { get; } = Colour.Hex(earTip ?? ear ?? ground);

    internal Colour earLining { get; } = Colour.Hex(earLining);

    public void Add(Marking marking, int colour) => m_Layers.Add((marking, Colour.Hex(colour)));

    IEnumerator IEnumerable.GetEnumerator() => m_Layers.GetEnumerator();

    internal Colour ColourAt(HidePoint at)
    {
        var colour = Colour.Hex(ground);
        foreach (var layer in m_Layers)
            colour = Colour.Lerp(colour, layer.colour, layer.marking.Cover(at));

        var dark = Colour.Hex(0x1D1815);
        colour = Colour.Lerp(colour, Colour.Hex(at.anatomy.plan.head.noseColour), NosePad(at));
        colour = Colour.Lerp(colour, dark, MathF.Max(MathF.Max(s_Hooves.Cover(at), Toes(at)), s_Eyelids.Cover(at)));
        return colour.Shaded(0.97f + 0.015f * at.grain + 0.04f * Noise.Smooth(at.position * 7f, 9));
    }

    private static float NosePad(HidePoint at)
    {
        var head = at.anatomy.plan.head;
        if (head.nose != NoseKind.Plain)
            return 0f;
        var offset = (at.face - head.muzzleCentre) / head.muzzle;
        var nostril = new Vector3(0.45f * head.muzzleWidth, 0.25f, 0.85f);
        float pad = Hide.Rise(-Vector3.Distance(offset, new Vector3(0f, 0.3f, 1f)), -0.075f / head.muzzle, 0.08f);
        return at.head * MathF.Max(pad * 0.85f, Hide.Rise(-Vector3.Distance(offset, nostril), -0.3f, 0.08f));
    }

    /// <summary>The two creases at the front of a paw.</summary>
    private static float Toes(HidePoint at)
    {
        var plan = at.anatomy.plan;
        if (!plan.paws || at.position.Y > 0.022f * plan.lowerLeg || at.normal.Z < 0.3f)
            return 0f;
        float middle = at.anatomy[(at.along > 0.5f ? AnimalBones.RightFore : AnimalBones.RightHind) + 3].X;
        return 0.6f * Hide.Rise(-MathF.Abs(MathF.Abs(at.position.X - middle) - 0.009f * plan.lowerLeg), -0.003f, 0.002f);
    }
}
