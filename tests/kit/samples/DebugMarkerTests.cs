/*
 * Draws debug markers and inspects the line segments they leave in DebugLines. One theory serves
 * them all: it looks up a drawing call by name in s_Markers, runs it at a fixed point, and then
 * checks the number of lines, their colour and how far they reach from that point.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class DebugMarkerTests : IDisposable
{
    private static readonly Colour s_Ink = new(1f, 0f, 0f, 1f);
    private static readonly Quaternion s_QuarterTurn = Quaternion.FromEuler(0f, 90f, 0f);

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and finds the call here.
    /// </summary>
    private static readonly Dictionary<string, Action<Vector3>> s_Markers = new()
    {
        ["cross"] = at => DebugGeo.DrawCrossMarker(at, 2f, s_Ink),
        ["cube"] = at => DebugGeo.DrawCubeMarker(at, 2f, s_Ink),
        ["sphere"] = at => DebugGeo.DrawSphereMarker(at, 3f, s_Ink),
        ["flat arrow"] = at => DebugGeo.DrawArrowMarker2D(at, Vector2.UnitX, 2f, s_Ink),
        ["solid arrow"] = at => ExtendedGizmos.DrawArrowMarker3D(at, Vector3.Up, 2f, s_Ink),
        ["circle"] = at => ExtendedGizmos.DrawCircleMarker2D(at, 2f, s_Ink),
        ["capsule"] = at => ExtendedGizmos.DrawCapsuleMarker(0.5f, 3f, at, s_Ink),
        ["cuboid"] = at => ExtendedGizmos.DrawCuboidMarker(at, 2f, 3f, s_QuarterTurn, s_Ink),
        ["rectangle"] = at => ExtendedGizmos.DrawBoxMarker2D(at, s_QuarterTurn, new Vector2(2f, 6f), s_Ink),
        ["ray of no direction"] = at => ExtendedGizmos.DrawRay(at, Vector3.Zero, 5f, s_Ink),
    };

    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Reach is measured from the marker's point. The rectangle of 2 by 6 is turned a quarter, so
    /// its half length 3 falls on X and its half width 1 on Z.
    /// </summary>
    [Theory]
    [InlineData("cross", 4, 1f, 1f, 1f)]
    [InlineData("cube", 12, 1f, 1f, 1f)]
    [InlineData("sphere", 48, 3f, 3f, 3f)]
    [InlineData("flat arrow", 8, 2f, 0f, 0.8f)]
    [InlineData("solid arrow", 28, 0.6f, 2f, 0.6f)]
    [InlineData("circle", 32, 2f, 0f, 2f)]
    [InlineData("capsule", 196, 0.5f, 1.5f, 0.5f)]
    [InlineData("cuboid", 12, 1f, 3f, 1f)]
    [InlineData("rectangle", 4, 3f, 0f, 1f)]
    [InlineData("ray of no direction", 1, 0f, 0f, 0f)]
    public void DrawsEachLineOnceAndReachesAsFarAsAsked(string marker, int lines, float x, float y, float z)
    {
        // Lies off the origin with three different coordinates, so a marker that ignores or swaps
        // them is caught.
        var at = new Vector3(5f, 6f, 7f);
        Colour before = DebugLines.colour;

        s_Markers[marker](at);

        Assert.Equal(lines, DebugLines.lines.Count);
        Assert.Equal(lines, DebugLines.lines.Distinct().Count());
        Assert.All(DebugLines.lines, line => Assert.Equal(s_Ink, line.colour));
        // Takes the largest coordinate on each axis over both ends of the lines, so only the
        // positive side is measured.
        Vector3 reach = DebugLines.lines.Select(line => Vector3.Max(line.start, line.end)).Aggregate(Vector3.Max) - at;
        // A NaN distance fails this comparison as well, which matters for the ray whose direction
        // has no length.
        Assert.True(Vector3.Distance(new Vector3(x, y, z), reach) < 1e-3f, $"It reaches {reach}.");
        // Drawing may switch the shared colour but has to put it back.
        Assert.Equal(before, DebugLines.colour);
    }
}
