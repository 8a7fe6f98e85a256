/*
 * Moves a player in and out of a bounded field with a turret on either side, and watches which
 * trigger is held. StandAt teleports the player, runs the world for a while and returns the state
 * of both triggers. The calls build on one another, because the time spent outside carries over
 * between them.
 */
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;

namespace Highseat.Tests;

public sealed class OutOfBoundsTests
{
    [Fact]
    public void WarnsThenFiresOnlyTheNearestTurretUntilThePlayerIsBack()
    {
        using var world = ShippedContent.StartWorld();
        Scenery.Floor();
        var player = world.SpawnPlayer().motionController.characterController;
        AutomaticTrigger west = Turret(-30f), east = Turret(30f);
        // A width of 40 puts the edges at 20 to either side, so 21 is just outside.
        new SceneObject("Bounds").Add<JetpacksMissilesOutOfBounds>(bounds =>
            (bounds.m_BoundsWidth, bounds.m_ShotSpacing, bounds.m_TurretTransforms) =
                (40f, 0.3f, [west.transform, east.transform]));
        List<bool> reports = [];
        JetpacksMissilesOutOfBounds.onIsOutOfBoundsChanged += reports.Add;

        Assert.Equal((false, false), StandAt(21f, seconds: 4.9f));
        // The player has now been outside for 5.2 s in all, past the warning, which had not run
        // out at 4.9 s.
        Assert.Equal((false, true), StandAt(21f, seconds: 0.3f));
        Assert.True(Vector3.Angle(east.transform.forward, Vector3.Right) < 1f);
        // Changing sides hands the fire to the west turret without a new warning.
        Assert.Equal((true, false), StandAt(-21f, seconds: 0.4f));
        Assert.Equal((false, false), StandAt(0f, seconds: 1.1f));
        // The jump from one side to the other never reports a return, so there is one report out
        // and one back.
        Assert.Equal([true, false], reports);

        (bool west, bool east) StandAt(float x, float seconds)
        {
            player.Teleport(Vector3.Right * x, Quaternion.Identity);
            world.Run(seconds);
            return (west.pressed, east.pressed);
        }
    }

    private static AutomaticTrigger Turret(float x)
    {
        var turret = new SceneObject("Turret");
        turret.transform.position = Vector3.Right * x;
        // Nobody holds this firearm, so it has to work without a wielder.
        turret.Add<ModularFirearm>(firearm => firearm.m_RequiresWielder = false);
        return turret.Add<AutomaticTrigger>();
    }
}
