/*
 * Runs hinges and ball joints in a TestWorld and checks the state they settle in. The door tests
 * share Door, whose leaf hangs in a turned and raised frame, so that local and world angles
 * differ. The ragdoll test builds a chain of bones as a template, spawns it, bends it while it is
 * kinematic and only then lets it fall.
 */
namespace Highseat.Tests;

public sealed class JointTests
{
    [Theory]
    [InlineData(0.02f, 1f)]
    [InlineData(0.0334f, -1f)]
    [InlineData(0.002f, 1f)]
    public void ADoorSwingsToItsLimitUnderItsMotorOnceUnlatched(float step, float side)
    {
        using var world = new TestWorld();
        Clock.fixedStep = step;
        var hinge = Door();
        // Equal limits latch the door: for two seconds the motor pushes against them and must not
        // move it.
        hinge.limits = new HingeLimits(0f, 0f);
        hinge.motor = new HingeMotor(250f * side, 20f);
        world.Run(2f);
        Assert.Equal(0f, hinge.angle, 0.5f);

        // The lower limit comes first, so a door that swings the other way gets -120 to 0.
        hinge.limits = new HingeLimits(MathF.Min(0f, 120f * side), MathF.Max(0f, 120f * side));
        // After 0.3 s the torque still governs the speed: 1.8 rad/s, about 103 degrees per second,
        // is well below the motor's 250.
        world.Run(0.3f);

        // 20 N m over the inertia of 10 kg spread along a metre.
        Assert.Equal(side * 0.3f * 20f / (10f / 3f) * Maths.k_RadiansToDegrees, hinge.speed, 15f);
        world.Run(3f);
        Assert.Equal(120f * side, hinge.angle, 1f);
        // The frame's own turn of 40 degrees adds to the world angle. DeltaAngle is needed because
        // angles wrap: 40 - 120 = -80 may read back as 280.
        Assert.Equal(0f, Maths.DeltaAngle(40f + 120f * side, hinge.transform.eulerAngles.Y), 1f);
        // The leaf's origin is on the hinge line, so it has to stay where the frame is, however
        // far the door swings.
        Assert.InRange(Vector3.Distance(new Vector3(2f, 0.1f, 0f), hinge.transform.position), 0f, 0.01f);
    }

    [Fact]
    public void AHeavyCrateStopsADoor()
    {
        using var world = new TestWorld();
        Scenery.Floor();
        var hinge = Door();
        // The crate's centre is 0.2 above a leaf that starts at 0.1, which is half its side, so it
        // stands on the floor. It is behind the door, on the side a positive angle swings to.
        Scenery.Crate(hinge.transform.PointToWorld(new Vector3(0f, 0.2f, -0.7f)), side: 0.6f, mass: 200f);

        hinge.motor = new HingeMotor(250f, 20f);
        world.Run(4f);

        Assert.InRange(hinge.angle, 30f, 80f);
        Assert.Equal(0f, hinge.speed, 2f);
    }

    [Fact]
    public void ARagdollFallsInOnePieceWithinTheLimitsOfItsAuthoredPose()
    {
        using var world = new TestWorld();
        Scenery.Terrain(20, (_, _) => 0f);
        // The bones are put together as a template, so the limits refer to this straight pose and
        // not to the bent one at release.
        var bone = Template.Create("Hips");
        var root = bone;
        bone.transform.SetPose(Vector3.Up * 2f, Quaternion.FromEuler(30f, 0f, 0f));
        RigidBody? holder = null;
        for (int i = 0; i < 5; i++)
        {
            bone.Add<CapsuleCollider>(capsule =>
                (capsule.axis, capsule.radius, capsule.height, capsule.centre) =
                    (Axis.Z, 0.15f, 0.9f, Vector3.Forward * 0.2f));
            var body = bone.Add<RigidBody>(body => (body.isKinematic, body.mass, body.angularDrag) = (true, 5f, 2f));
            // The first bone has nothing to hang from, so five bodies get four joints.
            if (holder is not null)
                bone.Add<BallJoint>(
                    joint => (joint.connectedBody, joint.axis, joint.swingLimit) = (holder, Vector3.Forward, 20f));

            holder = body;
            // The last round leaves a bare bone at the end, without body or joint.
            bone = bone.AddChild("Bone");
            bone.transform.localPosition = Vector3.Forward * 0.4f;
        }

        var bodies = world.Spawn(root).GetAllInChildren<RigidBody>();
        // A bend of 35 degrees is beyond the limit of 20, so after the release the joint has to
        // bring the bone back.
        bodies[2].transform.Rotate(0f, 35f, 0f);
        world.Run(0.2f);
        bodies.ForEach(body => body.isKinematic = false);
        world.Run(5f);

        // The capsules have a radius of 0.15, so this range means lying on the ground, neither
        // sunk into it nor propped up.
        Assert.All(bodies, body => Assert.InRange(body.transform.position.Y, 0.1f, 0.4f));
        Assert.All(bodies.Skip(1), body =>
        {
            Assert.InRange(Vector3.Distance(Vector3.Forward * 0.4f, body.transform.localPosition), 0f, 0.02f);
            // The limit of 20 degrees gets 3 more for the give of the joint.
            Assert.InRange(Vector3.Angle(Vector3.Forward, body.transform.localRotation * Vector3.Forward), 0f, 23f);
        });
    }

    /// <summary>A leaf a metre wide that hangs by its edge in a turned frame.</summary>
    private static Hinge Door()
    {
        var frame = new SceneObject("Frame");
        var leaf = frame.AddChild("Leaf");
        leaf.Add<BoxCollider>(box => (box.centre, box.size) = (new Vector3(0.5f, 1f, 0f), new Vector3(1f, 2f, 0.05f)));
        leaf.Add<RigidBody>(body => body.mass = 10f);
        var hinge = leaf.Add<Hinge>(hinge => hinge.anchor = Vector3.Up);
        // The frame is moved after the hinge was added, so the hinge has to follow its parent's
        // pose.
        frame.transform.SetPose(new Vector3(2f, 0.1f, 0f), Quaternion.FromEuler(0f, 40f, 0f));
        return hinge;
    }
}
