/*
 * Checks how reloaders, ammo modules and the trigger block behave together on a simulated gun. A
 * test builds a gun on the bench, from the shared table or from its own setup, starts a reload by
 * call, key, shot or loaded state, advances the world, and compares rounds, events and blocked
 * time. SecondsBlocked does the timing by running the world itself, so it has to be called while
 * the reload is still going and before the final counts are read. xUnit constructs the class anew
 * for each test case, so no bench is shared between cases, and Dispose ends it.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class ReloadTests : IDisposable
{
    /// <summary>
    /// Test attributes accept only constants, so the cases name a gun and this table turns the name
    /// into a setup action. The first two numbers are the magazine size and the rounds in it. The
    /// reserve defaults to 100: filling 10 up to 30 leaves 80.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> s_Guns = new()
    {
        ["simple"] = gun => gun.WithMagazine<SimpleReloader>(30, 10),
        ["simple, short of ammo"] = gun => gun.WithMagazine<SimpleReloader>(30, 0, reserve: 5),
        ["simple, without ammo module"] = gun => gun.Add<SimpleReloader>(simple => simple.m_MagazineSize = 8),
        ["instant"] = gun => gun.WithMagazine<SimpleReloader>(
            30, 10, configure: simple => simple.m_ReloadDelayType = FirearmDelayType.None),
        ["chambered"] = gun => gun.WithMagazine<ChamberedReloader>(30, 1),
        ["chambered, empty"] = gun => gun.WithMagazine<ChamberedReloader>(30, 0),
        ["incremental"] = gun => gun.WithMagazine<IncrementalReloader>(6, 2),
        ["incremental, in pairs"] = gun => gun.WithMagazine<IncrementalReloader>(
            6, 1, configure: tube => tube.m_RoundsPerIncrement = 2),
    };

    private readonly GunBench m_Bench = new();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// Incremental times follow the number of insertions, not of rounds: 2 to 6 takes four
    /// insertions and 5 s, while 1 to 6 in pairs takes three, the last for a single round, and 4 s.
    /// </summary>
    [Theory]
    [InlineData("simple", 2f, 30, 80)]
    [InlineData("simple, short of ammo", 2f, 5, 0)]
    [InlineData("simple, without ammo module", 2f, 8, null)]
    [InlineData("instant", 0f, 30, 80)]
    [InlineData("chambered", 2f, 30, 71)]
    [InlineData("chambered, empty", 3f, 30, 70)]
    [InlineData("incremental", 5f, 6, 96)]
    [InlineData("incremental, in pairs", 4f, 6, 95)]
    public void MovesRoundsIntoTheMagazineAndBlocksTheTriggerMeanwhile(
        string kind, float seconds, int loaded, int? left)
    {
        var gun = m_Bench.Mount(s_Guns[kind]);
        List<string> heard = [];
        gun.reloader!.onReloadStart += _ => heard.Add("start");
        gun.reloader.onReloadComplete += _ => heard.Add("complete");

        Assert.True(gun.Reload());
        // Refused because a reload is under way or, in the instant case, because the magazine is
        // already full.
        Assert.False(gun.Reload());

        // This runs the world until the trigger is free, so the counts and events below are those
        // of a finished reload.
        Assert.Equal(seconds, SecondsBlocked(gun), 0.05f);
        Assert.Equal((loaded, left), (gun.reloader.currentMagazine, gun.ammo?.currentAmmo));
        Assert.Equal(["start", "complete"], heard);
        // Nothing is left to do: the magazine is full or, with 5 of 30 loaded, the reserve is
        // empty.
        Assert.False(gun.Reload());
    }

    [Fact]
    public void TheLastRoundStartsAReloadAndAnEmptyGunOnlyClicks()
    {
        FpsSettings.gameplay.autoReload = false;
        new SceneObject("Ears").Add<SoundListener>();
        var gun = m_Bench.Mount(root =>
        {
            root.With<SoundSource>().WithMagazine<SimpleReloader>(1, 1, reserve: 1);
            root.Get<ModularFirearm>()!.m_DryFireSound = Listening.FlatClip(0.25f);
        });

        // The wait has to outlast the two-second reload set off by the last round, or the second
        // pull would meet a blocked trigger. One round loaded and one in reserve make two shots,
        // and the third pull finds the gun empty.
        m_Bench.Pull(gun, after: 110);
        m_Bench.Pull(gun, after: 110);
        Assert.Equal(0f, Listening.Hear());
        m_Bench.Pull(gun);

        Assert.Equal(2, GunBench.ShotsOf(gun).Length);
        Assert.True(Listening.Hear() > 0.1f);
    }

    [Fact]
    public void TheFireButtonCutsAnIncrementalReloadShortAfterTheRoundInHand()
    {
        var gun = m_Bench.Carry(s_Guns["incremental"]);

        world.Press(Key.R);
        world.Run(1.5f);
        world.Press(Key.Mouse0, 3);

        // Left alone, this reload takes 5 s. Cut short it ends about 3 s after its start, with two
        // rounds added instead of four, since the round being inserted still goes in.
        Assert.Equal(1.4f, SecondsBlocked(gun), 0.1f);
        Assert.Equal(4, gun.reloader!.currentMagazine);
    }

    [Fact]
    public void AnIncrementalReloadEndsWhenTheReserveRunsOutUnderIt()
    {
        var gun = m_Bench.Mount(s_Guns["incremental"]);
        gun.Reload();
        world.Run(1.5f);

        // Empties the reserve in the middle of the reload. The magazine then stops at 3 of 6, and
        // the trigger is free after about 3 s in all instead of 5.
        gun.ammo!.DecrementAmmo(100);

        Assert.Equal(1.5f, SecondsBlocked(gun), 0.1f);
        Assert.Equal(3, gun.reloader!.currentMagazine);
    }

    [Fact]
    public void AnimationEventsTimeAnExternalReloadAndAreRefusedOutsideOne()
    {
        var gun = m_Bench.Mount(root => root.With<FirearmAnimEventsHandler>()
            .WithMagazine<IncrementalReloader>(6, 2, configure: tube => tube.m_UseExternalTriggers = true));
        var events = gun.Get<FirearmAnimEventsHandler>()!;

        gun.Reload();
        // Far longer than the 5 s this reload needs on its own timer, so a count of 3 afterwards
        // shows that only the event moved a round.
        world.Run(20f);
        events.FirearmReloadPartial();
        Assert.Equal((3, true), (gun.reloader!.currentMagazine, gun.trigger!.blocked));
        events.FirearmReloadComplete();
        world.Step();
        // The reload is over, so this event and the next must change nothing and leave two errors
        // behind.
        events.FirearmReloadPartial();
        events.WeaponRaised();

        Assert.Equal((3, false), (gun.reloader.currentMagazine, gun.trigger.blocked));
        Assert.Equal(2, world.TakeErrors().Count);
    }

    [Theory]
    [InlineData("simple", 1f)]
    [InlineData("chambered, empty", 2f)]
    public void AReloadGoesOnAfterALoad(string kind, float secondsLeft)
    {
        var saved = m_Bench.Mount(s_Guns[kind]);
        saved.Reload();
        world.Run(1f);
        // Mounted after the wait and never told to reload, so a block on this gun can only come
        // from the copied state. The simple reload has 1 of its 2 s left, the empty chambered one
        // 2 of 3.
        var loaded = m_Bench.Mount(s_Guns[kind]);

        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);

        Assert.Equal(secondsLeft, SecondsBlocked(loaded), 0.1f);
        Assert.True(loaded.reloader!.full);
    }

    [Fact]
    public void RechargingAmmoRefillsOnTimeAndKeepsACountLoadedBeforeItsFirstFrame()
    {
        var saved = m_Bench.Mount(root => root.With<PassthroughReloader>().With<RechargingAmmo>(cell =>
            (cell.m_RechargeSpacing, cell.m_RechargeAmount) = (Clock.fixedStep * 2f, 1)));
        saved.ammo!.DecrementAmmo(49);
        m_Bench.Pull(saved);
        var loaded = Template.Instantiate(saved);

        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);
        // One round every second step makes ten in 20 steps, so ending at 60 means that the copy
        // went on from about 50 and its first frame did not reset the count.
        world.Step(20);

        Assert.Equal(60, loaded.ammo!.currentAmmo);
    }

    [Fact]
    public void FirearmsOfOneAmmoTypeShareTheRoundsInTheInventory()
    {
        var type = new SharedAmmoType { m_InventoryID = 77 };
        void Fit(SceneObject gun) =>
            gun.With<PassthroughReloader>().With<SharedPoolAmmo>(pool => pool.m_AmmoType = type);
        void GiveRounds(int count) => m_Bench.player.inventory!.AddItem(new SceneObject("Rounds")
            .Add<FpsInventoryAmmo>(rounds => (rounds.m_AmmoType, rounds.m_Quantity) = (type, count)));
        var first = m_Bench.Carry(Fit, Fit);
        Assert.True(first.reloader!.empty);

        GiveRounds(1);
        // Uses up the only round, so the later gifts have to be counted although the pool had run
        // dry in between. Then 2 + 3 - 1 leaves 4, and both guns must report it.
        m_Bench.Pull(first, after: 2);
        GiveRounds(2);
        GiveRounds(3);
        m_Bench.Pull(first);
        world.Press(Key.Digit2);
        world.Run(1f);

        Assert.Equal((4, 4), (first.ammo!.currentAmmo, m_Bench.GunIn(1).ammo!.currentAmmo));
    }

    /// <summary>
    /// Measures from now until the trigger is free, so time already spent reloading is not
    /// included. The first step gives a reload just begun a frame to take effect and is subtracted
    /// again; a trigger that is free by then yields 0.
    /// </summary>
    private float SecondsBlocked(ModularFirearm gun)
    {
        int start = Clock.frameCount;
        world.Step();
        world.RunUntil(() => !gun.trigger!.blocked);
        return (Clock.frameCount - start - 1) * world.frameTime;
    }
}
