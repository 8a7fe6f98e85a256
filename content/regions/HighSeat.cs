namespace Highseat.Content;

/// <summary>
/// The timber stand that juts from the knoll's brow: a boarded deck on stilts under a pitched roof, with a gangway
/// behind it, up which predators come too. Lengths are metres from <see cref="Site.seat"/>.
/// </summary>
internal static class HighSeat
{
    private const float k_HalfWidth = 1.25f;

    /// <summary>Just high enough to show along the foot of a level view.</summary>
    private const float k_RailHeight = 1.12f;

    private const float k_GangwayHalfWidth = 0.85f;
    private const float k_RoofHeight = 2.6f;
    private const float k_LegLength = 5.6f;

    /// <summary>How far the hunter's body can lean out over the deck when he is held to it.</summary>
    private const float k_PenHalfWidth = 0.75f;

    private static readonly Colour s_Timber = Colour.Hex(0x8E6F52), s_Planks = Colour.Hex(0xA08462);
    private static readonly Vector3 s_GangwayTop = new(0f, 0f, -k_HalfWidth);
    private static readonly Vector3 s_GangwayFoot =
        new(0f, Site.k_KnollHeight - Site.seat.Y - 0.04f, Site.k_Brow - 1.4f);

    /// <summary>What is walked on.</summary>
    public static Convex[] floors =>
    [
        Convex.Box(Vector3.Down * 0.1f, new Vector3(k_HalfWidth, 0.1f, k_HalfWidth)),
        Slab(s_GangwayFoot, s_GangwayTop, k_GangwayHalfWidth, -0.2f, 0f),
    ];

    /// <summary>What stops a hunter, but neither bullets nor sight.</summary>
    public static Convex[] rails =>
    [
        .. RailLines().Select(line => Slab(line.from, line.to, 0.05f, 0f, k_RoofHeight)),
        .. underside,
    ];

    /// <summary>Fills the space between the stilts, which leaves the deck as the only floor there.</summary>
    public static Convex[] underside =>
    [
        Slab(s_GangwayTop, -s_GangwayTop, k_HalfWidth + 0.2f, -k_LegLength, -0.25f),
        Slab(s_GangwayFoot, s_GangwayTop, k_GangwayHalfWidth, -k_LegLength, -0.25f),
    ];

    /// <summary>Four walls that keep the hunter in the middle of the deck.</summary>
    public static Convex[] pen => [.. Enumerable.Range(0, 4).Select(side => Convex
        .Box(new Vector3(0f, 2f, k_PenHalfWidth + 0.25f), new Vector3(k_PenHalfWidth + 0.5f, 2f, 0.25f))
        .Placed(Vector3.Zero, Quaternion.FromEuler(0f, side * 90f, 0f)))];

    /// <summary>Whether something of this radius would grow through it, or bar the way to it.</summary>
    public static bool Covers(Vector2 place, float radius) =>
        place.Y < k_HalfWidth + radius && place.Y > s_GangwayFoot.Z - radius * 4f
        && MathF.Abs(place.X) < k_HalfWidth + radius * (place.Y < Site.k_Brow ? 5f : 2f);

    public static MeshBuilder Model(Colour roof)
    {
        var model = Stilts().Add(Trestle()).Add(RoofSide(roof)).Mirror()
            .Add(Planking(-s_GangwayTop, s_GangwayTop, k_HalfWidth + 0.08f, s_Planks))
            .Add(Planking(s_GangwayTop, s_GangwayFoot, k_GangwayHalfWidth + 0.08f, s_Planks));
        foreach (var (from, to) in RailLines())
            model.Add(Railing(from, to));
        for (int side = -1; side <= 1; side++)
            model.Add(Boarding().Rotate(0f, side * 90f, 0f));
        return model;
    }

