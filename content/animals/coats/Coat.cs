using System.Collections;
using static Highseat.Content.Hide;

namespace Highseat.Content;

/// <summary>A ground colour and the markings painted over it, in order. Colours are 0xRRGGBB.</summary>
/// <example><c>new Coat(0x9A5B32) { { Hide.Belly(), 0xE0C9A0 }, { Hide.Socks(0.3f), 0x40302A } }</c></example>
public sealed class Coat(int ground, int? ear = null, int? earTip = null, int earLining = 0xE6D5BE) : IEnumerable
{
    private static readonly Marking s_Hooves = new(at =>
        at.anatomy.plan.paws ? 0f : at.leg * Under(at.position.Y, 0.043f, 0.004f));

    private List<(Marking marking, Colour colour)> m_Layers = [];

    /// <summary>The back of the ear.</summary>
    internal Colour ear { get; } = Colour.Hex(ear ?? ground);

    internal Colour earTip { get; } = Colour.Hex(earTip ?? ear ?? ground);

    internal Colour earLining { get; } = Colour.Hex(earLining);

    public void Add(Marking marking, int colour) => m_Layers.Add((marking, Colour.Hex(colour)));

    /// <summary>A copy with one more marking over the rest.</summary>
    public Coat With(Marking marking, int colour)
    {
        var copy = (Coat)MemberwiseClone();
        copy.m_Layers = [.. m_Layers, (marking, Colour.Hex(colour))];
        return copy;
    }

    IEnumerator IEnumerable.GetEnumerator() => m_Layers.GetEnumerator();

    internal Colour HairAt(HidePoint at)
    {
        var colour = Colour.Hex(ground);
        foreach (var layer in m_Layers)
            colour = Colour.Lerp(colour, layer.colour, layer.marking.Cover(at));
        return colour.Shaded(0.98f + 0.015f * at.grain);
    }

    /// <summary>The hair, with nose, lips and hooves over it.</summary>
    internal Colour SkinAt(HidePoint at)
    {
        var colour = Colour.Lerp(HairAt(at), Colour.Hex(at.anatomy.plan.head.noseColour), NosePad(at));
        return Colour.Lerp(colour, Colour.Hex(0x221C18), MathF.Max(s_Hooves.Cover(at), Creases(at)));
    }

    /// <summary>The bare skin of a grazer's nose: wide between the nostrils, narrowing to the lip.</summary>
    private static float NosePad(HidePoint at)
    {
        var head = at.anatomy.plan.head;
        if (head.nose != NoseKind.Plain || at.head == 0f)
            return 0f;
        var offset = (at.face - head.muzzleCentre) / head.muzzle;
        float width = (0.44f + 0.5f * offset.Y) * head.muzzleWidth * head.muzzleWidth;
        return Rise(offset.Z, 0.58f, 0.06f) * Under(offset.X, width, 0.08f) * Rise(offset.Y, -0.1f, 0.1f);
    }

    /// <summary>The dark of a nostril, the lips, and the clefts between toes.</summary>
    private static float Creases(HidePoint at)
    {
        if (at.head < 0.5f)
            return Toes(at);
        var head = at.anatomy.plan.head;
        var offset = (at.face - head.muzzleCentre) / head.muzzle;
        var nostril = new Vector3(0.45f * head.muzzleWidth, 0.32f, 0.8f);
        float nose = head.nose == NoseKind.Plain ? Under(Vector3.Distance(offset, nostril), 0.24f, 0.06f) : 0f;
        float cleft = Under(offset.X, 0.05f, 0.04f) * Rise(offset.Z, 0.3f, 0.1f) * Under(offset.Y, 0.2f, 0.1f);
        float underside = -(at.anatomy.headRotation.inverse * at.normal).Y;
        float lip = Rise(underside, 0.72f, 0.15f) * Rise(at.face.Z, head.bridgeCentre.Z, 0.05f);
        return MathF.Max(nose, 0.75f * MathF.Max(cleft, lip));
    }

    /// <summary>The two creases at the front of a paw.</summary>
    private static float Toes(HidePoint at)
    {
        var plan = at.anatomy.plan;
        if (!plan.paws || at.position.Y > 0.022f * plan.lowerLeg || at.normal.Z < 0.3f)
            return 0f;
        float middle = at.anatomy[(at.along > 0.5f ? AnimalBones.RightFore : AnimalBones.RightHind) + 3].X;
        return 0.6f *
            Under(MathF.Abs(MathF.Abs(at.position.X - middle) - 0.009f * plan.lowerLeg), 0.003f, 0.002f);
    }
}
