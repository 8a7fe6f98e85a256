/*
 * Checks sliding, hinged and physics-driven doors, along with the trigger that works a door and
 * the handle that twists. Build makes a door of the wanted kind, and shared cases run over the
 * three kinds through the common base class. Several tests save an object in the middle of a
 * movement, copy its state into a twin and let the twin finish. The worlds must run for a while
 * between calls, because doors move over time.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class DoorTests
{
    public static TheoryData<Type> Kinds => [typeof(SlidingDoor), typeof(KinematicHingeDoor), typeof(PhysicsHingeDoor)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheLockHoldsOnlyADoorThatIsShut(Type kind)
    {
        using var world = new TestWorld();
        var door = Build(kind);
        // Locked while shut, the door must ignore the Open that follows.
        door.Lock();
        door.Open();
        world.Run(0.3f);
        Assert.Equal(DoorState.Closed, door.state);
        Assert.Equal(0f, door.normalisedOpen, 0.001f);

        door.Unlock();
        door.Open();
        world.RunUntil(() => door.state == DoorState.Open, 2f);
        // Locked while open, the door may still move. After 0.3 seconds of closing it is not yet
        // shut, so the second Open is obeyed in spite of the lock.
        door.Lock();
        door.Close();
        world.Run(0.3f);
        door.Open();
        world.Run(6f);
        Assert.Equal(DoorState.Open, door.state);
        Assert.Equal(1f, door.normalisedOpen, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALoadedDoorCarriesOnClosingAndStaysShut(Type kind)
    {
        using var world = new TestWorld();
        var (saved, loaded, heard) = (Build(kind), Build(kind), 0);
        // Counts lock events on the twin only. Loading sets its lock without raising one, so the
        // count must still be 0 at the end.
        loaded.onIsLockedChanged += () => heard++;
        saved.Open();
        world.Run(2f);
        saved.Close();
        saved.Lock();
        world.RunUntil(() => saved.normalisedOpen < 0.6f);

        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);
        // Switched off so that only the twin plays on from here.
        saved.sceneObject.active = false;
        world.Step(2);
        // Saved just under 0.6, the twin must go on from there and not jump to either end.
        Assert.InRange(loaded.normalisedOpen, 0.4f, 0.6f);

        // Past a physical door's time-out.
        world.Run(6f);
        Assert.Equal((DoorState.Closed, true, 0), (loaded.state, loaded.isLocked, heard));
        Assert.Equal(0f, loaded.normalisedOpen, 0.005f);
    }

    [Theory]
    [InlineData(true, true, false, 120f)]
    [InlineData(true, true, true, -120f)]
    [InlineData(true, false, true, 120f)]
    [InlineData(false, true, false, -120f)]
    public void AHingedDoorSwingsAWayThatItHasAPivotFor(bool hasPositive, bool hasNegative, bool reverse, float yaw)
    {
        using var world = new TestWorld();
        var (saved, loaded) = (NewDoor(), NewDoor());
        // With both pivots, reverse picks the negative one. With a single pivot the door uses the
        // one it has, whatever reverse says.
        saved.Open(reverse);
        world.Run(0.5f);

        // Copied part way through the swing. The twin was never told to open, so its direction
        // must come from the save.
        SaveRoundTrip.Copy(saved, loaded);
        world.Run(1.1f);

        // Compared as a difference of angles, so that -120 and 240 count as the same.
        Assert.Equal(0f, Maths.DeltaAngle(yaw, loaded.transform.eulerAngles.Y), 0.01f);

        KinematicHingeDoor NewDoor() => new SceneObject("Door").Add<KinematicHingeDoor>(door =>
            (door.m_PositiveRotationTransform, door.m_NegativeRotationTransform) =
                (hasPositive ? door.transform : null, hasNegative ? door.transform : null));
    }

    [Theory]
    [InlineData(true, DoorState.Open)]
    [InlineData(false, DoorState.Closed)]
    public void ABlockedPhysicalDoorGivesUpAndSaysHowItStands(bool wasOpen, DoorState expected)
    {
        using var world = new TestWorld();
        var door = Build(typeof(PhysicsHingeDoor));
        if (wasOpen)
            door.Open();
        // Lets an opened door swing clear before the wedge appears in its path.
        world.Run(2f);
        var wedge = new SceneObject("Wedge").Add<BoxCollider>(box => box.size = new Vector3(0.2f));
        // The wedge reaches from 0.03 to 0.23 in Z and the shut leaf only to 0.025, so they do not
        // touch at rest. A closing leaf is held off the frame and an opening one is stopped almost
        // at once.
        wedge.transform.position = new Vector3(0.8f, 0f, 0.13f);

        (wasOpen ? door.Close : (Action)(() => door.Open()))();
        // Long enough for the door to give up, after which it reports the end it was trying to
        // leave.
        world.Run(5.2f);

        Assert.Equal(expected, door.state);
    }

    [Theory]
    [InlineData(true, DoorState.Closed)]
    [InlineData(false, DoorState.Open)]
    public void ATriggerHoldsItsDoorUntilTheLastHasLeft(bool charactersOnly, DoorState withOnlyACrate)
    {
        using var world = new TestWorld();
        var (door, zone) = (Build(typeof(SlidingDoor)), new SceneObject("Zone"));
        zone.Add<BoxCollider>(box => box.isTrigger = true);
        zone.Add<DoorTrigger>(trigger => (trigger.m_Door, trigger.m_CharactersOnly) = (door, charactersOnly));
        var visitors = Array.ConvertAll([ICharacter.k_PlayerTag, ICharacter.k_PlayerTag, ""], tag =>
        {
            var visitor = new SceneObject("Visitor") { tag = tag };
            visitor.Add<BoxCollider>();
            // Kinematic, so that the visitors stay in the zone instead of falling or pushing one
            // another out.
            visitor.Add<RigidBody>(body => body.isKinematic = true);
            return visitor;
        });
        world.Run(2f);

        foreach (var (index, expected) in new[] { DoorState.Open, withOnlyACrate, DoorState.Closed }.Index())
        {
            // A visitor leaves by being switched off, not by moving out, and must still be counted
            // as gone. The two tagged as players go first, which leaves the untagged crate to show
            // what charactersOnly changes.
            visitors[index].active = false;
            world.Run(2f);
            Assert.Equal(expected, door.state);
        }
    }

    [Fact]
    public void ALoadedHandleFinishesItsTwist()
    {
        using var world = new TestWorld();
        var (saved, loaded) = (NewHandle(), NewHandle());
        saved.Twist();
        world.Run(0.5f);

        SaveRoundTrip.Copy(saved, loaded);
        world.Step();
        // Half a second in, the handle stands near 20 of its 40 degrees, and the twin must show
        // this one frame after loading.
        Assert.Equal(20f, loaded.transform.eulerAngles.Z, 1.5f);
        world.Run(0.6f);
        Assert.Equal(Quaternion.Identity, loaded.transform.localRotation);

        // A damaged file's mode leaves the handle at rest, and so saved.
        SaveRoundTrip.Copy(
            writer =>
            {
                writer.WriteValue("mode", 7);
                writer.WriteValue("progress", 0.5f);
            },
            reader => loaded.ReadProperties(reader, null!));
        // A handle at rest writes nothing, so equal bytes show that mode 7 was not taken over.
        byte[] nothing = SaveRoundTrip.Bytes(_ => { });
        Assert.Equal(nothing, SaveRoundTrip.Bytes(writer => loaded.WriteProperties(writer, null!, default)));

        static AnimatedDoorHandle NewHandle() =>
            new SceneObject("Handle").Add<AnimatedDoorHandle>(handle => handle.m_TwistAngle = Vector3.Forward * 40f);
    }

    private static DoorBase Build(Type kind)
    {
        var root = new SceneObject("Door");
        var leaf = root.AddChild("Leaf");
        // The second section is left at its default and has no transform, which the door has to
        // put up with.
        if (kind == typeof(SlidingDoor))
            return root.Add<SlidingDoor>(door => door.m_Sections = [new(leaf.transform, Vector3.Right), default]);
        if (kind == typeof(KinematicHingeDoor))
            return root.Add<KinematicHingeDoor>(door => door.m_PositiveRotationTransform = leaf.transform);

        // Above any twin, which it would otherwise collide with.
        root.transform.position = Vector3.Up * 3f * Scenes.FindAll<Hinge>().Count;
        // Moved half its width to the right, so that the leaf turns about its edge and not its
        // middle.
        leaf.Add<BoxCollider>(box => (box.size, box.centre) = (new Vector3(1f, 2f, 0.05f), Vector3.Right / 2f));
        leaf.Add<RigidBody>(body => (body.mass, body.drag, body.angularDrag) = (6f, 2f, 2f));
        return root.Add<PhysicsHingeDoor>(door => door.m_Hinge = leaf.Add<Hinge>());
    }
}
