namespace Highseat.Engine;

/// <summary>A line drawn for a developer.</summary>
/// <param name="seconds">How much longer it stays.</param>
public readonly record struct DebugLine(Vector3 start, Vector3 end, Colour colour, float seconds);

/// <summary>Thin lines in the world for finding faults. Every camera draws them.</summary>
public static class DebugLines
{
    private const int k_CircleSegments = 32;

    /// <summary>Width for each metre of distance: about a pixel and a half.</summary>
    private const float k_AngularWidth = 0.002f;

    private static readonly List<DebugLine> s_Lines = [];
    private static Geometry? s_Geometry;
    private static Material? s_Material;

    /// <summary>The colour of the lines that are drawn without one.</summary>
    public static Colour colour { get; set; } = Colour.White;

    /// <summary>The lines that the next frame shows.</summary>
    public static IReadOnlyList<DebugLine> lines => s_Lines;

    public static void Draw(Vector3 start, Vector3 end) => Draw(start, end, colour);

    /// <param name="seconds">How long it stays; at 0, for one frame.</param>
    public static void Draw(Vector3 start, Vector3 end, Colour lineColour, float seconds = 0f) =>
        s_Lines.Add(new DebugLine(start, end, lineColour, seconds));

    /// <summary>Three circles, one round each axis.</summary>
    public static void DrawSphere(Vector3 centre, float radius)
    {
        DrawCircle(centre, Vector3.UnitX * radius, Vector3.UnitY * radius);
        DrawCircle(centre, Vector3.UnitY * radius, Vector3.UnitZ * radius);
        DrawCircle(centre, Vector3.UnitZ * radius, Vector3.UnitX * radius);
    }

    internal static void Collect(DrawList list, in Viewpoint viewpoint)
    {
        if (s_Lines.Count == 0)
            return;

        s_Geometry ??= new Geometry();
        s_Material ??= new Material { shading = Shading.Unlit, blending = Blending.Transparent, fogged = false };
        s_Geometry.Clear();
        foreach (DebugLine line in s_Lines)
        {
            AddEnd(s_Geometry, viewpoint.position, line, line.start);
            AddEnd(s_Geometry, viewpoint.position, line, line.end);
            s_Geometry.JoinLastPairs();
        }

        list.AddOnTop(s_Geometry, s_Material);
    }

    internal static void Age(float seconds)
    {
        for (int i = 0; i < s_Lines.Count; i++)
            s_Lines[i] = s_Lines[i] with { seconds = s_Lines[i].seconds - seconds };
        s_Lines.RemoveAll(static line => line.seconds <= 0f);
    }

    private static void AddEnd(Geometry geometry, Vector3 eye, in DebugLine line, Vector3 point)
    {
        float width = Vector3.Distance(eye, point) * k_AngularWidth;
        Ribbon.AddPair(geometry, eye, point, line.end - line.start, width, line.colour, 0f);
    }

    private static void DrawCircle(Vector3 centre, Vector3 first, Vector3 second)
    {
        Vector3 previous = centre + first;
        for (int i = 1; i <= k_CircleSegments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / k_CircleSegments);
            Vector3 point = centre + first * cos + second * sin;
            Draw(previous, point);
            previous = point;
        }
    }
}
