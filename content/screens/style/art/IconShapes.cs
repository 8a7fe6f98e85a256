/*
 * Holds the one-colour icons as path text on a grid 24 units wide, y down, keyed by the names in
 * Icons. The table is built once, when the class is first used, and nothing is parsed or painted
 * until IconShape.Draw runs on an entry. The helpers from PathData return path text as well, so
 * shapes are combined by joining strings. With only one colour to work with, inner detail such as
 * a keyhole or a clock's hands is cut out as a gap. Outlines that are long or used twice stand as
 * constants above the table.
 */
using static Highseat.Content.PathData;

namespace Highseat.Content;

/// <summary>The drawings behind <see cref="Icons"/>, under the same names.</summary>
internal static class IconShapes
{
    /// <summary>
    /// Mirrored about y = 12, like the two sound waves drawn beside it. It ends at x = 11.3, or
    /// 11.7 with the softening stroke, while the first wave begins at 15 less half its pen of 2,
    /// which is 14. That leaves about 2.3 units clear; a wider cone would run into the wave.
    /// </summary>
    private const string k_Speaker = "M2.5 9.3 H6.3 L11.3 5 V19 L6.3 14.7 H2.5Z";
    /// <summary>
    /// A box from 4.5 to 19.5 across and 10.5 to 21.5 down, with corners rounded by 2 units. The
    /// shackle is a separate line whose two ends rest on the top edge at y = 10.5, so moving that
    /// edge means moving the ends too, or the lock comes apart. The keyhole is placed by its own
    /// coordinates and does not follow the body either.
    /// </summary>
    private const string k_LockBody = "M6.5 10.5 H17.5 Q19.5 10.5 19.5 12.5 V19.5 Q19.5 21.5 17.5 21.5 H6.5 " +
        "Q4.5 21.5 4.5 19.5 V12.5 Q4.5 10.5 6.5 10.5Z";
    /// <summary>
    /// Serves both Shield, where it stands whole, and Rank, where a star and two chevrons are cut
    /// out of it, so a change here alters both. Keep it wide enough for the chevrons: the upper one
    /// runs from 7.6 to 16.4, and with half the groove's pen of 1.6 on each side it takes up 6.8 to
    /// 17.2, inside the shield's 3.5 to 20.5.
    /// </summary>
    private const string k_Shield =
        "M12 1.8 Q16 4.3 20.5 4.5 V12 Q20.5 18.5 12 22.4 Q3.5 18.5 3.5 12 V4.5 Q8 4.3 12 1.8Z";

    /// <summary>The left antler, from the brow to the tip of its beam and back by way of the tines.</summary>
    private const string k_Antler = "M10.1 12.2 C9.2 10.9 6.6 10.7 4.9 9.3 Q2.2 9.5 0.7 7.3 Q2.4 8.5 4 8.3 " +
        "C2.5 6.3 2.5 3.5 3.9 0.9 C3.4 3 3.5 5 4.3 6.6 Q4.6 4.2 6.4 2.5 Q5.1 5.2 5.3 7.9 L6.1 8.6 " +
        "Q6.2 6.1 8.3 4.5 Q7 6.9 7.2 9.1 L8.5 9.6 Q8.7 8.1 10.4 7 Q9.4 8.6 9.6 10.1 Q10.7 10.7 11.2 11.9Z";

    /// <summary>
    /// The left half of the face, the muzzle and an ear, as three closed shapes. Face and muzzle
    /// reach x = 12.1, just past the middle at 12, so that the two halves overlap and no seam shows
    /// between them. The gap from the face at 20.4 to the muzzle at 21.3 is 0.9 units. The stag's
    /// softening of 0.25 leaves 0.65 of it, where the usual 0.8 would leave only 0.1 and nearly
    /// close it.
    /// </summary>
    private const string k_HalfHead = "M12.1 11.7 Q9.4 11.7 9.2 13.6 L9.1 15.3 Q10.4 17.6 10.6 20.4 L12.1 20.4Z " +
        "M10.7 21.3 Q10.8 22.9 12.1 23.1 L12.1 21.3Z M8.4 13.3 Q6.9 11.7 4.6 12.1 Q5.6 14.7 8.3 14.4Z";

