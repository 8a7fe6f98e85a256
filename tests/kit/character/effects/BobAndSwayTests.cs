/*
 * Measures bob, sway and breathing effects on a gun carried by the shipped player. Hold builds the
 * gun with the effect on it and returns the carried copy's component; Walk then holds a key until
 * speed and springs have settled. After that the tests sample the moving values over a few seconds
 * and compare their extremes with the configured ranges. Walk leaves its key down, so the player
 * is still walking while samples are taken.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

/// <summary>On the shipped player, who walks at 4 m/s, with the effect under test on a held firearm.</summary>
public sealed class BobAndSwayTests : IDisposable
{
    private readonly GunBench m_Bench = new();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Fact]
    public void DistanceBobsSwingOverTheirRangeAndComeToRest()
    {
        var weapon = Hold<WeaponBob>();
        var head = m_Bench.player.headTransformHandler!.sceneObject.Add<HeadBob>();
        Walk(Key.W);

        Assert.Equal(0.01f, world.Sample(2f, () => head.position.X).Max(), 2e-4f);
        // Euler angles run from 0 to 360, so DeltaAngle makes them signed; otherwise a swing to
        // -0.5 would read as 359.5 and be the maximum.
        Assert.Equal(0.5f, world.Sample(2f, () => Maths.DeltaAngle(0f, weapon.rotation.eulerAngles.Y)).Max(), 0.01f);

        InputFeed.SetKey(Key.W, isDown: false);
        world.Run(2f);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (head.position, weapon.position));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void TheSettingDividesTheStepBobBetweenHeadAndItem(float setting)
    {
        var item =
            Hold<PositionBob>(bob => (bob.m_BobData, bob.m_BobType) = (ViewEffects.StepBob, PositionBob.BobType.Item));
        FpsSettings.gameplay.headBob = setting;
        Walk(Key.W, seconds: 3f);
        // With the setting at 0 the head may have no such bob, which then counts as no movement.
        var head = m_Bench.player.headTransformHandler!.GetAdditiveTransform<PositionBob>();

        var swings = world.Sample(2f, () => (head: head?.position.X ?? 0f, item: item.transform.localPosition.X));

        float range = ViewEffects.StepBob.m_HorizontalBobRange;
        // Head and item swing in opposite directions, and their distance peaks at the full range
        // whatever the setting. At 0.25 the head has +0.25 of the range and the item -0.75.
        var widest = swings.MaxBy(swing => swing.head - swing.item);
        Assert.Equal(range * setting, widest.head, 3e-4f);
        Assert.Equal(range * (setting - 1f), widest.item, 3e-4f);
        Assert.Equal(setting > 0f, m_Bench.player.Part<HeadBobV2>().enabled);
    }

    [Fact]
    public void ACompensatedBobKeepsTheCrosshairOnTheWallEvenWithEqualSpeeds()
    {
        // Equal minimum and maximum speeds leave the blend between them a range of zero width,
        // which must not upset the result.
        var bob = Hold<HeadBobV2>(added =>
        {
            (added.m_HorizontalCurve, added.m_MinLerpSpeed, added.m_MaxLerpSpeed) = (ViewEffects.Sine(2f), 1f, 1f);
            (added.m_Damping, added.m_MaxDistance) = (0f, 20f);
        });
        FpsSettings.gameplay.headBob = 1f;
        // The wall's near face is 10 metres ahead, and walking sideways keeps it there. An offset
        // of 0.075 therefore needs a counter-turn of about 0.43 degrees to hold the crosshair
        // still.
        Scenery.Block(new Vector3(0f, 2f, 10.5f), new Vector3(100f, 4f, 1f));
        Walk(Key.D);

        var poses = world.Sample(
            2f, () => (offset: bob.position.X, spot: (bob.position + bob.rotation * Vector3.Forward * 10f).X));

        Assert.Equal(0.075f, poses.Max(pose => pose.offset), 0.003f);
        Assert.All(poses, pose => Assert.Equal(0f, pose.spot, 0.002f));
    }

    [Fact]
    public void AimingCalmsTheSwayAndTheRockingOfAFirearm()
    {
        var sway = Hold<CharacterMovementSway>(added => added.m_LeftSway = added.m_LeftSway with { speed = 2f });
        var rocking = sway.sceneObject.Add<RotationBob>(added => added.m_MaxLerpSpeed = 1f);
        float Rock() => world.Sample(2f, () => Maths.DeltaAngle(0f, rocking.rotation.eulerAngles.X)).Max();

        Walk(Key.A);
        Assert.Equal(0.5f, Rock(), 0.02f);
        Expect.Near(new Vector3(0.1f, -0.05f, 0f), sway.position, 0.001f);
        Assert.Equal(15f, sway.rotation.eulerAngles.Z, 0.1f);

        m_Bench.GunIn(0).aimToggleHold.on = true;
        // Gives the aim time to complete and the sway time to settle. Both effects then stand at a
        // quarter: 0.5 becomes 0.125 and 0.1 becomes 0.025.
        world.Run(1.5f);
        Assert.Equal(0.125f, Rock(), 0.01f);
        Expect.Near(new Vector3(0.025f, -0.0125f, 0f), sway.position, 0.001f);
    }

    [Fact]
    public void AnItemAnswersATurnAndSettlesAfterIt()
    {
        var momentum = Hold<WeaponMomentumSway>();
        var amplifier = momentum.sceneObject.Add<WeaponAimAmplifier>();
        // A steady 2 degrees a frame, kept up long enough for the springs to reach the value they
        // hold during the turn.
        for (int frame = 0; frame < 100; frame++)
        {
            m_Bench.player.aimController.AddYaw(2f);
            world.Step();
        }

        // The response grows with the logarithm of the turn, so fast turns do not throw the item
        // out of view: about 0.0153 metres here, and 0.78 degrees for the amplifier.
        Assert.Equal(0.75f * 0.25f * MathF.Log(1f + 2f * 0.0425f), momentum.position.X, 1e-4f);
        Assert.Equal(7.5f * MathF.Log(1f + 2f * 0.055f), amplifier.rotation.eulerAngles.Y, 0.01f);

        world.Run(2f);
        Expect.Near(Vector3.Zero, momentum.position, 1e-5f);
    }

    [Fact]
    public void BreathingFollowsTheNearestHandlerAndCanBeFadedOut()
    {
        // The handler sits on the same object as the effect, nearer than the player's own stamina.
        var breath = Hold<BreathingEffect>(added => added.sceneObject.Add<SimpleBreathHandler>());
        world.Run(1f);
        float[] pitches = world.Sample(4f, () => Maths.DeltaAngle(0f, breath.rotation.eulerAngles.X));
        Assert.Equal(0.125f, pitches.Max(), 0.002f);
        Assert.Equal(-0.125f, pitches.Min(), 0.002f);

        breath.strength = 0f;
        // The strength fades rather than cutting off, so it is given time before an exact identity
        // is expected.
        world.Run(2f);
        Assert.Equal(Quaternion.Identity, breath.rotation);
    }

    [Fact]
    public void ARestedPlayersViewStaysOnAHeadAtSixtyMetres()
    {
        m_Bench.Carry(_ => { });
        world.Run(2f);

        var spots = world.Sample(10f, () => m_Bench.player.fpCamera.GetAimRay().PointAt(60f));

        // The spread is the diagonal of the box around the aimed points; 0.12 metres at 60 is
        // about 0.11 degrees. The lower bound shows that the view does breathe.
        Assert.InRange(Bounds.Of(spots).size.Length(), 0.005f, 0.12f);
    }

    /// <summary>
    /// The effect goes on the object that holds the gun's additive handler, before the gun is
    /// carried. It is then looked up again on the carried gun, since that is the one that moves.
    /// </summary>
    private T Hold<T>(Action<T>? configure = null) where T : Component, new() => m_Bench
        .Carry(gun =>
            gun.With<AnimOnlyAimer>().GetInChildren<AdditiveTransformHandler>(true)!.sceneObject.Add(configure))
        .GetInChildren<T>()!;

    private void Walk(Key key, float seconds = 2f)
    {
        InputFeed.SetKey(key, isDown: true);
        world.Run(seconds);
    }
}
