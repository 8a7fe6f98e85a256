/*
 * Checks that hunting rifles hit where their scope points. It spawns the hunter who carries the
 * chosen rifle, keeps him aiming, and sets a small plate on the line of sight before each of three
 * shots.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class HuntingRifleTests
{
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(0, 60f)]
    [InlineData(0, 100f)]
    [InlineData(4, 30f)]
    [InlineData(4, 60f)]
    [InlineData(4, 100f)]
    [InlineData(8, 100f)]
    public void HitsAHeadSizedPlateUnderTheReticleShotAfterShot(int number, float metres)
    {
        HuntingRifle rifle = HuntingRifle.All[number];
        using var world = ShippedContent.StartWorld(rifle.hunterKey);
        Scenery.Floor();
        var hunter = world.Finish(ContentDelivery.Instantiate(rifle.hunterKey)).result!.Get<FpsSoloCharacter>()!;
        hunter.controller = world.Spawn(PlayerStart.Controller);
        SceneObject plate = Scenery.Block(Vector3.Down, new Vector3(0.22f)).sceneObject;
        // Health far above three shots' damage keeps the plate standing, so the loss can be added
        // up.
        var health = plate.Add<BasicHealthManager>(added => added.m_Health = added.m_HealthMax = 1000f);
        plate.Add<BasicDamageHandler>();

        // His first look goes down, which would put the plate under the floor.
        hunter.Get<AimController>()!.ResetPitchLocal();
        InputFeed.SetKey(Key.Mouse1, isDown: true);
        for (int shot = 1; shot <= 3; shot++)
        {
            world.Run(1.3f);
            // A rifle without a render-texture scope is aimed through the player's own camera.
            Camera seenThrough = hunter.GetInChildren<RenderTextureScope>()?.m_Camera ?? hunter.fpCamera.camera;
            Assert.True(seenThrough is { isRunning: true, fieldOfView: < 13f });
            // Set anew for each shot, because the view may have shifted since the last.
            plate.transform.position = seenThrough.transform.PointToWorld(Vector3.Forward * metres);

            world.Press(Key.Mouse0, frames: 3);
            world.Run(0.2f);

            // The sum is exact: with a damage of 100, 900, 800 and 700 must remain, so a miss or a
            // double hit fails.
            Assert.Equal(1000f - shot * rifle.figures.damage, health.health);
        }
    }
}
