/*
 * Builds a log cabin as one model from boxes and cylinders. Roofed joins the walls, the openings
 * and a roof in the given colour; all three share the half sizes and course height, so their edges
 * meet. The long sides run along Z and the gables face along it. Mirror adds a copy reflected in
 * X, so the order of moves, turns and mirrors decides where parts land.
 */
namespace Highseat.Content;

/// <summary>A log cabin, to give a far shore its scale.</summary>
internal static class Cabin
{
    private const float k_HalfLength = 3.4f;
    private const float k_HalfWidth = 2.5f;
    private const float k_Course = 0.42f;
    private const int k_WallCourses = 6;
    private const int k_GableCourses = 4;

    private static readonly Colour s_Logs = Colour.Hex(0x8E5C38);
    private static readonly Colour s_Stone = Colour.Hex(0x84838A);
    private static readonly Colour s_Trim = Colour.Hex(0xE8DCC4);

    public static Prop Roofed(Colour roof) =>
        new("Cabin", Finishes.Matt, (Walls().Add(Openings()).Add(Roof(roof)), 2000f)) { yard = 14f };

    private static MeshBuilder Walls()
    {
        var walls = Shapes.Box(2f * k_HalfWidth + 0.3f, 2f, 2f * k_HalfLength + 0.3f).Paint(s_Stone)
            .Move(0f, -0.8f, 0f);
        for (int course = 0; course < k_WallCourses + k_GableCourses; course++)
        {
            float height = 0.3f + course * k_Course;
            // Full width up to course 4, then narrower by a sixth per course: 5/6 at course 5, 1/6
            // at course 9.
            float across = (k_HalfWidth + 0.35f)
                * MathF.Min((k_WallCourses + k_GableCourses - course) / (k_GableCourses + 2f), 1f);
            // Gable logs lie half a course higher than side logs, so the two interlock at the
            // corners.
            walls.Add(Log(across, course).Move(k_HalfLength, height + k_Course / 2f, 0f).Mirror().Rotate(0f, 90f, 0f));
            if (course < k_WallCourses)
                walls.Add(Log(k_HalfLength + 0.35f, course + 9).Move(k_HalfWidth, height, 0f).Mirror());
        }

        return walls;
    }

    private static MeshBuilder Log(float halfLength, int seed)
    {
        Colour bark = s_Logs.Shaded(0.85f + 0.25f * Noise.Hash(seed));
        // The radius is over half a course, so stacked logs overlap. Painting follows the turn, as
        // only then do the ends face along Z.
        return Shapes.Cylinder(k_Course * 0.58f, 2f * halfLength, 5).Move(0f, -halfLength, 0f).Rotate(90f, 0f, 0f)
            .PaintFaces(face => MathF.Abs(face.normal.Z) > 0.9f ? s_Trim : bark);
    }

    /// <summary>A door and a window in the gable, and two windows in each side.</summary>
    private static MeshBuilder Openings()
    {
        // Depths grow from 0.56 to 0.62, and 0.66 for a window's bar, so each layer stands proud
        // of the last.
        static MeshBuilder Framed(float width, float height, int colour) =>
            Shapes.Box(width + 0.2f, height + 0.2f, 0.56f).Paint(s_Trim)
                .Add(Shapes.Box(width, height, 0.62f).Paint(Colour.Hex(colour)));

        static MeshBuilder Window() =>
            Framed(0.8f, 0.7f, 0x2A3644).Add(Shapes.Box(0.07f, 0.7f, 0.66f).Paint(s_Trim)).Move(0f, 1.6f, 0f);

        // The first mirror pairs the windows, the turn brings them to a side, and the second
        // mirror fills the other side.
        return Window().Move(1.5f, 0f, k_HalfWidth).Mirror().Rotate(0f, 90f, 0f).Mirror()
            .Add(Window().Move(1.1f, 0f, k_HalfLength))
            .Add(Framed(0.85f, 1.8f, 0x7A2E24).Move(-0.8f, 1.15f, k_HalfLength));
    }

    private static MeshBuilder Roof(Colour colour)
    {
        const float ridge = (k_WallCourses + k_GableCourses + 1.2f) * k_Course;
        // Painted before tilting, while the underside still faces straight down; afterwards the
        // eave's edge would pass the test too. The chimney comes after Mirror, so there is just
        // one.
        return Shapes.Box(4.2f, 0.3f, 2f * k_HalfLength + 1.5f)
            .PaintFaces(face => face.normal.Y < -0.5f ? s_Logs.Shaded(0.5f) : colour)
            .Move(2f, 0f, 0f).Rotate(0f, 0f, -38f).Move(0f, ridge, 0f).Mirror()
            .Add(Shapes.Box(0.7f, 2.2f, 0.7f).Paint(s_Stone).Move(1f, ridge - 0.3f, -1.4f));
    }
}
