/*
 * Compares casts, overlaps and penetrations from Physics with distances worked out by ExactShape,
 * and terrain with a mesh of the same triangles. Each case draws a random obstacle and puts it
 * into the one collider by replacing its parts, then queries at once, without stepping the world.
 * Cases where rounding may decide either way are skipped, so two of the tests count those that
 * remain and fail if there are too few.
 */
using Point = Highseat.Tests.ExactShape.Point;

namespace Highseat.Tests;

/// <summary>Random queries against <see cref="ExactShape"/>, far enough from the origin for rounding to show.</summary>
public sealed class QueryAccuracyTests
{
    /// <summary>
    /// Half a millimetre, in metres.
    /// </summary>
    private const float k_Millimetres = 0.0005f;
    private const float k_Degrees = 0.1f;
    private const int k_Cases = 250;

    private static readonly Vector3 s_Place = new(90f, 20f, -70f);

    /// <summary>
    /// The fixed seed repeats the same cases in each run. xUnit creates the class anew for every
    /// test case, so no test shifts the numbers of another.
    /// </summary>
    private readonly Random m_Random = new(7);

    public static TheoryData<string> Obstacles => ["box", "sphere", "capsule", "triangle"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void RaysSpheresAndCapsulesStopWhereTheyFirstTouch(string kind)
    {
        using var world = new TestWorld();
        var collider = new SceneObject("Obstacle").Add<CompoundCollider>();
        int hits = 0;
        for (int i = 0; i < k_Cases * 3; i++)
        {
            var obstacle = RandomShape(kind, s_Place);
            collider.parts = [obstacle];
            // The start is 6 m from the place and the aim within a metre or so of it, so the
            // obstacle lies well inside the cast's 12 m.
            var start = s_Place + Offset().normalised * 6f;
            var direction = (s_Place + Offset() - start).normalised;
            // The cases take turns: a ray, which is a sphere without radius, then a sphere, then a
            // capsule.
            var mover = i % 3 == 0 ? Convex.Sphere(start, 0f) : RandomShape(i % 3 == 1 ? "sphere" : "capsule", start);

            // A ray is taken as a very thin sphere, so that it has a gap that passes zero.
            var probe = mover with { radius = MathF.Max(mover.radius, 1e-5f) };
            double Gap(double travel) => ExactShape.Gap(probe, (Point)direction * travel, obstacle).gap;
            // The gap between two convex shapes is convex along a straight path, so it has one
            // lowest stretch, and before that it only falls.
            double deepest = ExactShape.Lowest(Gap, 12);
            bool found = Physics.Cast(mover, direction, out var hit, 12f);
            if (Gap(deepest) > 0)
            {
                // The mover never touches, so the cast must miss; only when it passes within half
                // a millimetre may it report a hit.
                Assert.False(found && Gap(deepest) > k_Millimetres);
                continue;
            }

            // Searching no further than the deepest point gives the moment of entering, not that
            // of leaving.
            double distance = ExactShape.Root(Gap, deepest);
            // For a ray this line is only about 1e-5 long, so it is scaled up in double before it
            // is cast to single precision and normalised.
            var normal =
                (ExactShape.Gap(probe, (Point)direction * distance, obstacle).away * 1e4).ToVector().normalised;
            // In a glancing hit, a small error in the gap grows up to seven times or more in the
            // distance. Back faces are left out because a triangle need not stop what comes from
            // behind.
            if (Vector3.Dot(normal, direction) > -0.15f || obstacle.IsBackFace(normal))
                continue;

            hits++;
            Assert.True(found);
            Assert.Equal(distance, hit.distance, k_Millimetres);
            // A ray touches with too short a line to judge the angle by. A metre out along the
            // reported normal, the line back to the obstacle is long and agrees only if that
            // normal is right.
            if (mover.radius == 0f)
                normal = ExactShape.Gap(Convex.Sphere(hit.point + hit.normal, 0f), default, obstacle).away.ToVector();
            Assert.InRange(Vector3.Angle(normal, hit.normal), 0f, k_Degrees);
            Assert.Equal(0, ExactShape.Gap(Convex.Sphere(hit.point, 0f), default, obstacle).gap, k_Millimetres);
        }

        // Without this, a mistake that skipped nearly all the cases would pass unnoticed. At least
        // 84 of the 750 casts must get this far.
        Assert.True(hits > k_Cases / 3, $"Only {hits} casts hit.");
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void APenetrationIsTheShortestWayOut(string kind)
    {
        using var world = new TestWorld();
        var collider = new SceneObject("Obstacle").Add<CompoundCollider>();
        int overlaps = 0;
        for (int i = 0; i < k_Cases * 2; i++)
        {
            var obstacle = RandomShape(kind, s_Place);
            collider.parts = [obstacle];
            var capsule = RandomShape("capsule", s_Place + Offset());
            var (gap, away) = ExactShape.Gap(capsule, default, obstacle);
            // A gap this close to zero could be called either way, and a triangle's back face need
            // not count as an overlap.
            if (Math.Abs(gap) < k_Millimetres
                || (away.length > 1e-4 && obstacle.IsBackFace(away.ToVector().normalised)))
                continue;

            Assert.Equal(gap < 0, Physics.Overlaps(capsule));
            Assert.Equal(gap < 0, Physics.Penetration(capsule, collider, out var direction, out float depth));
            if (gap > 0)
                continue;

            overlaps++;
            float most = kind == "triangle" ? 2f : k_Millimetres;
            // Moved by the reported depth, the capsule has to be just free. A triangle gets up to
            // 2 m of play, which matters where its surface cuts the axis.
            Assert.InRange(ExactShape.Gap(capsule, direction * depth, obstacle).gap, -k_Millimetres, most);
            // If the axis runs through the core or nearly touches it, the exact line gives no
            // usable direction or depth. At 0.1 from a box, a radius of 0.4 must give a depth of
            // 0.3.
            if (away.length > 0.05)
            {
                Assert.Equal(-gap, depth, k_Millimetres);
                Assert.InRange(Vector3.Angle(away.ToVector(), direction), 0f, k_Degrees);
            }
        }

        Assert.True(overlaps > k_Cases / 5, $"Only {overlaps} shapes overlapped.");
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void ABoxStopsWhereOneOfItsEdgesOrTheObstaclesCornersFirstTouches(string kind)
    {
        using var world = new TestWorld();
        var collider = new SceneObject("Obstacle").Add<CompoundCollider>();
        for (int i = 0; i < k_Cases; i++)
        {
            var obstacle = RandomShape(kind, s_Place);
            collider.parts = [obstacle];
            // A triangle is approached from its front along its normal, as its back may let the
            // box through. Aiming at the obstacle's centre makes every cast hit.
            var side = kind == "triangle" ? obstacle.faceNormal : Offset().normalised;
            var box = RandomShape("box", obstacle.centre + side * 6f);

            Assert.True(Physics.Cast(box, -side, out var hit, 12f));
            Assert.InRange(GapTo(box.Moved(-side * hit.distance), obstacle), -k_Millimetres, k_Millimetres);
            // Three millimetres earlier the shapes must still be apart. Together with the touch
            // above, this pins the distance to the first contact.
            Assert.True(GapTo(box.Moved(-side * (hit.distance - 0.003f)), obstacle) > 1e-5);
            Assert.Equal(0, ExactShape.Gap(Convex.Sphere(hit.point, 0f), default, obstacle).gap, k_Millimetres);
        }

        // Gap takes only capsules, so the box is tried as its bare edges. Two separate solids with
        // flat faces are always nearest at an edge or corner of one of them, so trying the edges
        // of each against the other covers every case.
        static double GapTo(Convex box, Convex obstacle) => Math.Min(
            Edges(box).Min(edge => ExactShape.Gap(edge, default, obstacle).gap),
            Edges(obstacle).Min(edge => ExactShape.Gap(edge, default, box).gap));
    }

    [Fact]
    public void TerrainAnswersAsTheMeshOfItsTrianglesDoes()
    {
        using var world = new TestWorld();
        var terrain = Scenery.Terrain(40, Scenery.Hills);
        var mesh = Scenery.Triangulated(terrain);
        terrain.sceneObject.active = true;
        // Both surfaces lie in the same place, so the layers keep the two queries apart: the mesh
        // answers on layer 1, the terrain on 0.
        mesh.sceneObject.layer = 1;

        for (int i = 0; i < k_Cases * 8; i++)
        {
            // The starts spread over 24 m each way while the terrain ends at 20, so casts past its
            // border are compared too.
            var start = Offset() * new Vector3(24f, 1f, 24f) + Vector3.Up * 6.5f;
            var mover = i % 2 == 0 ? Convex.Sphere(start, 0f) : RandomShape("capsule", start);
            var direction = i % 5 == 0 ? Vector3.Down : Offset() - Vector3.Up * 0.5f;

            bool found = Physics.Cast(mover, direction, out var onMesh, layers: 1 << 1);
            Assert.Equal(found, Physics.Cast(mover, direction, out var onTerrain, layers: 1 << 0));
            Assert.Equal(onMesh.distance, onTerrain.distance, 0.01f);
            if (found)
            {
                // The grid counts from its corner and the terrain is centred on the origin: x = -5
                // in the world is 15 in the grid.
                float height = terrain.grid!.HeightAt(onTerrain.point.X + 20f, onTerrain.point.Z + 20f);
                Assert.Equal(height, onTerrain.point.Y, k_Millimetres);
            }
        }
    }

    /// <summary>
    /// A box's corner number holds one bit per axis, and an edge joins two corners that differ in
    /// one bit. Starting only where that bit is clear gives each of the 12 edges once: corner 0
    /// leads to 1, 2 and 4. A sphere or capsule stands for itself, with its radius.
    /// </summary>
    private static IEnumerable<Convex> Edges(Convex shape) => shape.kind switch
    {
        ConvexKind.Box =>
            from corner in Enumerable.Range(0, 8)
            from bit in new[] { 1, 2, 4 }
            where (corner & bit) == 0
            select Convex.Capsule(shape.Corner(corner), shape.Corner(corner | bit), 0f),
        ConvexKind.Triangle =>
        [
            Convex.Capsule(shape.a, shape.b, 0f),
            Convex.Capsule(shape.b, shape.c, 0f),
            Convex.Capsule(shape.c, shape.a, 0f),
        ],
        _ => [shape],
    };

    private float Between(float min, float max) => min + (max - min) * m_Random.NextSingle();

    private Vector3 Offset() => new(Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f));

    /// <summary>
    /// The added 0.1 keeps a box from being flat. The ends of a capsule and the corners of a
    /// triangle are separate draws, so their lengths and directions vary as well.
    /// </summary>
    private Convex RandomShape(string kind, Vector3 at) => kind switch
    {
        "box" => Convex.Box(at, Vector3.Abs(Offset()) + new Vector3(0.1f), Quaternion.FromEuler(Offset() * 180f)),
        "sphere" => Convex.Sphere(at, Between(0.2f, 0.8f)),
        "capsule" => Convex.Capsule(at + Offset() * 0.8f, at + Offset() * 0.8f, Between(0.2f, 0.6f)),
        _ => Convex.Triangle(at + Offset() * 2f, at + Offset() * 2f, at + Offset() * 2f),
    };
}