    private static IEnumerable<(Vector3 from, Vector3 to)> RailLines()
    {
        yield return (new(-k_HalfWidth, 0f, k_HalfWidth), new(k_HalfWidth, 0f, k_HalfWidth));
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 back = new(side * k_HalfWidth, 0f, -k_HalfWidth), aside = Vector3.Right * side * k_GangwayHalfWidth;
            yield return (back with { Z = k_HalfWidth }, back);
            yield return (back, s_GangwayTop + aside);
            yield return (s_GangwayTop + aside, s_GangwayFoot + aside);
        }
    }

    /// <summary>A box along a line, between two heights above it.</summary>
    private static Convex Slab(Vector3 from, Vector3 to, float halfWidth, float bottom, float top)
    {
        var turn = Quaternion.LookAlong(to - from);
        var half = new Vector3(halfWidth, (top - bottom) / 2f, Vector3.Distance(from, to) / 2f);
        return Convex.Box((from + to) / 2f + turn * Vector3.Up * (top + bottom) / 2f, half, turn);
    }

    /// <summary>A peeled pole, a little crooked, with pale sawn ends.</summary>
    private static MeshBuilder Pole(Vector3 from, Vector3 to, float radius)
    {
        Vector3 along = (to - from).normalised;
        int lengths = 1 + Math.Min((int)(Vector3.Distance(from, to) * 0.9f), 2);
        Vector3[] path = Array.ConvertAll(
            Spline.Through([from, to], lengths + 1),
            point => point + Vector3.One * radius * 0.45f * Noise.Smooth(point * 1.9f));
        return Shapes.Tube(path, radius * 1.08f, radius * 0.92f, 6).PaintFaces(face =>
            MathF.Abs(Vector3.Dot(face.normal, along)) > 0.9f
                ? s_Planks.Shaded(1.15f)
                : s_Timber.Shaded(1f + 0.2f * Noise.Smooth(face.position * 23f)));
    }

    private static MeshBuilder Stilts()
    {
        static Vector3 Leg(float x, float z, float share) =>
            new Vector3(x, 0f, z) * k_HalfWidth * (1f + 0.3f * share) + Vector3.Down * k_LegLength * share;

        return Pole(Leg(1f, 1f, 1f), Leg(1f, 1f, 0f), 0.12f).Add(Pole(Leg(1f, -1f, 1f), Leg(1f, -1f, 0f), 0.12f))
            .Add(Pole(Leg(1f, 1.08f, 0.68f), Leg(-1f, 1.08f, 0.08f), 0.055f))
            .Add(Pole(Leg(1.08f, 1f, 0.68f), Leg(1.08f, -1f, 0.08f), 0.055f))
            .Add(Pole(Leg(1.08f, 1f, 0.08f), Leg(1.08f, -1f, 0.68f), 0.055f))
            .Add(Pole(Leg(1f, 1.2f, 0.03f), Leg(1f, -1.2f, 0.03f), 0.08f))
            .Add(Pole(Leg(1f, 1.1f, 0.7f), Leg(1f, -1.1f, 0.7f), 0.055f));
    }

    private static MeshBuilder Trestle()
    {
        var aside = new Vector3(k_GangwayHalfWidth - 0.1f, -0.13f, 0f);
        Vector3 middle = Vector3.Lerp(s_GangwayTop, s_GangwayFoot, 0.42f) + aside;
        return Pole(s_GangwayTop + aside, s_GangwayFoot + aside, 0.08f)
            .Add(Pole(middle + new Vector3(0.3f, -4f, 0f), middle, 0.09f));
    }

    /// <summary>The roof rests on the back posts alone: front ones would stand in the hunter's view.</summary>
    private static MeshBuilder RoofSide(Colour colour)
    {
        const float length = 1.55f;
        var foot = new Vector3(k_HalfWidth, 0f, -k_HalfWidth);
        var ridge = new Vector3(0f, k_RoofHeight + 0.95f, 0f);
        Vector3 head = foot with { Y = k_RoofHeight }, eaves = new(k_HalfWidth + 0.28f, k_RoofHeight - 0.03f, 0f);
        return Pole(foot, head, 0.085f)
            .Add(Pole(head, ridge + new Vector3(0f, -0.12f, -k_HalfWidth), 0.05f))
            .Add(Pole(head, head with { X = 0f }, 0.05f))
            .Add(Pole(foot with { Y = k_RailHeight }, head with { Z = 0f }, 0.05f))
            .Add(Pole(head, head with { Z = 1.1f }, 0.06f))
            .Add(Planking(ridge, eaves, length, colour).Move(0f, 0f, -0.25f)
                .Paint(vertex => vertex.normal.Y < -0.7f ? s_Timber : vertex.colour));
    }

    /// <summary>
    /// The upright boards along the deck's front, which hide the hunter's legs. They end below the middle rail, so as
    /// not to hide what stands at the seat's foot from him when he looks down at it, upright or leaning out.
    /// </summary>
    private static MeshBuilder Boarding() => Planking(s_GangwayTop, -s_GangwayTop, 0.36f, s_Planks.Shaded(0.9f))
        .Rotate(0f, 90f, 90f).Move(0f, 0.12f, k_HalfWidth + 0.08f);

    /// <summary>Boards laid across a line, with their tops on it.</summary>
    private static MeshBuilder Planking(Vector3 from, Vector3 to, float halfWidth, Colour colour)
    {
        int count = Maths.RoundToInt(Vector3.Distance(from, to) / 0.28f);
        float width = Vector3.Distance(from, to) / count;
        var boards = new MeshBuilder();
        for (int i = 0; i < count; i++)
        {
            Colour weathered = colour.Shaded(0.86f + 0.2f * Noise.Hash(i, count));
            boards.Add(Shapes.Box(halfWidth * 2f, 0.05f, width - 0.018f).Paint(weathered)
                .Move(0.1f * (Noise.Hash(i) - 0.5f), -0.025f, 0f).Rotate(Quaternion.LookAlong(to - from))
                .Move(Vector3.Lerp(from, to, (i + 0.5f) / count)));
        }

        return boards;
    }

    private static MeshBuilder Railing(Vector3 from, Vector3 to)
    {
        Vector3 overhang = (to - from).normalised * 0.14f, rail = Vector3.Up * k_RailHeight;
        var railing = Pole(from - overhang + rail, to + overhang + rail, 0.036f)
            .Add(Pole(from + rail / 2f, to + rail / 2f, 0.028f));
        int bays = Maths.CeilToInt(Vector3.Distance(from, to) / (2.1f * k_HalfWidth));
        foreach (Vector3 post in Spline.Through([from, to], bays + 1))
            railing.Add(Pole(post + Vector3.Down * 0.3f, post + rail * 1.07f, 0.048f));
        return railing;
    }
}
