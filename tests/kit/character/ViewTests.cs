/*
 * Checks the player's view: smooth motion at several frame rates, zoom and field of view, yaw and
 * pitch limits, cutscene cameras, and camera behaviours of a motion graph. Most cases spawn the
 * shipped player on a floor, feed input or call the camera or aim controller directly, step the
 * world and read the resulting transforms. Input and aim changes take effect when the world steps,
 * so a step separates a change from its check.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.States;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class ViewTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public ViewTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    /// <summary>Steady input must move the camera by the same amount in every frame, wherever the steps fall.</summary>
    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(30, 0.1f)]
    [InlineData(60, 0.1f)]
    [InlineData(144, 0.1f)]
    public void DoesNotJitterWhileTurningAndWalking(int frameRate, float zoom)
    {
        (Clock.fixedStep, m_World.frameTime) = (0.0334f, 1f / frameRate);
        var character = m_World.SpawnPlayer();
        // Bob, breath and other additive effects move the camera on purpose, so they are switched
        // off to leave only walking and turning.
        character.headTransformHandler!.enabled = character.bodyTransformHandler!.enabled = false;
        character.fpCamera.SetFov(zoom, aimTime: 0f);
        var view = character.fpCamera.camera;
        InputFeed.SetKey(Key.W, isDown: true);

        // Five seconds are simulated and the first two dropped, as the character is still gaining
        // speed in them. The mouse moves 400 pixels a second whatever the frame rate. The fixed
        // step of 0.0334 s never matches the frame time: at 144 frames a second it spans almost
        // five frames, so a camera moved only in fixed steps would stand still in between and then
        // jump.
        var poses = Enumerable.Range(0, 5 * frameRate).Select(_ =>
        {
            InputFeed.MoveMouse(new Vector2(400f / frameRate, 0f));
            m_World.Step();
            return (view.transform.position, view.transform.forward);
        }).ToArray()[(2 * frameRate)..];

        var moves = poses.Zip(poses[1..], (from, to) => Vector3.Distance(from.position, to.position) * frameRate);
        // For so small a turn the distance between two unit vectors is practically the angle in
        // radians.
        var turns = poses.Zip(poses[1..], (from, to) => Vector3.Distance(from.forward, to.forward)).ToArray();
        // The angle one pixel covers on a screen 1080 high. It shrinks with the zoom, so the same
        // limit is ten times stricter at 0.1.
        float radiansAPixel = float.DegreesToRadians(view.fieldOfView) / 1080f;
        Assert.All(moves, speed => Assert.Equal(4f, speed, 0.04f));
        // Without a lower bound, a view that did not turn at all would pass as perfectly even.
        Assert.InRange(turns.Min(), 1e-4f, 1f);
        Assert.InRange((turns.Max() - turns.Min()) / radiansAPixel, 0f, 0.05f);
    }

    /// <summary>
    /// A stutter would show as a change of speed between frames, far beyond the bob's own smooth one.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheBobAndBreathAreSmoothToo(int frameRate)
    {
        (Clock.fixedStep, m_World.frameTime) = (0.0334f, 1f / frameRate);
        var view = m_World.SpawnPlayer().fpCamera.camera.transform;
        InputFeed.SetKey(Key.W, isDown: true);
        // Gaining walking speed is an acceleration too and would drown the bob's, so it is over
        // before sampling starts.
        m_World.Run(3f);

        var poses = Enumerable.Range(0, 3 * frameRate).Select(_ =>
        {
            m_World.Step();
            return (view.position, view.forward);
        }).ToArray();

        // The lower bound shows that the bob is running at all.
        Assert.InRange(LargestAcceleration([.. poses.Select(pose => pose.position)]), 0.5f, 8f);
        Assert.InRange(float.RadiansToDegrees(LargestAcceleration([.. poses.Select(pose => pose.forward)])), 0f, 5f);

        // The second difference over the squared frame time. Steady motion cancels to zero, while
        // a stutter is magnified: one millimetre at 144 frames a second gives 0.001 * 144 * 144,
        // or about 21, far above the limit of 8.
        float LargestAcceleration(Vector3[] path) => frameRate * frameRate
            * Enumerable.Range(2, path.Length - 2).Max(i => (path[i] - 2f * path[i - 1] + path[i - 2]).Length());
    }

    [Fact]
    public void AZoomSlowsTurningFromWhereItWasAndLandsOnItsTarget()
    {
        FpsSettings.graphics.verticalFoV = 45f;
        var character = m_World.SpawnPlayer();
        float unzoomed = 45f / FirstPersonCamera.k_DefaultFov;

        character.fpCamera.SetFov(0.01f, 0.25f, aimTime: 1f);
        m_World.Step();
        // One frame into a zoom of one second; a turn rate that jumped to its target would show
        // here.
        Assert.Equal(unzoomed, character.aimController.turnRateMultiplier, 0.001f);

        m_World.Run(1f);
        Assert.Equal(unzoomed * 0.25f, character.aimController.turnRateMultiplier, 0.001f);
        // The zoom asked for was 0.01, but the view stops at 0.05 of the setting, which is 2.25
        // degrees.
        Assert.Equal(45f * 0.05f, Camera.main!.fieldOfView, 0.001f);
    }

    [Fact]
    public void AZoomAnOffsetAndAPulseGoOnAfterALoad()
    {
        var (saved, loaded) = (m_World.SpawnPlayer().fpCamera, Template.Instantiate(Players.BuildTemplate()));
        saved.SetFov(0.5f, aimTime: 0f);
        saved.SetOffset(Vector3.Right, Quaternion.Identity, aimTime: 1f);
        saved.PulseFoV(Curve.Constant(1f), fovMultiplier: 5f, duration: 0.5f);
        // No time has passed since the calls, so the offset and the pulse are saved still under
        // way.
        SaveRoundTrip.Copy(saved, loaded.fpCamera);
        loaded.controller = FpsSoloPlayerController.localPlayer;

        // Halfway through the pulse the zoom of 0.5 is lifted to 1. After 1.25 s the pulse is over
        // and the offset, which takes 1 s, has arrived.
        m_World.Run(0.25f);
        Assert.Equal(1f, loaded.fpCamera.fovMultiplier);
        m_World.Run(1f);
        Assert.Equal(
            (0.5f, Vector3.Right), (loaded.fpCamera.fovMultiplier, loaded.fpCamera.m_OffsetTransform.localPosition));
    }

    [Theory]
    [InlineData(40f, 2f, 41f)]
    [InlineData(40f, -2f, 38f)]
    [InlineData(0f, 100f, 45f)]
    [InlineData(45.2f, 0f, 45f)]
    [InlineData(-75f, 0f, -75f + 30f * 5.75f / 60f)]
    public void TheYawFadesAtItsLimitAndEasesBackFromBeyondIt(float start, float turn, float end)
    {
        var aim = m_World.SpawnPlayer().aimController;
        aim.AddYaw(start);
        // The starting yaw is applied before there are limits, so that it can lie beyond them.
        m_World.Step();

        // The 90 degrees are the whole range, 45 to either side. At 40 a turn of 2 towards the
        // limit is halved, while one away from it counts in full. From -75, which is 30 too far,
        // one frame brings back 30 * 5.75 / 60 = 2.875 degrees, to -72.125.
        aim.SetYawConstraints(Vector3.Forward, 90f);
        aim.AddYaw(turn);
        m_World.Step();

        Assert.Equal(end, Vector3.SignedAngle(Vector3.Forward, aim.heading, Vector3.Up), 0.02f);
    }

    [Fact]
    public void ThePitchStopsAtItsLimitsAndReturnsIntoNewOnes()
    {
        var aim = m_World.SpawnPlayer().aimController;
        aim.AddPitch(-200f);
        m_World.Step();
        // A negative input raises the pitch, so -200 ends at the upper limit.
        Assert.Equal(89f, aim.pitch, 0.05f);

        aim.SetPitchConstraints(-10f, 30f);
        // The new limits pull the pitch in over time rather than at once.
        m_World.Run(2f);
        Assert.Equal(30f, aim.pitch, 0.05f);
    }

    [Theory]
    [InlineData(1f, 40f)]
    [InlineData(0.5f, 40f * 0.12625f)]
    [InlineData(0f, 0f)]
    public void TheBodyFollowsASeparateAimAtItsSteeringRate(float rate, float bodyYaw)
    {
        var body = new SceneObject("Body");
        var neck = body.AddChild("Neck");
        var aim = body.Add<AimController>(added =>
        {
            (added.m_YawTransform, added.m_AimYawTransform) = (body.transform, neck.transform);
            (added.m_PitchTransform, added.m_SteeringRate) = (neck.AddChild("Head").transform, rate);
        });

        aim.AddYaw(40f);
        m_World.Step();

        // The rate is not a plain share: at 0.5 the body makes only 5.05 of the 40 degrees in this
        // frame. The neck must stay on 40 throughout, so it gives up whatever its parent has
        // turned.
        Assert.Equal(bodyYaw, body.transform.eulerAngles.Y, 0.1f);
        Assert.Equal(40f, neck.transform.eulerAngles.Y, 0.01f);
    }

    [Fact]
    public void ACutsceneTakesViewAndInputUntilUseHasBeenHeld()
    {
        var character = m_World.SpawnPlayer();
        var cutscene = new SceneObject("Cutscene") { tag = Camera.k_MainTag };
        cutscene.Add<Camera>();
        cutscene.Add<CutsceneCamera>(added => added.m_CanSkip = true);
        InputFeed.SetKey(Key.W, isDown: true);

        // Two presses add up to 220 frames without skipping, so a release starts the count anew. A
        // single press of 125 frames is long enough, one of 110 is not.
        m_World.Press(Key.F, frames: 110);
        m_World.Press(Key.F, frames: 110);
        Assert.Equal((cutscene, 0f), (Camera.main!.sceneObject, character.motionController.inputMoveScale));

        m_World.Press(Key.F, frames: 125);
        Assert.Equal((character.fpCamera.camera, 1f), (Camera.main, character.motionController.inputMoveScale));
    }

    [Fact]
    public void CameraBehavioursActOnTheirStateAndByTheirConditions()
    {
        var graph = new MotionGraphBuilder("Stumble");
        var (stumbles, hard) = (graph.Switch("stumbles"), graph.Trigger("hard"));
        var steady = graph.root.AddDefault("Steady", new MaintainVelocityState());
        var stumble = graph.root.Add(
            "Stumble",
            new MaintainVelocityState(),
            new CameraJiggleSpringBehaviour(),
            new CameraKickSpringBehaviour { m_TriggerCondition = hard, m_PositionKick = Vector3.Down * 0.05f },
            new CameraShakeBehaviour { m_ShakeMultiplier = graph.Float("wind") },
            new CameraPulseFoVBehaviour { m_When = OneShotBehaviour.When.OnExit });
        steady.LeadsTo(stumble, If.On(stumbles));
        stumble.LeadsTo(steady, If.Off(stumbles));
        var character = m_World.SpawnPlayer(graph: graph.Build());
        var head = character.headTransformHandler!;
        var parameters = character.motionController.motionGraph;

        Stumble(true);
        // Set after the state was entered, so the shake must read the multiplier while the state
        // runs.
        parameters.SetFloat("wind", 2f);
        m_World.Step(2);
        Assert.NotEqual(Quaternion.Identity, head.Get<AdditiveJiggle>()!.rotation);
        // No kick because its trigger was not set, and no zoom because the pulse waits for the
        // exit.
        Assert.Equal((Vector3.Zero, 0.5f, 1f), Feel());

        Stumble(false);
        Assert.True(Feel() is (_, 0f, > 1.1f));

        // The trigger is set before the state is entered again, as the kick checks its condition
        // on entry.
        parameters.SetTrigger("hard");
        Stumble(true);
        Assert.True(Feel().kick.Y < -0.01f);

        (Vector3 kick, float shake, float zoom) Feel() => (
            head.Get<AdditiveKicker>()!.position,
            head.Get<ShakeHandler>()!.continuousShake,
            character.fpCamera.fovMultiplier);

        void Stumble(bool on)
        {
            parameters.SetSwitch("stumbles", on);
            // Several frames, so that the transition happens and the springs have time to move.
            m_World.Step(8);
        }
    }
}
