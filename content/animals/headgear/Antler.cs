namespace Highseat.Content;

/// <summary>A main beam with tines, each given as its place along the beam and the way to its tip.</summary>
public sealed class Antler(float radius, Vector3[] beam, params (float at, Vector3 reach)[] tines) : Headgear
{
    protected override Vector3 root => beam[0];

    protected override MeshBuilder Shape(bool isGrand)
    {
        var burr = Shapes.Tube([root, Spline.At(beam, 0.035f)], radius * 1.3f, radius * 1.5f, 6).Paint(DarkAntler);
        var antler = Branch(Spline.Through(beam, 9), radius, 0f).Add(burr);
        foreach (var (at, reach) in tines)
        {
            antler.Add(Tine(at, reach));
            if (isGrand && at > 0.3f)
                antler.Add(Tine(at - 0.07f, Quaternion.FromEuler(-18f, 55f, 0f) * reach * 0.75f));
        }

        return antler;
    }

    /// <summary>A pointed tube, which pales from the given share towards its polished tip.</summary>
    private static MeshBuilder Branch(Vector3[] path, float radius, float paleness) =>
        Shapes.Tube(path, t => radius * (t < 1f ? 1f - 0.5f * t : 0.08f), 5).Paint(vertex =>
        {
            float toTip = Vector3.Distance(vertex.position, path[^1]) / Vector3.Distance(path[0], path[^1]);
            float pale = float.Lerp(paleness, 1f, MathF.Pow(MathF.Max(1f - toTip, 0f), 1.5f));
            return Colour.Lerp(DarkAntler, PaleAntler, 0.12f + 0.88f * pale);
        });

    private MeshBuilder Tine(float at, Vector3 reach)
    {
        var start = Spline.At(beam, at);
        var sag = start + reach * 0.5f + Vector3.Down * reach.xz.Length() * 0.2f;
        return Branch(Spline.Through([start, sag, start + reach], 4), radius * (0.85f - 0.3f * at), at * 0.5f);
    }
}
