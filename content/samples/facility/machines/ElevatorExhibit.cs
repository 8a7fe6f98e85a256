/*
 * Raises a three-storey tower with a working lift. The controller is added first because the
 * buttons on the landings and in the cab call it, and it is then given its doors and its cab. A
 * press passes a floor number to the controller, whose floor-change event updates the readout in
 * the cab. Floors count from 0 in code and from 1 in names and lettering.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

internal sealed class ElevatorExhibit : Exhibit<FacilityScene>
{
    private const int k_Floors = 3;
    private const float k_Storey = 3.5f, k_Shaft = 3f, k_Wall = 0.16f;

    public override string title => "Elevator";

    public override string hint => "Call it with the button by its door, step in, and choose a floor.";

    public override Lot lot => Lot.Right(0);

    public override void Build(SceneObject plot)
    {
        // The tower's origin is the middle of its lowest doorway.
        var tower = plot.Place("Tower", new(0f, 0f, 10f));
        var lift = tower.Add<ElevatorController>(added => (added.m_FloorHeight, added.m_CabSpeed) = (k_Storey, 1.5f));
        // A door's place in this list is its floor number, the same number that the buttons send.
        lift.m_Floors = [.. Enumerable.Range(0, k_Floors).Select(floor => AddLanding(tower, lift, floor))];
        lift.m_Cab = AddCab(tower, lift);

        const float height = k_Floors * k_Storey;
        tower.Block(
            "Back Wall", new(0f, height / 2f, k_Shaft + 0.2f), new(k_Shaft + 0.5f, height, k_Wall), Finish.Stone);
        foreach (float side in (float[])[-1f, 1f])
        {
            tower.Block(
                "Side Wall",
                new(side * (k_Shaft / 2f + 0.17f), height / 2f, k_Shaft / 2f + 0.1f),
                new(k_Wall, height, k_Shaft + 0.1f),
                Finish.Stone);
            // Centred at 3.5 and 7 high, so it runs from the ground to the top balcony at 2 × 3.5.
            // That 2 goes with having three floors.
            tower.Block("Pillar", new(side * 1.9f, k_Storey, -2.9f), new(0.2f, 2f * k_Storey, 0.2f), Finish.Steel);
        }
    }

    private static DoorBase AddLanding(SceneObject tower, ElevatorController lift, int floor)
    {
        var landing = tower.Place($"Landing {floor + 1}", Vector3.Up * floor * k_Storey);
        // The wall is 3.5 wide, so each pier is (3.5 - 1.3) / 2 = 1.1 and the lintel is 3.5 - 2.25
        // = 1.25 high.
        float pier = (k_Shaft + 0.5f - Hut.k_DoorWidth) / 2f, lintel = k_Storey - Hut.k_DoorHeight;
        landing.Block(
            "Lintel", Vector3.Up * (k_Storey - lintel / 2f), new(Hut.k_DoorWidth, lintel, k_Wall), Finish.Stone);
        foreach (float side in (float[])[-1f, 1f])
        {
            var centre = new Vector3(side * (Hut.k_DoorWidth + pier) / 2f, k_Storey / 2f, 0f);
            landing.Block("Pier", centre, new(pier, k_Storey, k_Wall), Finish.Stone);
        }

        // The lowest landing is on the ground and needs neither a floor nor rails. Higher up, the
        // balcony's top is level with the landing and its inner edge passes under the wall to z =
        // 0.08.
        if (floor > 0)
        {
            landing.Block("Balcony", new(0f, -0.1f, -1.46f), new(4f, 0.2f, 3.08f), Finish.Timber);
            landing.Block("Rail", new(0f, 1f, -2.9f), new(4f, 0.1f, 0.1f), Finish.Timber);
            foreach (float side in (float[])[-1f, 1f])
                landing.Block("Rail", new(side * 1.9f, 1f, -1.5f), new(0.1f, 0.1f, 3f), Finish.Timber);
        }

        landing.Place("Step", new(0f, 0f, -1.3f));
        // At -0.12 the back of the button, which is 0.08 deep, lies flush against the wall's face
        // at -0.08.
        landing.PushButton("Call", new(1.05f, 1.4f, -0.12f), () => lift.PressFloorButton(floor));
        return landing.SlidingDoor();
    }

    private static ElevatorMovingPlatform AddCab(SceneObject tower, ElevatorController lift)
    {
        // The buttons, panel and display are all children of this deck and so travel with it.
        var cab = tower.Deck("Cab", new(0f, 0.02f, k_Shaft / 2f + 0.1f), k_Shaft);
        // Each pass has its own floor variable, so each button keeps its own number. The spacing
        // centres three buttons, at x = -0.5, 0 and 0.5.
        foreach (int floor in Enumerable.Range(0, k_Floors))
            cab.PushButton($"Floor {floor + 1}", new(0.5f * (floor - 1), 1.4f, 1.4f), () =>
                lift.PressFloorButton(floor));
        cab.Model("Panel", new(0f, 1.1f, 1.46f), Shapes.Box(1.8f, 2.1f, 0.04f).Paint(Theme.Pine)).Moving();

        // Lettering is drawn over the scene, so it is on only for whoever is in the cab.
        var display = cab.Place("Display", new(0f, 1.85f, 1.42f));
        var face = display.Add<UiCanvas>(canvas => (canvas.inWorld, canvas.rect.size) = (true, new Vector2(400f, 80f)));
        // Turns the canvas units into a display about 1.33 wide and 0.27 high.
        display.transform.localScale = Vector3.One / 300f;
        face.Label("Floor", "Floor: 1", TextStyle.Title with { colour = Theme.Brass }).Fill();
        var readout = display.Add<DoorsDemoElevatorReadout>();
        lift.m_OnFloorChange.Bind(floor => readout.OnFloorChange(floor));
        // Starts off, and the zone below switches it as the visitor enters and leaves.
        face.enabled = false;
        float shaftHeight = k_Floors * k_Storey;
        // Belongs to the tower and spans its whole height, so it holds the rider at every floor
        // without moving. It begins at z = 0.4, past the door, which keeps people on the landing
        // out of it.
        var inside = tower.Zone("Shaft", new(0f, shaftHeight / 2f, 1.7f), new(k_Shaft, shaftHeight, 2.6f))
            .Add<SoloCharacterTriggerZone>();
        inside.m_OnTriggerEnter.BindSet(() => face.enabled, true);
        inside.m_OnTriggerExit.BindSet(() => face.enabled, false);
        return cab.Add<ElevatorMovingPlatform>();
    }
}