    /// <summary>
    /// Unnamed arguments go in the order solid, line, hole, groove. Holes and grooves are cut last,
    /// so they also cut through lines, and they may overshoot the shape, as the mouse's groove
    /// does, because cutting empty canvas changes nothing. Giving one path as both solid and line,
    /// as Play does, rounds its corners more and grows it by half the pen: with a pen of 2, the
    /// span from 7 to 20.5 becomes 6 to 21.5. Allow for that half pen near the grid's edge. A
    /// repeated key would silently replace the earlier drawing.
    /// </summary>
    public static readonly Dictionary<string, IconShape> All = new()
    {
        [nameof(Icons.Back)] = new(line: "M15 4.5 L7.5 12 L15 19.5", pen: 3.2f),
        [nameof(Icons.Next)] = new(line: "M9 4.5 L16.5 12 L9 19.5", pen: 3.2f),
        [nameof(Icons.Up)] = new(line: "M4.5 15.5 L12 8 L19.5 15.5", pen: 3.2f),
        [nameof(Icons.Down)] = new(line: "M4.5 8.5 L12 16 L19.5 8.5", pen: 3.2f),
        [nameof(Icons.Close)] = new(line: "M5.5 5.5 L18.5 18.5 M18.5 5.5 L5.5 18.5", pen: 3.2f),
        [nameof(Icons.Tick)] = new(line: "M4 12.8 L9.5 18.2 L20 6.5", pen: 3.4f),
        [nameof(Icons.Plus)] = new(line: "M12 4.5 V19.5 M4.5 12 H19.5", pen: 3.4f),
        [nameof(Icons.Minus)] = new(line: "M4.5 12 H19.5", pen: 3.4f),
        [nameof(Icons.Play)] = new("M7 4 L20.5 12 L7 20Z", "M7 4 L20.5 12 L7 20Z", pen: 2f),
        [nameof(Icons.Pause)] = new(Box(5.5f, 4f, 4.4f, 16f, 1f) + Box(14.1f, 4f, 4.4f, 16f, 1f)),
        [nameof(Icons.Restart)] = new("M21 3.4 V10.2 H14.2Z", "M18.3 7.6 A7.8 7.8 0 1 0 19.5 14.8", pen: 2.8f),
        [nameof(Icons.Home)] = new("M12 2.8 L22 11.5 H19 V20.8 H5 V11.5 H2Z", hole: Box(9.8f, 14f, 4.4f, 9f, 1f)),
        [nameof(Icons.Gear)] = new(Cog(12f, 12f, 10.2f, 7.6f, 8), hole: Circle(12f, 12f, 3.5f)),
        [nameof(Icons.Power)] = new(line: "M12 3 V11.5 M7 6.3 A8.2 8.2 0 1 0 17 6.3", pen: 2.7f),
        [nameof(Icons.Lock)] = new(
            k_LockBody, "M8 10.5 V7.3 A4 4 0 0 1 16 7.3 V10.5", Circle(12f, 15f, 1.7f), "M12 15 V18.2"),
        [nameof(Icons.Clock)] = new(
            Circle(12f, 13.5f, 8.5f),
            "M9.8 2.2 H14.2 M12 2.5 V5 M18.2 7.3 L19.7 5.8",
            groove: "M12 8.4 V13.7 L15.4 15.7",
            pen: 2.1f),
        [nameof(Icons.Calendar)] = new(
            Box(3.5f, 5f, 17f, 16f, 2f),
            "M8 2.8 V5 M16 2.8 V5",
            Box(2f, 8.6f, 20f, 1.1f),
            "M8.4 15.2 L11 17.7 L15.8 12.8"),
        [nameof(Icons.Trophy)] = new(
            "M6.8 3 H17.2 V9.5 A5.2 5.2 0 0 1 6.8 9.5Z M11 14 H13 V19 H11Z M8.5 18.6 H15.5 L16.5 21.2 H7.5Z",
            BothSides("M6.8 5.3 H3.2 V7 Q3.2 11 7.5 11.6"), Star(12f, 8.3f, 3f, 1.3f), pen: 1.7f),
        [nameof(Icons.Crosshair)] = new(
            Circle(12f, 12f, 1.2f),
            Circle(12f, 12f, 7.6f) + "M12 1.8 V7.2 M12 16.8 V22.2 M1.8 12 H7.2 M16.8 12 H22.2",
            pen: 2f),
        [nameof(Icons.Target)] = new(Circle(12f, 12f, 2f), Circle(12f, 12f, 9.5f) + Circle(12f, 12f, 5.6f), pen: 1.9f),
        [nameof(Icons.Bullet)] = new(
            "M12 1.2 Q13.6 3.3 13.6 6.5 V8.6 L14.7 10.6 V22.6 H9.3 V10.6 L10.4 8.6 V6.5 Q10.4 3.3 12 1.2Z",
            hole: Box(8f, 6.5f, 8f, 0.7f) + Box(8f, 20.6f, 8f, 0.8f)),
        [nameof(Icons.Rifle)] = new(
            "M0.6 13 L5.6 12.4 L7.6 11.3 H17.6 V12.6 L9.6 13.5 L7.4 14.6 L6 14.2 L0.9 16.6Z",
            "M17 11.4 H23.4 M8 8.9 H14.5 M7.4 8.6 V9.2 H8.6 V8.6Z M13.6 8.5 V9.3 H15.2 V8.5Z M9.8 9 V11 M12.4 9 V11",
            pen: 0.9f),
        [nameof(Icons.Heart)] = new(BothSides("M12 20.8 C6 16.4 2.5 13 2.5 8.9 C2.5 3.4 9.7 2.2 12 7.2Z")),
        [nameof(Icons.Star)] = new(Star(12f, 12.8f, 10.4f, 4.9f)),
        [nameof(Icons.Shield)] = new(k_Shield),
        [nameof(Icons.Rank)] = new(
            k_Shield,
            hole: Star(12f, 8.6f, 3.2f, 1.4f),
            groove: "M7.6 12.2 L12 14.6 L16.4 12.2 M8.6 15.9 L12 17.8 L15.4 15.9"),
        [nameof(Icons.Bolt)] = new("M14 2 L5 13.6 H11 L10 22 L19 10.2 H13Z"),
        [nameof(Icons.Gift)] = new(
            Box(3f, 8f, 18f, 3.6f, 0.6f) + Box(4.6f, 13.6f, 14.8f, 7.6f, 0.8f),
            BothSides("M12 7.4 C10.5 1.8 5.6 2.6 6.6 5.6 Q7.3 7.4 12 7.4"), Box(11.2f, 8.4f, 1.6f, 14f), pen: 1.7f),
        [nameof(Icons.Tasks)] = new(
            Box(4.5f, 4.2f, 15f, 17.6f, 1.8f) + Box(9f, 2f, 6f, 3f, 1f),
            groove: "M7.4 10.2 L8.7 11.5 L10.8 9 M13.2 10.4 H16.6 M7.4 16.4 L8.7 17.7 L10.8 15.2 M13.2 16.6 H16.6"),
        [nameof(Icons.Contract)] = new(
            "M5 2.5 H14.5 L19.5 7.5 V21.5 H5Z",
            groove: "M8.4 8.4 H12 M8.4 12.2 H16 M8.4 17.6 Q10 14.6 11 16.8 T16 16.6"),
        [nameof(Icons.Shop)] = new(
            "M5.8 6.8 H21.5 L19.4 14 H7.6Z" + Circle(9.3f, 20.4f, 1.4f) + Circle(17.6f, 20.4f, 1.4f),
            "M2.2 3.6 H4.8 L8 16.8 H19", pen: 1.9f),
        [nameof(Icons.Video)] = new(Box(2.2f, 5f, 19.6f, 14f, 3f), hole: "M9.6 8.2 L16.2 12 L9.6 15.8Z"),
        [nameof(Icons.Sound)] = new(k_Speaker, "M15 9 Q17.2 12 15 15 M18.3 5.8 Q23.3 12 18.3 18.2", pen: 2f),
        [nameof(Icons.Music)] = new(
            Circle(6.4f, 18f, 2.9f) + Circle(17f, 16f, 2.9f) + "M8.7 5 L19.3 2.8 V6.4 L8.7 8.6Z",
            "M8.7 18 V5 M19.3 16 V3", pen: 2f),
        [nameof(Icons.Download)] = new(line: "M12 3.2 V14.5 M6.8 9.8 L12 15 L17.2 9.8 M4 17 V20.5 H20 V17", pen: 2.6f),
        [nameof(Icons.Save)] = new(
            "M3.8 3.8 H17 L20.2 7 V20.2 H3.8Z", hole: Box(7f, 5.4f, 8f, 4f, 0.5f) + Circle(12f, 15f, 2.8f)),
        [nameof(Icons.Grid)] = new(BothSides(Box(3.8f, 3.8f, 6.7f, 6.7f, 1.2f) + Box(3.8f, 13.5f, 6.7f, 6.7f, 1.2f))),
        [nameof(Icons.Info)] = new(
            Circle(12f, 12f, 9.6f), hole: Circle(12f, 7.4f, 1.5f) + Box(10.8f, 10.4f, 2.4f, 7.4f, 1.1f)),
        [nameof(Icons.Alert)] = new(
            "M12 3.6 L21.4 20 H2.6Z",
            "M12 3.6 L21.4 20 H2.6Z",
            Box(10.9f, 8.4f, 2.2f, 6.6f, 1f) + Circle(12f, 17.6f, 1.35f),
            pen: 2f),
        [nameof(Icons.Network)] = new(
            Circle(12f, 18.8f, 1.7f), "M2.6 9.2 Q12 1 21.4 9.2 M6.6 13.8 Q12 9 17.4 13.8", pen: 2.6f),
        [nameof(Icons.Person)] = new(Circle(12f, 7.4f, 4.2f) + "M4 21 Q4 14 12 14 Q20 14 20 21Z"),
        [nameof(Icons.Eye)] = new(Circle(12f, 12f, 2.9f), "M2 12 Q12 -0.5 22 12 Q12 24.5 2 12Z", pen: 2f),
        [nameof(Icons.Zoom)] = new(
            line: Circle(10.2f, 10.2f, 6.9f) + "M15.4 15.4 L21 21 M10.2 7.4 V13 M7.4 10.2 H13", pen: 2.2f),
        [nameof(Icons.Mouse)] = new(Box(5.8f, 2.4f, 12.4f, 19.2f, 6.1f), groove: "M12 1 V10.2 M4 10.2 H20"),
        [nameof(Icons.Hand)] = new(
            "M8.6 12 H19.4 V17 Q19.4 22 14.4 22 H13 Q10.6 22 9.2 20.2 L4.4 14.6 Q4.6 12.6 6.6 13.6 L8.6 15.2Z",
            "M9.7 3.2 V14 M12.7 9.8 V14 M15.7 10.6 V14 M18.5 11.6 V14", pen: 2.6f),
        [nameof(Icons.Arrow)] = new("M12 2.5 L20 20.5 L12 16.4 L4 20.5Z"),
        [nameof(Icons.Map)] = new(
            "M2.6 6 L8.8 3.8 L15.2 6 L21.4 3.8 V18 L15.2 20.2 L8.8 18 L2.6 20.2Z", groove: "M8.8 2 V20 M15.2 4 V22"),
        [nameof(Icons.Compass)] = new(
            "M16.6 7.4 L13.8 13.8 L7.4 16.6 L10.2 10.2Z", Circle(12f, 12f, 9.6f), Circle(12f, 12f, 1.1f), pen: 1.9f),
        [nameof(Icons.Mountain)] = new(
            "M1.4 19.6 L9 5 L13.6 13.6 L16.4 9.4 L22.6 19.6Z",
            hole: "M9 7 L11.4 11.6 L9.9 10.9 L8.8 12.2 L7.9 10.9 L6.7 11.4Z"),
        [nameof(Icons.Paw)] = new(BothSides(
            Circle(8.9f, 6.2f, 2.1f) + Circle(4.3f, 10.9f, 1.9f) +
            "M12 11.4 C8.8 11.4 8.6 14.2 6.6 16 C4.6 18.2 6.4 21.4 9.4 20.4 Q10.8 19.9 12 19.9Z")),
        [nameof(Icons.Antlers)] = new(BothSides(
            "M9.8 21.6 C9.4 18.8 6 17.8 4.2 15.2 Q1.8 14.8 0.8 12.6 Q2 13.6 3.3 13.6 C1.8 10.2 2.4 5.8 4.6 2.4 " +
            "C3.6 5.4 3.4 8.4 4.1 11 Q4.8 7.6 7.4 5.4 Q5.4 9.2 5.4 13.6 L6.2 14.7 Q6.4 11.2 9.2 9 " +
            "Q7.6 12.4 7.7 16 L8.8 17 Q9.1 14.8 10.9 13.6 Q10 15.8 10.2 18.4 Q11.2 19.8 11.3 21.4Z"))
        {
            softening = 0.4f,
        },
        [nameof(Icons.Stag)] = new(
            BothSides(k_Antler + k_HalfHead), hole: BothSides("M9.6 14.7 Q10.8 14.8 10.9 16.1 Q9.8 15.9 9.6 14.7Z"))
        {
            softening = 0.25f,
        },
        [nameof(Icons.Brackets)] = new(line: BothSides("M2 7.5 V2 H7.5 M2 16.5 V22 H7.5"), pen: 1.7f),
    };
}
