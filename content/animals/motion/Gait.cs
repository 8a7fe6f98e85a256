namespace Highseat.Content;

/// <summary>A pattern of footfalls. Lengths are in shoulder heights.</summary>
/// <param name="stride">How far the animal travels in one cycle.</param>
/// <param name="contact">The share of the cycle that each foot is on the ground.</param>
/// <param name="lift">How high a foot is raised.</param>
/// <param name="footfalls">When each foot lands, in the order of <see cref="AnimalBones.Legs"/>.</param>
internal sealed record Gait(float stride, float contact, float lift, float[] footfalls)
{
    /// <summary>Left hind, left fore, right hind, right fore, in even beats.</summary>
    public static readonly Gait Walk = new(0.84f, 0.64f, 0.075f, [0.75f, 0.5f, 0.25f, 0f]);

    /// <summary>A hare's slow pace: the hind feet together, then the forefeet one after the other.</summary>
    public static readonly Gait Lope = Walk with { contact = 0.55f, lift = 0.1f, footfalls = [0.58f, 0f, 0.48f, 0f] };

    /// <summary>A grazer's: left hind, right hind, left fore, right fore, then flight.</summary>
    public static readonly Gait Gallop = new(2.8f, 0.22f, 0.24f, [0.52f, 0.12f, 0.4f, 0f]);

    /// <summary>A hunter's, whose forefeet land in the opposite order.</summary>
    public static readonly Gait Bound = Gallop with { lift = 0.21f, footfalls = [0.44f, 0.08f, 0.53f, 0f] };

    public Footing[] FeetAt(float phase) => Array.ConvertAll(footfalls, lands => Step(Maths.Repeat(phase - lands, 1f)));

    private Footing Step(float sinceLanding)
    {
        float travel = stride * contact;
        if (sinceLanding <= contact)
            return new Footing(Vector3.UnitZ * (travel / 2f - stride * sinceLanding));

        // The foot leaves and meets the ground still moving backward, so that it overshoots at both ends.
        float t = (sinceLanding - contact) / (1f - contact);
        float overshoot = MathF.Min(stride * (1f - contact), 1.6f) * t * (1f - t) * (2f * t - 1f);
        float height = lift * MathF.Pow(MathF.Max(float.SinPi(t), 0f), 0.8f);
        return new Footing(
            new Vector3(0f, height, Maths.SmoothStep(-travel / 2f, travel / 2f, t) + overshoot),
            Math.Clamp(float.SinPi(MathF.Pow(t, 0.75f)) * 1.25f, 0f, 1f));
    }
}
