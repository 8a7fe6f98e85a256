/*
 * Runs platforms, elevators, teleport pads and movers in a simulated world with steps of 0.02 s,
 * and checks where they end up. The tests of loading copy the saved state of a machine caught
 * partway into a newly built one, then let the world run on and check that the copy carries on
 * from there. Small factories build the machines, and touring platforms write the waypoints they
 * reach into one shared list.
 */
using Highseat.Content;
using VeskFPS;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class MachineTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World(step: 0.02f);
    private readonly List<int> m_Visits = [];

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(true, false, new[] { 0, 1 })]
    [InlineData(false, false, new[] { 4, 3, 2, 1 })]
    [InlineData(false, true, new[] { 1 })]
    public void APlatformTakesTheShorterWayThatItHas(bool circular, bool direct, int[] visits)
    {
        // Waypoints lie one unit and one second apart. From 5 to 1 a circular route takes two
        // hops, through 0, and a line four, so 6 s covers either.
        var platform = Tourer(6, circular, start: 5);

        platform.GoToWaypoint(1, direct);
        m_World.Run(6f);

        Assert.Equal(visits, m_Visits);
        Expect.Near(Vector3.Right, platform.fixedPosition, 1e-4f);
    }

    [Fact]
    public void ALoopBegunDuringAMoveVisitsEachWaypointOnceAndOutlivesALoad()
    {
        var platform = Tourer(3, circular: false);
        platform.GoToWaypoint(1);
        m_World.Run(0.5f);

        platform.LoopWaypoints(forward: true);
        m_World.Run(2f);
        // At about 2.5 s the platform has reached 1 and 2 and is halfway back to 1. The copy must
        // finish that hop and go on to 0 and 1.
        SaveRoundTrip.Copy(platform, Tourer(3, circular: false), SaveMode.Default);
        // Both platforms write to the same list, so the first has to go or its visits would be
        // mixed with the copy's.
        platform.sceneObject.Destroy();
        m_World.Run(3f);

        Assert.Equal([1, 2, 1, 0, 1], m_Visits);
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(0f)]
    public void AnElevatorLoadedWhileItsDoorClosesRidesOnPastAFloorWithoutADoor(float doorSeconds)
    {
        var saved = Elevator(doorSeconds);
        saved.PressFloorButton(0);
        m_World.Run(0.8f);
        saved.PressFloorButton(2);
        var loaded = Elevator(doorSeconds);

        SaveRoundTrip.Copy(saved, loaded, SaveMode.Default);
        m_World.RunUntil(() => loaded.currentFloorIndex == 1);
        // Floor 1 has no door. Pressing 2 again while passing it must not upset the ride, which
        // ends at floor 2, 8 units up.
        loaded.PressFloorButton(2);
        m_World.RunUntil(() => loaded.m_Floors[2]!.state == DoorState.Open);

        Expect.Near(Vector3.Up * 8f, loaded.m_Cab!.fixedPosition, 1e-4f);
    }

    [Fact]
    public void APadCanBeUsedAgainAfterSteppingOffAndLeadsToTheSameSpotOfTheOther()
    {
        Teleporter near = Pad(Vector3.Zero, yaw: 0f), far = Pad(Vector3.Right * 10f, yaw: 90f);
        (near.m_Target, far.m_Target) = (far, near);
        Scenery.Floor();
        var rider = new Mover(HunterGraph.Graph, Vector3.Left);
        var body = Scenes.Find<VeskCC.VeskCharacterController>()!;
        body.sceneObject.tag = ICharacter.k_PlayerTag;

        // The pad's trigger reaches 2 units to each side, so the first spot is off it and the
        // second on it. The first round leaves right after the call, and the second calls while
        // the rider is off the pad; neither may leave the pad unusable.
        foreach (var spot in (Vector3[])[Vector3.Back * 5f, Vector3.Left])
        {
            m_World.Run(0.2f);
            near.Teleport();
            body.Teleport(spot, Quaternion.Identity);
        }

        m_World.Run(1f);
        Assert.True(near.m_Interactable!.interactable);
        near.Teleport();
        m_World.Run(2f);
        // The rider stood one unit to the left of the near pad. Turned by the far pad's yaw of 90,
        // that offset becomes one unit forward, hence (10, 0, 1).
        Expect.Near(new Vector3(10f, 0f, 1f), rider.position, 0.05f);

        far.Teleport();
        m_World.Run(1f);
        Expect.Near(Vector3.Left, rider.position, 0.05f);
    }

    [Fact]
    public void AMoverLoadedAtItsFarEndComesBackFromThere()
    {
        ObjectMover Mover() =>
            new SceneObject("Mover").Add<ObjectMover>(mover => mover.m_OffsetPosition = Vector3.Up * 2f);
        ObjectMover saved = Mover(), loaded = Mover();
        saved.SwapState();
        m_World.Run(2f);

        SaveRoundTrip.Copy(saved, loaded, SaveMode.Default);
        loaded.SwapState();
        m_World.Run(0.25f);

        // A quarter of a second brings it 0.5 down from 2. A copy that had lost its state would
        // have set out from 0 instead.
        Expect.Near(Vector3.Up * 1.5f, loaded.transform.position, 0.05f);
    }

    [Fact]
    public void AnElevatorLoadedWhileOpeningOpensADoorThatWasNotSaved()
    {
        ElevatorController saved = Elevator(60f), loaded = Elevator(60f);
        m_World.Step();
        saved.PressFloorButton(0);

        // Only the controller is copied, not its doors, so the loaded one must open its own. The
        // 60 s keep that door from closing again within the 5 s run.
        SaveRoundTrip.Copy(saved, loaded, SaveMode.Default);
        m_World.Run(5f);

        Assert.Equal(DoorState.Open, loaded.m_Floors[0]!.state);
    }

    private static ElevatorController Elevator(float doorSeconds) =>
        new SceneObject("Lift").Add<ElevatorController>(lift =>
        {
            lift.m_Cab = new SceneObject("Cab").Add<ElevatorMovingPlatform>();
            lift.m_Floors =
                [new SceneObject("Low").Add<SlidingDoor>(), null, new SceneObject("High").Add<SlidingDoor>()];
            lift.m_DoorOpenDuration = doorSeconds;
        });

    private static Teleporter Pad(Vector3 position, float yaw)
    {
        var pad = new SceneObject("Pad");
        pad.transform.SetPose(position, Quaternion.FromEuler(0f, yaw, 0f));
        pad.Add<BoxCollider>(box => (box.size, box.isTrigger) = (Vector3.One * 4f, true));
        return pad.Add<Teleporter>(added => added.m_Interactable = new SceneObject("Button").Add<InteractiveObject>());
    }

    private WaypointMovingPlatform Tourer(int count, bool circular, int start = 0)
    {
        var platform = new SceneObject("Tourer").Add<WaypointMovingPlatform>(added =>
        {
            added.m_Waypoints = [.. Enumerable.Range(0, count).Select(i =>
                new WaypointMovingPlatform.Waypoint(Vector3.Right * i, default))];
            added.m_JourneyTimes = [.. Enumerable.Repeat(1f, count)];
            (added.m_Circular, added.m_StartingWaypoint) = (circular, start);
        });
        platform.onReachedWaypoint += m_Visits.Add;
        // This step moves on whatever else is in the world too, so a platform already under way
        // gains 0.02 s.
        m_World.Step();
        return platform;
    }
}
