/*
 * Builds a timber hut out of generated meshes, and shares its door and wall sizes with other code
 * that has to fit a doorway. AddTo places the hut and its named spots, then adds walls, gables,
 * roof, trim, name plaque and table in the hut's own space. No door is made here: the caller hangs
 * one on the object that AddTo returns.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>A boarded hut with a doorway. Its origin is the middle of the threshold, and z leads in.</summary>
internal static class Hut
{
    public const float k_DoorWidth = 1.3f;
    public const float k_DoorHeight = 2.25f;
    public const float k_WallThickness = 0.16f;

    private const float k_Width = 4f, k_Depth = 4f, k_Height = 2.7f, k_Rise = 1.1f;
    private const int k_Boards = 12;

    /// <summary>
    /// Three to a plot. It has spots named "Step" before its door, "Path" further out, and "Room" inside.
    /// </summary>
    /// <param name="place">-1, 0 or 1, from left to right.</param>
    public static SceneObject AddTo(SceneObject plot, string name, int place, Colour paint)
    {
        // Huts are 5.1 apart and 4 wide, which leaves a gap of 1.1 between neighbours.
        var hut = plot.Place(name, new Vector3(place * 5.1f, 0f, 8f));
        hut.Place("Path", Vector3.Back * 3.2f);
        hut.Place("Step", Vector3.Back * 1.3f);
        hut.Place("Room", Vector3.Forward * 2.6f);

        // The one layer of scenery that things cannot be used through.
        hut.layer = PhysicsFilter.LayerIndex.EnvironmentRough;
        AddWalls(hut, paint);
        // The prism is centred halfway back and is one wall thickness longer than the hut is deep,
        // so its ends are flush with the outer faces of the front and back walls.
        hut.Solid("Gables", new Vector3(0f, k_Height, k_Depth / 2f), Gables(), Finish.Timber with { colour = paint });
        hut.Model("Roof", new Vector3(0f, k_Height + k_Rise, k_Depth / 2f), Roof());
        hut.Model("Trim", Vector3.Zero, Trim());
        Signboard.Plaque(hut.Place("Name", new Vector3(0f, k_Height + 0.1f, -k_WallThickness)), name);
        hut.Bench("Table", new Vector3(0f, 0f, k_Depth - 0.55f), length: 2f);
        return hut;
    }

    private static void AddWalls(SceneObject hut, Colour paint)
    {
        // The front wall left over on each side of the doorway: (4 - 1.3) / 2 = 1.35. Centred at x
        // = 1.325, such a piece runs from the door's edge at 0.65 to the corner at 2.
        float beside = (k_Width - k_DoorWidth) / 2f;
        foreach (float side in (float[])[-1f, 1f])
        {
            Wall(new(side * (k_Width - beside) / 2f, 0f, 0f), 0f, beside, k_Height);
            Wall(new(side * k_Width / 2f, 0f, k_Depth / 2f), 90f, k_Depth, k_Height);
        }

        Wall(Vector3.Up * k_DoorHeight, 0f, k_DoorWidth, k_Height - k_DoorHeight);
        Wall(Vector3.Forward * k_Depth, 0f, k_Width, k_Height);

        void Wall(Vector3 foot, float yaw, float length, float height)
        {
            // Boards are 2.7 / 12 = 0.225 high, so full walls take 12 and the 0.45 above the door
            // takes 2. Rounding keeps a float error in the division from costing a board.
            const float k_Board = k_Height / k_Boards;
            var shape = new MeshBuilder();
            for (int board = 0; board < Maths.RoundToInt(height / k_Board); board++)
            {
                shape.Add(Shapes.Extrusion(Outline.Rectangle(k_WallThickness, k_Board, 0.015f), length).Facet()
                    .Rotate(0f, 90f, 0f).Move(0f, (board + 0.5f) * k_Board, 0f)
                    .Paint(paint.Shaded(0.92f + 0.12f * Noise.Hash(board, (int)foot.X))));
            }

            // One box stands in for all the boards of a wall. It is raised by half the height
            // because the wall's origin is at its foot.
            var size = new Vector3(length, height, k_WallThickness);
            hut.Model("Wall", foot, shape).Turned(0f, yaw, 0f).Sounding(Finish.Timber)
                .Add<BoxCollider>(box => (box.size, box.centre) = (size, Vector3.Up * height / 2f));
        }
    }

    private static MeshBuilder Gables() =>
        Shapes.Extrusion([new(-k_Width / 2f, 0f), new(k_Width / 2f, 0f), new(0f, k_Rise)], k_Depth + k_WallThickness)
            .Facet();

    private static MeshBuilder Roof()
    {
        const float k_Slope = 2.75f;
        // Rising 1.1 over a half-width of 2 gives about 28.8 degrees and a slope 2.28 long. The
        // 2.75 panel therefore overhangs the eaves by about 0.44.
        float pitch = float.RadiansToDegrees(MathF.Atan2(k_Rise, k_Width / 2f));
        return Shapes.Box(k_Slope, 0.1f, k_Depth + 0.9f, bevel: 0.02f).Move(k_Slope / 2f - 0.03f, 0.05f, 0f)
            .Rotate(0f, 0f, -pitch).Mirror().Paint(Finish.Steel.colour);
    }

    private static MeshBuilder Trim()
    {
        const float k_Proud = k_WallThickness + 0.06f;
        var corner = Shapes.Box(k_Proud, k_Height, k_Proud).Move(k_Width / 2f, k_Height / 2f, 0f);
        var jamb = Shapes.Box(0.12f, k_DoorHeight, k_Proud).Move(k_DoorWidth / 2f + 0.055f, k_DoorHeight / 2f, 0f);
        // Mirror comes before the door's head and the floor, which are centred already. The floor
        // is added after the cream paint so that it keeps its timber colour.
        return jamb.Add(corner).Add(corner.Move(0f, 0f, k_Depth)).Mirror()
            .Add(Shapes.Box(k_DoorWidth + 0.34f, 0.14f, k_Proud + 0.02f).Move(0f, k_DoorHeight + 0.065f, 0f))
            .Paint(Theme.Cream)
            .Add(Shapes.Box(k_Width, 0.016f, k_Depth).Move(0f, 0.008f, k_Depth / 2f).Paint(Finish.Timber.colour));
    }
}
