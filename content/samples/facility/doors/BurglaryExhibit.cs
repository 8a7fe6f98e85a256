/*
 * Builds three huts whose doors are opened in different ways: one by a code, two by picking, at a
 * low and a high difficulty. A bench in front holds what is needed for both, the note and the
 * picks. Note and keypad are linked only by a shared string.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class BurglaryExhibit : Exhibit<FacilityScene>
{
    /// <summary>
    /// Given to the note and to the keypad as its lock's identity; with two different strings the
    /// note would not belong to this lock.
    /// </summary>
    private const string k_Code = "store code";

    public override string title => "Codes and Picks";

    public override string hint =>
        "The note on the bench tells the keypad's code. The picks beside it open the other two doors, with patience.";

    public override Lot lot => Lot.Left(2, depth: 14f);

    public override void Build(SceneObject plot)
    {
        var bench = plot.Bench("Burglar's Bench", new Vector3(2.5f, 0f, 3f), length: 1.8f);
        bench.CodeNote("Note", new Vector3(-0.4f, RangeProps.k_BenchHeight + 0.01f, 0f), k_Code);
        bench.Lockpicks(new Vector3(0.4f, RangeProps.k_BenchHeight + 0.01f, 0f));
        plot.Place("Burglar's Mark", new Vector3(2.5f, 0f, 2f));

        AddKeypad(Hut.AddTo(plot, "Code Lock", -1, Colour.Hex(0xD3A748)));
        AddPickedDoor(Hut.AddTo(plot, "Easy Lock", 0, Colour.Hex(0x6E8F5A)), difficulty: 0.2f);
        AddPickedDoor(Hut.AddTo(plot, "Hard Lock", 1, Colour.Hex(0xB5523B)), difficulty: 0.9f);
        PickedLock.AddTo(plot);
    }

    private static void AddKeypad(SceneObject hut)
    {
        var face = Shapes.Box(0.19f, 0.055f, 0.012f).Move(0f, 0.12f, 0f).Paint(Theme.Leaf);
        // Twelve keys in rows of three. Key 5 has column 5 % 3 = 2 and row 5 / 3 = 1, so it sits
        // at x = 0.068 and y = 0.045 - 0.056 = -0.011.
        for (int key = 0; key < 12; key++)
        {
            face.Add(Shapes.Box(0.05f, 0.04f, 0.024f).Move((key % 3 - 1) * 0.068f, 0.045f - key / 3 * 0.056f, 0f)
                .Paint(Theme.Cream));
        }

        var (door, keypad) = (hut.SwingDoor(), hut.WallBox<KeypadInteractiveObject>("Keypad", "Enter a Code", face));
        (keypad.m_Door, keypad.m_KeypadPopup, keypad.m_LockID, keypad.m_PassCode) =
            (door, LockPopups.Keypad, k_Code, [4, 0, 7, 1]);
        // The leaf gets an ordinary handle as well, which works the same door as the keypad.
        door.Knob<DoorInteractiveObject>().m_Door = door;
    }

    private static void AddPickedDoor(SceneObject hut, float difficulty)
    {
        var door = hut.SwingDoor();
        // The pickable object takes the place of the ordinary knob. Its action text is set within
        // Knob, so it can be copied only after that call, to serve as the text for opening too.
        var keyhole = door.Knob<PickableLockedDoorInteractiveObject>();
        (keyhole.m_Door, keyhole.m_LockpickDifficulty, keyhole.m_TooltipOpenAction) =
            (door, difficulty, keyhole.m_TooltipAction);
    }
}
