/*
 * Tests how a modular firearm's trigger, magazine, accuracy, modes, sprint handling and drops work
 * together. Guns come from a bench of its own for each test: mounted ones have no wielder and are
 * worked by direct calls, while carried ones belong to a player and are mostly worked through
 * keys. A fitting passed to the bench adds modules to the template before it is spawned, and the
 * test then steps the shared world and reads the result.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class ModularFirearmTests : IDisposable
{
    private readonly GunBench m_Bench = new();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Fact]
    public void AShotReachesTheModulesInOrder()
    {
        var gun = m_Bench.Mount(root => root.With<AccuracyOnlyRecoilHandler>().WithMagazine<SimpleReloader>(1, 1));
        // The four events write to one list, so their order is compared along with their values.
        List<string> heard = [];
        gun.shooter!.onShoot += _ => heard.Add("shot");
        gun.recoilHandler!.onRecoil += () => heard.Add("recoil");
        gun.onAccuracyChanged += accuracy => heard.Add($"{accuracy:0.000}");
        gun.reloader!.onCurrentMagazineChange += (_, count) => heard.Add($"{count} left");

        m_Bench.Pull(gun);

        Assert.Equal(["shot", "recoil", "0.925", "0 left"], heard);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 5)]
    public void ContinuousFireShootsInEveryStepUntilItIsLetGoOrRunsDry(int stepsHeld, int shots)
    {
        // Five rounds are loaded: 3 steps held give 3 shots, while 20 steps held stop at 5.
        var gun = m_Bench.Mount(root => root.With<HoseTrigger>().WithMagazine<SimpleReloader>(5, 5));

        // The first shot leaves with the press itself.
        m_Bench.Pull(gun, stepsHeld - 1, after: 5);

        // Shots are counted in steps from the first, so 0, 1, 2 means no step was skipped.
        Assert.Equal(Enumerable.Range(0, shots), GunBench.ShotsOf(gun));
        // An empty magazine must not start a reload by itself.
        Assert.False(gun.reloading);
    }

    [Fact]
    public void MovingAndJumpingCostAccuracyAndStandingStillRestoresIt()
    {
        var gun = m_Bench.Carry(root => root.Add<AccuracyOnlyRecoilHandler>());
        Assert.Equal(1f, gun.accuracy);

        InputFeed.SetKey(Key.W, isDown: true);
        world.Run(2f);
        // Speed costs a fifteenth of accuracy for each unit, so 3 units a second would leave 0.8.
        Assert.Equal(
            1f - m_Bench.player.motionController.characterController.velocity.Length() / 15f, gun.accuracy, 0.01f);

        InputFeed.SetKey(Key.W, isDown: false);
        world.Press(Key.Space);
        // Waiting for zero first proves that the jump cost accuracy, and makes the second wait a
        // true recovery.
        world.RunUntil(() => gun.accuracy == 0f, 1f);
        world.RunUntil(() => gun.accuracy == 1f, 2f);
    }

    [Fact]
    public void ARaiseThatEndsInMidReloadLeavesTheTriggerBlocked()
    {
        var gun = m_Bench.Mount(root => root.WithMagazine<SimpleReloader>(5, 2));

        // The raise and the reload begin together, so their blocks overlap. After 1 s the reload
        // must still block, and after 2.2 s neither may.
        gun.Select();
        gun.Reload();
        world.Run(1f);
        Assert.True(gun.trigger!.blocked);

        world.Run(1.2f);
        Assert.False(gun.trigger.blocked);
    }

    [Fact]
    public void AReloadThatEndsWhileTheGunIsLoweredLeavesItBlockedUntilItIsRaised()
    {
        var gun = m_Bench.Mount(root => root.WithMagazine<SimpleReloader>(5, 2));

        gun.Reload();
        world.Run(1f);
        // Lowered in mid-reload. Three seconds after its start the reload is over, so the block
        // that remains comes from the lowering.
        gun.Deselect();
        world.Run(2f);
        Assert.True(gun.trigger!.blocked);

        gun.Select();
        world.Run(0.6f);
        Assert.False(gun.trigger.blocked);
    }

    [Fact]
    public void ABlockThatWasSavedDoesNotOutliveItsBlocker()
    {
        ModularFirearm saved = m_Bench.Mount(), loaded = m_Bench.Mount();
        // The blocker is the saved gun's own transform, which nothing on the loaded gun would ever
        // lift.
        saved.AddTriggerBlocker(saved.transform);

        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);
        world.Step();

        Assert.False(loaded.trigger!.blocked);
    }

    [Fact]
    public void ModesGoRoundOnTheirKeyAndSurviveALoad()
    {
        var gun = m_Bench.Carry(FitModes);
        // Starts with the mode in force, so three presses make four entries.
        List<string> modes = [gun.mode];
        gun.onModeChange += (_, mode) => modes.Add(mode);

        for (int press = 0; press < 3; press++)
            world.Press(Key.X);
        var loaded = m_Bench.Mount(FitModes);
        // Copies the switcher alone, so the loaded gun must find its mode and its trigger from the
        // saved mode.
        SaveRoundTrip.Copy(gun.Get<ModularFirearmModeSwitcher>()!, loaded.Get<ModularFirearmModeSwitcher>()!);
        world.Step(3);

        Assert.Equal(["Single", "Auto", "Single", "Auto"], modes);
        Assert.Equal("Auto", loaded.mode);
        Assert.IsType<AutomaticTrigger>(loaded.trigger);
    }

    [Fact]
    public void AModeThatDoesNotExistIsRefused()
    {
        var gun = m_Bench.Mount(FitModes);
        var switcher = gun.Get<ModularFirearmModeSwitcher>()!;
        world.Step(2);

        // The gun has modes 0 and 1, so index 2 is the first beyond the end.
        switcher.SwitchModes(2);
        switcher.SwitchModes("");
        switcher.SwitchModes("Burst");
        // Writes the saved value by hand, as an index of 7 cannot come from a gun with two modes.
        SaveRoundTrip.Copy(writer => writer.WriteValue("modeIndex", 7), reader =>
            switcher.ReadProperties(reader, null!));

        // Four requests leave three errors, so at least one is turned down without a message.
        Assert.Equal(3, world.TakeErrors().Count);
        Assert.Equal("Single", gun.mode);
    }

    /// <summary>
    /// The flags say whether a shot leaves and whether the sprint goes on: a refusal gives no shot
    /// and runs on, stopping the sprint trades it for the shot, and stopping the animation allows
    /// both.
    /// </summary>
    [Theory]
    [InlineData(SprintFireAction.CannotFire, false, true)]
    [InlineData(SprintFireAction.StopSprinting, true, false)]
    [InlineData(SprintFireAction.StopAnimation, true, true)]
    public void FiringInASprintDoesWhatTheHandlerSays(SprintFireAction action, bool fires, bool runsOn)
    {
        var gun =
            m_Bench.Carry(root => root.Add<ProceduralFirearmSprintHandler>(sprint => sprint.m_ActionOnFire = action));
        InputFeed.SetKey(Key.W, isDown: true);
        InputFeed.SetKey(Key.LeftShift, isDown: true);
        world.Run(1.5f);
        Assert.True(gun.trigger!.blocked);

        InputFeed.SetKey(Key.Mouse0, isDown: true);
        world.Run(0.5f);
        Assert.Equal(fires, GunBench.ShotsOf(gun).Length > 0);
        Assert.Equal(runsOn, m_Bench.player.motionController.motionGraph.GetSwitch("isSprinting"));

        // W and Shift stay down, so once the trigger is let go the sprint must block it again,
        // whichever action was chosen.
        InputFeed.SetKey(Key.Mouse0, isDown: false);
        world.Run(1f);
        Assert.True(gun.trigger.blocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADroppedGunKeepsItsRoundsOrHandsThemOutOnce(bool takesAmmo)
    {
        var type = new SharedAmmoType { m_InventoryID = 77 };
        // The wieldable is added here to carry its drop object. The bench later finds this one
        // instead of adding another, and fills in its slot and ID.
        var gun = m_Bench.Carry(root => root.WithMagazine<SimpleReloader>(10, 8)
            .Add<FpsInventoryWieldable>(item => item.m_DropObject = DropOf(item, type)));
        // One shot takes the magazine from 8 to 7, a number that differs from both its size and
        // its starting load.
        m_Bench.Pull(gun);

        world.Press(Key.G);
        var drop = Scenes.Find<ModularFirearmDrop>()!;
        if (takesAmmo)
        {
            world.Run(0.6f);
            drop.m_AmmoPickup!.Trigger(m_Bench.player);
            // The second trigger must give nothing, or the player would hold 14 rounds.
            drop.m_AmmoPickup.Trigger(m_Bench.player);
        }

        drop.pickup!.Interact(m_Bench.player);
        world.Run(1f);

        Assert.Equal(takesAmmo ? 0 : 7, m_Bench.GunIn(0).reloader!.currentMagazine);
        // With no ammo taken there is no item 77 at all, hence null and not 0.
        Assert.Equal(takesAmmo ? 7 : null, m_Bench.player.inventory!.GetItem(77)?.quantity);
    }

    [Fact]
    public void TheWheelAndTheNumberKeysSelectAndAMenuSilencesThem()
    {
        var first = m_Bench.Carry(null, null, null);
        int Selected() => m_Bench.player.quickSlots!.selected!.quickSlot;

        InputFeed.TurnWheel(1f);
        world.Step();
        InputFeed.TurnWheel(1f);
        world.Run(0.2f);
        Assert.Equal(1, Selected());

        world.Press(Key.Digit1);
        world.Run(1f);
        // From here the menu has the input, so a key for the third gun and a pull of the trigger
        // must both go unheard.
        new SceneObject("Menu").Add<InputMenu>();
        world.Press(Key.Digit3);
        world.Press(Key.Mouse0, 3);
        Assert.Equal(0, Selected());
        // The first gun is the one selected, so a shot that slipped past the menu would be noted
        // on it.
        Assert.Empty(GunBench.ShotsOf(first));
    }

    private static void FitModes(SceneObject root)
    {
        // Starts inactive, so that the two triggers do not both answer before a mode is chosen. As
        // the fitting brings triggers, the bench adds none.
        var automatic = root.Add<AutomaticTrigger>(trigger => trigger.m_StartActive = false);
        root.Add<ModularFirearmModeSwitcher>().m_Modes =
        [
            new() { descriptiveName = "Single", components = [root.Add<SemiAutoTrigger>()] },
            new() { descriptiveName = "Auto", components = [automatic] },
        ];
    }

    /// <summary>
    /// Builds what is left on the ground: a pickup that gives back the gun, and a child that hands
    /// out its rounds as the given ammo type.
    /// </summary>
    private static ModularFirearmDrop DropOf(FpsInventoryWieldable item, SharedAmmoType type)
    {
        var root = Template.Create("Drop");
        root.Add<BoxCollider>();
        var pickup = root.Add<InteractivePickup>(added => added.m_Item = item);
        var rounds = Template.Create("Rounds").Add<FpsInventoryAmmo>(added => added.m_AmmoType = type);
        return root.Add<ModularFirearmDrop>(drop =>
        {
            (drop.m_RigidBody, drop.m_Pickup) = (root.Add<RigidBody>(), pickup);
            drop.m_AmmoPickup = root.AddChild("Ammo").Add<ModularFirearmAmmoPickup>(ammo =>
                (ammo.m_WeaponPickup, ammo.m_AmmoObject) = (pickup, rounds));
        });
    }

    /// <summary>
    /// Fires for as long as it is held, with no timing of its own, so the shooting rate is that of
    /// the firearm's continuous fire.
    /// </summary>
    private sealed class HoseTrigger : BaseHeldTrigger
    {
        public override void Press()
        {
            base.Press();
            StartContinuous();
        }

        public override void Release()
        {
            base.Release();
            StopContinuous();
        }

        protected override void FixedTriggerUpdate()
        {
        }
    }
}
