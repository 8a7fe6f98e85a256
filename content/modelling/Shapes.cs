namespace Highseat.Content;

/// <summary>
/// White, closed solids to build models from. Round ones come smooth with their sharp rims kept;
/// <see cref="MeshBuilder.Facet"/> makes any of them flat.
/// </summary>
public static class Shapes
{
    private const float k_CreaseAngle = 50f;

    /// <summary>A box about the origin, with every edge cut back by the bevel.</summary>
    public static MeshBuilder Box(float x, float y, float z, float bevel = 0f) =>
        Extrusion(Outline.Rectangle(x, y, bevel), z, bevel).Facet();

    public static MeshBuilder Box(Vector3 size, float bevel = 0f) => Box(size.X, size.Y, size.Z, bevel);

    /// <summary>A cylinder that stands on the origin.</summary>
    public static MeshBuilder Cylinder(float radius, float height, int sides = 12) =>
        Cone(radius, height, sides, radius);

    /// <summary>A cone that stands on the origin, cut off where it has a top radius.</summary>
    public static MeshBuilder Cone(float radius, float height, int sides = 12, float topRadius = 0f) =>
        Lathe([new(radius, 0f), new(topRadius, height)], sides);

    /// <summary>A globe about the origin, with its poles on y.</summary>
    public static MeshBuilder Sphere(float radius, int sides = 12, int bands = 8)
    {
        var profile = Enumerable.Range(0, bands + 1)
            .Select(band => radius * new Vector2(float.SinPi(band / (float)bands), -float.CosPi(band / (float)bands)));
        return Lathe([.. profile], sides).Smooth();
    }

    /// <summary>A ball of even triangles (20, 80, 320...), the start of a rock or a crown.</summary>
    public static MeshBuilder GeodesicSphere(float radius, int subdivisions = 1)
    {
        var ball = new MeshBuilder();
        for (int i = 0; i < 10; i++)
        {
            bool upper = i % 2 == 0;
            Split(Belt(i), Belt(i + (upper ? 1 : 2)), Belt(i + (upper ? 2 : 1)), subdivisions);
            Split(Belt(i), upper ? Belt(i + 2) : -Vector3.UnitY, upper ? Vector3.UnitY : Belt(i + 2), subdivisions);
        }

        return ball.Scale(radius).Smooth();

        static Vector3 Belt(int i) =>
            Vector3.Normalize(
                new Vector3(float.SinPi(i % 10 / 5f), i % 2 == 0 ? 0.5f : -0.5f, float.CosPi(i % 10 / 5f)));

        void Split(Vector3 a, Vector3 b, Vector3 c, int depth)
        {
            if (depth == 0)
            {
                ball.AddFace(Colour.White, a, b, c);
                return;
            }

            Vector3 ab = Vector3.Normalize(a + b), bc = Vector3.Normalize(b + c), ca = Vector3.Normalize(c + a);
            Split(a, ab, ca, depth - 1);
            Split(b, bc, ab, depth - 1);
            Split(c, ca, bc, depth - 1);
            Split(ab, bc, ca, depth - 1);
        }
    }

    /// <summary>A profile of (radius, y) points, from the bottom up, turned about y.</summary>
    public static MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 12, bool capped = true)
    {
        var circle = Outline.Circle(1f, sides);
        var rings = profile.Select(at => Array.ConvertAll(circle, c => new Vector3(c.Y * at.X, at.Y, c.X * at.X)));
        return Loft([.. rings], capped);
    }

    /// <summary>
    /// An outline in x and y (concave or not, in either order) given a depth along z, about z = 0. The bevel cuts
    /// back the rims of both faces, and rounds them when it has more than one step.
    /// </summary>
    public static MeshBuilder Extrusion(
        IReadOnlyList<Vector2> outline, float depth, float bevel = 0f, int bevelSteps = 1)
    {
        var ordered = Outline.Anticlockwise(outline);
        var rings = new List<Vector3[]>();
        for (int step = bevel > 0f ? bevelSteps : 0; step >= 0; step--)
        {
            var (sin, cos) = float.SinCosPi(0.5f * step / bevelSteps);
            var inset = Outline.Inset(ordered, bevel * (1f - cos));
            float z = depth / 2f - bevel * (1f - sin);
            rings.Insert(rings.Count / 2, Array.ConvertAll(inset, point => new Vector3(point, -z)));
            rings.Insert(rings.Count / 2 + 1, Array.ConvertAll(inset, point => new Vector3(point, z)));
        }

        var solid = Loft(rings);
        return bevelSteps > 1 ? solid : solid.Smooth(25f);
    }

    /// <summary>A round tube along a path, tapering evenly from one radius to the other.</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, float startRadius, float endRadius, int sides = 8) =>
        Tube(path, t => float.Lerp(startRadius, endRadius, t), sides);

    /// <summary>A round tube whose radius is given for 0 (the first point) to 1 (the last).</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 8) =>
        Sweep(path, t => Outline.Circle(radius(t), sides));

    /// <summary>
    /// Carries an anticlockwise section, given for 0 (the first point) to 1 (the last), along a path without
    /// twisting. At the start the section's y lies towards <paramref name="up"/>.
    /// </summary>
    public static MeshBuilder Sweep(IReadOnlyList<Vector3> path, Func<float, Vector2[]> section, Vector3? up = null)
    {
        var rings = new List<Vector3[]>();
        var y = up ?? Vector3.UnitY;
        for (int i = 0; i < path.Count; i++)
        {
            var centre = path[i];
            var along = MeshBuilder.Direction(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            var across = Vector3.Cross(y, along);
            if (across.LengthSquared() < 1e-6f)
                across = Vector3.Cross(MathF.Abs(along.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, along);
            var x = Vector3.Normalize(across);
            y = Vector3.Cross(along, x);
            rings.Add(Array.ConvertAll(section(i / (path.Count - 1f)), point => centre + x * point.X + y * point.Y));
        }

        return Loft(rings);
    }

    /// <summary>
    /// A skin over rings of equally many points. Rings that advance along z run from +x towards +y. A ring may
    /// shrink to a point.
    /// </summary>
    public static MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        var solid = new MeshBuilder();
        int sides = rings[0].Length;
        foreach (var point in rings.SelectMany(ring => ring))
            solid.AddVertex(point);
        for (int first = 0; first + sides < solid.vertices.Count; first += sides)
        {
            for (int side = 0; side < sides; side++)
            {
                int a = first + side, b = first + (side + 1) % sides;
                AddUnlessEmpty(solid, a, b, b + sides);
                AddUnlessEmpty(solid, a, b + sides, a + sides);
            }
        }

        if (capped)
        {
            foreach (var (a, b, c) in Outline.Triangulate(rings[0]))
                AddUnlessEmpty(solid, c, b, a);
            int last = solid.vertices.Count - sides;
            foreach (var (a, b, c) in Outline.Triangulate(rings[^1]))
                AddUnlessEmpty(solid, last + a, last + b, last + c);
        }

        return solid.Smooth(MathF.Max(k_CreaseAngle, MathF.Min(365f / sides, 80f)));
    }

    private static void AddUnlessEmpty(MeshBuilder solid, int a, int b, int c)
    {
        var corner = solid.vertices[a].position;
        var area = Vector3.Cross(solid.vertices[b].position - corner, solid.vertices[c].position - corner);
        if (area.LengthSquared() > 1e-20f)
            solid.AddTriangle(a, b, c);
    }
}
