/*
 * Builds solids of known volume and compares that with the volume their triangles enclose, then
 * renders a painted ball and reads single pixels of the picture. The table of solids feeds the
 * first test by name, and SculptedCapsule supplies its last entry.
 */
using Highseat.Content;

namespace Highseat.Tests;

public sealed class ModellingTests
{
    private static readonly Vector2[] s_Clockwise = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Volumes come from geometry. The L-shaped outline has area 3, and depth 2 makes 6. The bevel
    /// takes about 0.05² / 2 off 24 units of edge, 0.03 in all. The capsule is a cylinder of 0.785
    /// and a ball of 0.524.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder> build, float volume)> s_Solids = new()
    {
        ["box"] = (() => Shapes.Box(1f, 2f, 3f), 6f),
        ["bevelled box"] = (() => Shapes.Box(1f, 2f, 3f, bevel: 0.05f), 5.97f),
        ["concave extrusion"] = (() => Shapes.Extrusion(s_Clockwise, 2f, bevel: 0.02f, bevelSteps: 3), 6f),
        ["cone"] = (() => Shapes.Cone(1f, 3f, sides: 64), MathF.PI),
        ["upright tube"] = (() => Shapes.Tube([default, Vector3.Up, 2f * Vector3.Up], 1f, 1f, sides: 64), MathF.Tau),
        ["geodesic sphere"] = (() => Shapes.GeodesicSphere(1f, subdivisions: 3), 4.19f),
        ["mirrored spheres"] = (() => Shapes.Sphere(1f, 48, 32).Move(2f, 0f, 0f).Mirror(), 8.38f),
        ["sculpted capsule"] = (SculptedCapsule, 1.309f),
    };

    public static TheoryData<string> solids => [.. s_Solids.Keys];

    /// <summary>A hole or a face turned inward changes the volume, the more so away from the origin.</summary>
    [Theory]
    [MemberData(nameof(solids))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var solid = s_Solids[name].build().Move(5f, 7f, -6f);

        // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of
        // this product; on a closed surface the parts outside the solid cancel out.
        float volume = Enumerable.Range(0, solid.triangleCount)
            .Sum(triangle => Vector3.Dot(solid.Triangle(triangle).a.position, solid.AreaNormal(triangle)) / 6f);

        Assert.InRange(volume / s_Solids[name].volume, 0.98f, 1.02f);
    }

    [Fact]
    public void APortraitFromTheRightShowsThePaintedFrontOnTheRight()
    {
        var ball = Shapes.GeodesicSphere(1f, subdivisions: 2);
        var texture = SurfacePainter.Paint(ball, 128, _ => 1f, at => at.position.Z > 0f ? Colour.Red : Colour.Blue);

        var picture = new Portrait(64, 64) { yaw = 90f }.Render(ball, texture);

        // Columns 16 and 48 lie equally far from the middle, so a view from the other side would
        // swap the colours.
        Assert.True(picture[48, 32] is { X: > 0.5f, Z: < 0.3f, W: 1f });
        Assert.True(picture[16, 32] is { X: < 0.3f, Z: > 0.5f, W: 1f });
        Assert.Equal(0f, picture[2, 2].W);
    }

    private static MeshBuilder SculptedCapsule()
    {
        var clay = new Sculpture();
        clay.Add(0.01f, new(new(0f, 1f, 0f), 0.5f, 1f, 0), new(new(0f, 1f, 1f), 0.5f, 1f, 0));
        return clay.BuildHalf(cell: 0.03f, triangles: 400, _ => 1f).Mirror();
    }
}
