/*
 * Builds three kinds of door into a hut's doorway, and the things that work them. Each door starts
 * with NewDoor, which places its root at the centre of the opening with sounds and layer, and then
 * gets either two sliding panels or one plank leaf from AddLeaf. Knob and WallBox make a leaf or a
 * box usable and mark the mesh that goes with it. Positions are measured from the centre of the
 * opening, and a side of 1 or -1 mirrors a part.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The doors that fit a <see cref="Hut"/>, and what works them.</summary>
internal static class DoorBuilders
{
    private const float k_Gap = 0.02f, k_Thickness = 0.06f, k_OpenAngle = 100f;
    /// <summary>
    /// A gap is left on both sides, so the leaf is 0.04 narrower and lower than the opening.
    /// </summary>
    private const float k_Width = Hut.k_DoorWidth - 2f * k_Gap, k_Height = Hut.k_DoorHeight - 2f * k_Gap;

    /// <summary>Metres next to the hinge that are not solid, so that an open leaf clears the wall.</summary>
    private const float k_HingeClearance = 0.14f;

    private static readonly Colour s_Iron = Colour.Hex(0x2F363A);

    extension(SceneObject hut)
    {
        /// <summary>Two steel panels that run into the walls.</summary>
        public SlidingDoor SlidingDoor()
        {
            // NewDoor sets all four sounds; the opening and closing ones are replaced below, and
            // those for the lock stay.
            var door = NewDoor<SlidingDoor>(hut);
            door.m_Sections = [Panel(door.sceneObject, -1f), Panel(door.sceneObject, 1f)];
            (door.m_OpenDuration, door.m_AudioOpen, door.m_AudioClose) = (0.9f, WorldSounds.Motor, WorldSounds.Motor);
            return door;
        }

        /// <summary>A plank door that swings away from whoever opens it.</summary>
        public KinematicHingeDoor SwingDoor()
        {
            var door = NewDoor<KinematicHingeDoor>(hut);
            // Both pivots stand at the right edge, one inside the other, and the leaf hangs from
            // the inner one. Whichever of them turns, the leaf goes with it, so the door has one
            // for each direction of swing.
            var inward = door.sceneObject.Place("Inward Pivot", Vector3.Right * k_Width / 2f);
            var outward = inward.AddChild("Outward Pivot");
            (door.m_PositiveRotationTransform, door.m_NegativeRotationTransform) =
                (inward.transform, outward.transform);
            door.m_DirectionTransform = door.sceneObject.Place("Front", Vector3.Zero, yaw: 180f).transform;
            (door.m_MaxAngle, door.m_OpenDuration, door.m_Handle) = (k_OpenAngle, 1.1f, AddLeaf(outward, -1f));
            return door;
        }

        /// <summary>A plank door that hangs on a real hinge, and opens inwards.</summary>
        public PhysicsHingeDoor LooseDoor()
        {
            var door = NewDoor<PhysicsHingeDoor>(hut);
            // The hinge is at the left edge here, so the leaf is given a side of 1 and reaches
            // right across the opening.
            var hanger = door.sceneObject.Place("Hinge", Vector3.Left * k_Width / 2f);
            door.m_Handle = AddLeaf(hanger, 1f);

            // The drag stands in for the hinge's friction, without which the leaf drifts back from its stop.
            hanger.Add<RigidBody>(body =>
                (body.mass, body.interpolates, body.drag, body.angularDrag) = (15f, true, 2.5f, 2.5f));
            (door.m_Hinge, door.m_OpenAngle, door.m_OpenVelocity, door.m_OpenForce) =
                (hanger.Add<Hinge>(), k_OpenAngle, 130f, 70f);
            return door;
        }

        /// <summary>Opens a door by itself, for those who come near on either side.</summary>
        public T Sensor<T>() where T : Component, new() =>
            hut.Zone("Sensor", Vector3.Up, new Vector3(2f, 2f, 3.2f)).Add<T>();

        /// <summary>A steel box on the wall beside the door, with a face on its front.</summary>
        public T WallBox<T>(string name, string action, MeshBuilder face) where T : InteractiveObjectBase, new()
        {
            var size = new Vector3(0.26f, 0.36f, 0.08f);
            var shape = Shapes.Box(size, bevel: 0.012f).Paint(Finish.Steel.colour).Add(face.Move(0f, 0f, -size.Z / 2f));
            // Half the wall's thickness plus half the box's depth puts the back of the box flush
            // with the wall. The front is towards negative Z, which is also where the face was
            // moved.
            var box = hut.Model(name, new Vector3(1.05f, 1.4f, -(Hut.k_WallThickness + size.Z) / 2f), shape);
            return Glowing(box.Usable<T>(name, action, size), box);
        }
    }

    extension(DoorBase door)
    {
        /// <summary>Makes the whole leaf of a plank door usable.</summary>
        public T Knob<T>() where T : InteractiveObject, new()
        {
            // Needs a door from SwingDoor or LooseDoor, since only AddLeaf makes a handle. The
            // handle's parent is the leaf, and this is how the leaf is found whatever pivots are
            // above it.
            var handle = door.GetInChildren<AnimatedDoorHandle>()!;
            var size = new Vector3(k_Width, k_Height, k_Thickness);
            var leaf = handle.transform.parent!.sceneObject;
            // The whole leaf can be used, but the mesh that is marked is the handle's.
            return Glowing(leaf.Usable<T>("Door", "Open or Close", size), handle.sceneObject);
        }
    }

    private static T NewDoor<T>(SceneObject hut) where T : AudibleDoor, new()
    {
        // Raised by half the height of the opening, so that the parts can be placed around its
        // centre.
        var root = hut.Place("Door", Vector3.Up * Hut.k_DoorHeight / 2f);
        root.layer = PhysicsFilter.LayerIndex.Doors;
        root.Add<SoundSource>(source => (source.group, source.positional, source.nearDistance) = (Mix.Effects, 1f, 3f));
        return root.Add<T>(door => (door.m_AudioOpen, door.m_AudioClose, door.m_AudioLocked, door.m_AudioUnlock) =
            (WorldSounds.DoorOpen, WorldSounds.DoorClose, WorldSounds.DoorLocked, WorldSounds.DoorUnlock));
    }

    private static T Glowing<T>(T usable, SceneObject model) where T : Component
    {
        // The marker sits on the object that is used, while its mesh may belong to another, as
        // with a leaf and its handle.
        usable.sceneObject.Add<InteractiveObjectMaterialMarker>().m_MeshRenderer = model.Get<MeshVisual>();
        return usable;
    }

    private static SlidingDoor.DoorSection Panel(SceneObject door, float side)
    {
        var size = new Vector3(Hut.k_DoorWidth / 2f, Hut.k_DoorHeight, k_Thickness);
        // The strip in Theme.Blaze is moved against the side, to the edge where the two panels
        // meet.
        var shape = Shapes.Box(size, bevel: 0.012f).Paint(Finish.Steel.colour.Shaded(1.5f))
            .Add(Shapes.Box(0.06f, k_Height, 0.07f).Move(-side * (size.X / 2f - 0.045f), 0f, 0f).Paint(Theme.Blaze))
            .Add(Shapes.Box(0.34f, 0.6f, 0.07f).Move(side * 0.03f, 0.5f, 0f).Paint(Theme.Sky.Shaded(0.7f)))
            .Add(Shapes.Box(0.34f, 0.6f, 0.07f).Move(side * 0.03f, -0.6f, 0f).Paint(Finish.Steel.colour));
        // Each panel fills half of the opening, and its centre is half its own width from the
        // middle, so that the two touch there when closed.
        var panel = door.Model("Panel", Vector3.Right * side * size.X / 2f, shape).Moving().Sounding(Finish.Steel);
        panel.Add<BoxCollider>(box => box.size = size);
        // How far it slides: its own width less 0.03, so that a narrow edge stays in the doorway
        // when it is open.
        return new(panel.transform, Vector3.Right * side * (size.X - 0.03f));
    }

    /// <param name="side">1 for a leaf that reaches to the right of its pivot, -1 to the left.</param>
    private static AnimatedDoorHandle AddLeaf(SceneObject pivot, float side)
    {
        const int k_Planks = 6;
        var shape = new MeshBuilder();
        for (int plank = 0; plank < k_Planks; plank++)
        {
            // Centres the planks around zero, edge to edge: the first of six is at (0.5 / 6 - 0.5)
            // = -0.417 of the width and the last at 0.417.
            shape.Add(Shapes.Box(k_Width / k_Planks, k_Height, k_Thickness, bevel: 0.008f)
                .Move(((plank + 0.5f) / k_Planks - 0.5f) * k_Width, 0f, 0f)
                .Paint(Finish.Timber.colour.Shaded(0.9f + 0.2f * Noise.Hash(plank, 0))));
        }

        // Two straps of 0.9 that start at the hinge's edge, hence the minus before the side.
        foreach (float y in (float[])[-0.72f, 0.72f])
            shape.Add(Shapes.Box(0.9f, 0.08f, 0.08f).Move(-side * (k_Width / 2f - 0.45f), y, 0f).Paint(s_Iron));
        // On the far edge from the hinge, 0.13 in from it. The handle turns about this same point.
        var latch = new Vector3(side * (k_Width / 2f - 0.13f), -0.05f, 0f);
        shape.Add(Shapes.Box(0.1f, 0.26f, 0.08f, bevel: 0.006f).Move(latch + Vector3.Down * 0.05f).Paint(s_Iron));

        var leaf = pivot.Model("Leaf", Vector3.Right * side * k_Width / 2f, shape).Sounding(Finish.Timber);
        // The box is narrower by the clearance and shifted by half of it away from the hinge. Its
        // free edge is thus still at half the width, and the whole gap is at the hinge.
        leaf.Add<BoxCollider>(box => (box.size, box.centre) =
            (new(k_Width - k_HingeClearance, k_Height, k_Thickness), Vector3.Right * side * k_HingeClearance / 2f));
        var handle = AddHandle(leaf, latch, side);
        leaf.Moving();
        return handle;
    }

    private static AnimatedDoorHandle AddHandle(SceneObject leaf, Vector3 position, float side)
    {
        var shape = Shapes.Box(0.035f, 0.035f, 0.19f, bevel: 0.008f);
        // One grip for each face of the leaf, which is 0.06 thick; the bar between them is 0.19
        // long and passes right through. Both point towards the hinge.
        foreach (float z in (float[])[-0.085f, 0.085f])
            shape.Add(Shapes.Box(0.18f, 0.032f, 0.024f, bevel: 0.007f).Move(-side * 0.075f, 0f, z));

        return leaf.Model("Handle", position, shape.Paint(Theme.Brass)).Add<AnimatedDoorHandle>(handle =>
        {
            (handle.m_TwistAngle, handle.m_TwistDuration) = (Vector3.Forward * side * 45f, 0.6f);
            (handle.m_JiggleAngle, handle.m_JiggleDuration) = (Vector3.Forward * side * 12f, 0.35f);
            // Two short turns, with peaks at 0.2 and 0.7 and a rest between them. It ends at 0, so
            // the handle is back in place after a rattle.
            handle.m_JiggleCurve = new Curve(new(0f, 0f), new(0.2f, 1f), new(0.45f, 0f), new(0.7f, 1f), new(1f, 0f));
        });
    }
}
