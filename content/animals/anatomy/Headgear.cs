namespace Highseat.Content;

/// <summary>
/// Antlers, horns and tusks. Each builds the right one of a pair, in head lengths from the top of the skull, with
/// y up and z forward as the animal stands.
/// </summary>
public sealed class Headgear
{
    private const int k_AntlerRoot = 0x4E3823, k_AntlerTip = 0xEBDDBE;

    private readonly Func<float, MeshBuilder> m_Build;

    private Headgear(Func<float, MeshBuilder> build) => m_Build = build;

    /// <summary>Whether it is measured from the end of the muzzle instead, and tilts with the head.</summary>
    public bool growsFromMouth { get; private init; }

    /// <summary>A main beam with tines, each given as its place along the beam and the way to its tip.</summary>
    public static Headgear Antlers(float radius, Vector3[] beam, params (float at, Vector3 reach)[] tines) =>
        new(grandeur =>
    {
        var antler = Branch(Spline.Through(beam, 9), radius, 0f);
        antler.Add(Shapes.Tube([beam[0], Spline.At(beam, 0.035f)], radius * 1.3f, radius * 1.5f, 6)
            .Paint(Colour.Hex(k_AntlerRoot)));
        foreach (var (at, reach) in tines)
        {
            AddTine(at, reach);
            if (grandeur > 1f && at > 0.3f)
                AddTine(at - 0.07f, Quaternion.FromEuler(-18f, 55f, 0f) * reach * 0.75f);
        }

        return Enlarge(antler, beam[0], grandeur);

        void AddTine(float at, Vector3 reach)
        {
            var root = Spline.At(beam, at);
            var sag = root + reach * 0.5f - Vector3.UnitY * (reach with { Y = 0f }).Length() * 0.2f;
            antler.Add(Branch(Spline.Through([root, sag, root + reach], 4), radius * (0.85f - 0.3f * at), at * 0.5f));
        }
    });

    /// <summary>A moose's shovel, fringed with points.</summary>
    public static Headgear Palms(int points) => new(grandeur =>
    {
        int count = (int)(points * grandeur);
        List<Vector2> outline = [new(0.06f, 0.1f), new(0.02f, -0.1f)];
        for (int point = 0; point < count; point++)
        {
            float t = point / (count - 1f), reach = Spline.Value(t, 0.92f, 0.9f, 0.66f, 0.52f, 0.7f);
            outline.Add(Polar(t, reach + 0.17f));
            if (point < count - 1)
                outline.Add(Polar(t + 0.5f / (count - 1f), reach * 0.93f));
        }

        var root = new Vector3(0.1f, -0.06f, 0f);
        var wrist = new Vector3(0.4f, 0.02f, 0f);
        var palm = Shapes.Extrusion(outline, 0.05f).Rotate(90f, 0f, 0f)
            .Paint(at => Colour.Lerp(Colour.Hex(0x7A5C3A), Colour.Hex(k_AntlerTip), at.position.LengthSquared() * 0.9f))
            .Warp(p => p + Vector3.UnitY * (0.3f * p.LengthSquared())).Rotate(24f, 0f, 14f).Move(wrist).Facet();
        palm.Add(Shapes.Tube([root, wrist + new Vector3(0.1f, 0.03f, 0f)], 0.06f, 0.055f, 6)
            .Paint(Colour.Hex(0x7A5C3A)));
        return Enlarge(palm, root, grandeur);

        static Vector2 Polar(float t, float reach) => reach *
            new Vector2(float.CosPi(float.Lerp(-0.42f, 0.36f, t)), float.SinPi(float.Lerp(-0.42f, 0.36f, t)));
    });

    /// <summary>A horn through some points, ringed with ridges over most of its length if it has any.</summary>
    public static Headgear Horn(float radius, int root, int tip, int ridges, params Vector3[] path) => new(grandeur =>
    {
        int rings = Math.Max(ridges * 2 + 3, path.Length * 2 + 1);
        var horn = Shapes.Tube(Spline.Through(path, rings), t => radius * Taper(t) * (IsRidge(t) ? 1.2f : 1f), 6);
        var centres = Spline.Through(path, rings);
        horn.Paint(vertex =>
        {
            float t = Enumerable.Range(0, rings).MinBy(i =>
                Vector3.Distance(centres[i], vertex.position)) / (rings - 1f);
            return Colour.Lerp(Colour.Hex(root), Colour.Hex(tip), t * t + (IsRidge(t) ? 0.45f : 0f));
        });
        return Enlarge(horn, path[0], grandeur);

        bool IsRidge(float t) => MathF.Round(t * (rings - 1)) is var ring && ring % 2 == 1 && ring < ridges * 2;
    });

    /// <summary>A horn that winds round a line as it rises.</summary>
    public static Headgear Corkscrew(float radius, int root, int tip, Vector3 reach, float turns, float swing)
    {
        var frame = Quaternion.LookAlong(reach);
        var path = Enumerable.Range(0, 11).Select(i => i / 10f).Select(t =>
            new Vector3(0.1f, -0.04f, 0.03f) + reach * t +
            frame * new Vector3(-float.SinPi(2f * turns * t), float.CosPi(2f * turns * t), 0f) *
                (swing * MathF.Min(t * 4f, 1f - t * 0.3f)));
        return Horn(radius, root, tip, 0, [.. path]);
    }

    public static Headgear Tusk(float radius, params Vector3[] path) =>
        new(Horn(radius, 0xD9C79C, 0xFFFAEA, 0, path).m_Build) { growsFromMouth = true };

    /// <param name="grandeur">1 for a common animal, more for a trophy.</param>
    public MeshBuilder Build(float grandeur) => m_Build(grandeur);

    private static float Taper(float t) => MathF.Max(MathF.Pow(1f - t, 0.62f), 0.04f);

    /// <summary>Part of an antler, which pales from the given share towards its polished tip.</summary>
    private static MeshBuilder Branch(Vector3[] path, float radius, float paleness) =>
        Shapes.Tube(path, t => radius * (t < 1f ? 1f - 0.5f * t : 0.08f), 5).Paint(vertex =>
        {
            float toTip = Vector3.Distance(vertex.position, path[^1]) / Vector3.Distance(path[0], path[^1]);
            float pale = float.Lerp(paleness, 1f, MathF.Pow(MathF.Max(1f - toTip, 0f), 1.5f));
            return Colour.Lerp(Colour.Hex(k_AntlerRoot), Colour.Hex(k_AntlerTip), 0.12f + 0.88f * pale);
        });

    private static MeshBuilder Enlarge(MeshBuilder gear, Vector3 root, float factor) =>
        gear.Move(-root).Scale(factor).Move(root);
}
