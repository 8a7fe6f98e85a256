/*
 * Checks how sprinting, attacks, blocking, aiming and reloading decide the pose a held weapon
 * takes. Guns come from GunBench and knives from CarryKnife; both put the weapon in a player's
 * hands. Sprints are driven through the keyboard, so they pass through input, movement and the
 * motion graph before the sprint handler sees them. Stances are set by name on a stance manager,
 * which holds them back while something else needs the weapon.
 */
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.ModularFirearms;
using static VeskFPS.BaseSprintAnimationHandler;

namespace Highseat.Tests;

public sealed class SprintAndStanceTests : IDisposable
{
    private static readonly BaseWieldableStanceManager.Stance s_Low =
        new() { name = "Low", position = Vector3.Down * 0.2f, inTime = 0.1f, outTime = 0.1f };

    private readonly GunBench m_Bench = new();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// The row with zero covers a blend without length, where progress can't be had by dividing by
    /// the blend time.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void ASprintPosesAndSwingsTheItemUntilItEnds(float blendTime)
    {
        var sprint = m_Bench.Carry(
            gun => gun.Add<ProceduralFirearmSprintHandler>(added => added.m_InTime = added.m_OutTime = blendTime))
            .Get<ProceduralFirearmSprintHandler>()!;
        Transform pose = sprint.transform.Find("Pose")!;

        Sprint(true);
        Assert.Equal((SprintState.Sprinting, 1f), (sprint.sprintState, sprint.sprintWeight));
        Assert.Equal(sprint.m_SprintOriginPos, pose.localPosition);
        // The swing is on the first child and the sprint pose on its parent, so the two add up
        // without disturbing each other. Both must be back at zero when the sprint is over.
        Assert.Equal(0.05f, world.Sample(1f, () => pose.GetChild(0).localPosition.X).Max(), 0.002f);

        Sprint(false);
        Assert.Equal((SprintState.NotSprinting, 0f), (sprint.sprintState, sprint.sprintWeight));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (pose.localPosition, pose.GetChild(0).localPosition));
    }

    [Fact]
    public void SprintBlockersEndTheSprintAndFreeTheTrigger()
    {
        var gun = m_Bench.Carry(added => added.Add<ProceduralFirearmSprintHandler>());
        var sprint = gun.Get<ProceduralFirearmSprintHandler>()!;
        MotionGraphContainer graph = m_Bench.player.motionController.motionGraph;
        Sprint(true);
        Assert.True(gun.trigger!.blocked);

        // Blockers are counted: after two are added and one is removed, sprinting is still
        // forbidden. Disabling the handler gives the switch back although one blocker is left, or
        // the player could never sprint again. The keys stay down throughout, so the sprint ends
        // by the blockers alone.
        sprint.AddSprintBlocker();
        sprint.AddSprintBlocker();
        world.Run(0.5f);
        Assert.Equal((SprintState.NotSprinting, false), (sprint.sprintState, gun.trigger.blocked));

        sprint.RemoveSprintBlocker();
        Assert.False(graph.GetSwitch("canSprint"));
        sprint.enabled = false;
        Assert.True(graph.GetSwitch("canSprint"));
    }

    [Fact]
    public void AttacksInQuickSuccessionHoldASprintBackOnlyUntilTheLastIsOver()
    {
        var weapon = CarryKnife(knife => knife.Add<AnimatedMeleeSprintHandler>(added => added.m_AttackTime = 1f));
        var sprint = weapon.Get<AnimatedMeleeSprintHandler>()!;
        Sprint(true);

        // Attacks fall at 0 and 0.7 seconds and hold the sprint back for 1 second each. At 1.4 the
        // first hold is over, and only the second, lasting until 1.7, keeps the sprint away. The
        // last second leaves 0.7 for the sprint to blend back in.
        for (int attack = 0; attack < 2; attack++)
        {
            weapon.Attack();
            world.Run(0.7f);
            Assert.Equal(SprintState.NotSprinting, sprint.sprintState);
        }

        world.Run(1f);
        Assert.Equal(SprintState.Sprinting, sprint.sprintState);
    }

    [Fact]
    public void AShortBlockSuspendsAStanceForTheLeastTime()
    {
        var weapon = CarryKnife(knife => knife.Add<MeleeWieldableStanceManager>(added => added.m_Stances = [s_Low]));
        var stances = weapon.Get<MeleeWieldableStanceManager>()!;
        stances.SetStance("Low");
        // An unknown name is ignored and leaves the stance at Low.
        stances.SetStance("Unknown");

        weapon.blocking = true;
        world.Run(0.2f);
        weapon.blocking = false;
        // The block has been over for 0.2 seconds, twice the stance's blend time, yet the weapon
        // is still at zero: a suspension lasts a least time, however short the block. The stance's
        // name stays set meanwhile.
        world.Run(0.2f);
        Assert.Equal(("Low", Vector3.Zero), (stances.currentStance, weapon.transform.localPosition));

        world.Run(0.3f);
        Assert.Equal(s_Low.position, weapon.transform.localPosition);
    }

    [Fact]
    public void AFirearmsStanceWaitsForBothTheAimAndTheReload()
    {
        // The aimer may aim during a reload, so both can hold the stance back at once. The aim
        // ends at 0.1 seconds. At 0.7 the reload of 1 second alone still keeps the pose at zero,
        // and by 1.3 it is over and the stance has blended in.
        var gun = m_Bench.Carry(added => added
            .With<AnimOnlyAimer>(aimer => aimer.m_CanAimWhileReloading = true)
            .WithMagazine<SimpleReloader>(5, loaded: 1, configure: reloader => reloader.m_ReloadDuration = 1f)
            .With<FirearmWieldableStanceManager>(manager => manager.m_Stances = [s_Low]));
        Transform pose = gun.transform.Find("Pose")!;
        gun.aimToggleHold.on = true;
        gun.Reload();
        world.Run(0.1f);

        gun.Get<FirearmWieldableStanceManager>()!.SetStance("Low");
        gun.aimToggleHold.on = false;
        world.Run(0.6f);
        Assert.Equal(Vector3.Zero, pose.localPosition);

        world.Run(0.6f);
        Assert.Equal(s_Low.position, pose.localPosition);
    }

    [Fact]
    public void AStanceBehaviourFollowsTheSelectionAndLetsGoOnExit()
    {
        static void Fit(SceneObject gun) =>
            gun.Add<FirearmWieldableStanceManager>(manager => manager.m_Stances = [s_Low]);
        m_Bench.Carry(Fit, Fit);
        (string, string) Stances() => (StanceOf(0), StanceOf(1));
        string StanceOf(int slot) => m_Bench.GunIn(slot).Get<BaseWieldableStanceManager>()!.currentStance;
        // The behaviour is used outside a graph, so the test initialises it with the player's
        // current state and calls its enter and exit itself.
        var behaviour = new SetWieldableStanceBehaviour { m_StanceName = "Low" };
        behaviour.Initialise(m_Bench.player.motionController.currentState!);

        behaviour.OnEnter();
        Assert.Equal(("Low", ""), Stances());
        // Changing guns must move the stance: the gun put away loses it and the one drawn receives
        // it.
        m_Bench.player.quickSlots!.SelectSlot(1);
        world.Run(1f);
        Assert.Equal(("", "Low"), Stances());
        behaviour.OnExit();
        Assert.Equal(("", ""), Stances());
    }

    /// <summary>
    /// The knife is fitted out as a template and switched off before the player is spawned with it.
    /// The weapon returned is looked up on the player, after a second in which it can be drawn;
    /// changing the template afterwards wouldn't reach it.
    /// </summary>
    private MeleeWeapon CarryKnife(Action<SceneObject> fit)
    {
        SceneObject knife =
            Template.Create("Knife").With<MeleeWeapon>(weapon => (weapon.m_Delay, weapon.m_RecoverTime) = (0.1f, 0.2f));
        fit(knife);
        var item = knife.Add<FpsInventoryWieldable>(added => (added.m_InventoryID, added.m_QuickSlot) = (1000, 0));
        knife.active = false;
        var player = world.SpawnPlayer(builder => builder.WithInventory<FpsInventoryQuickSwitch>(item));
        world.Run(1f);
        return player.Part<MeleeWeapon>();
    }

    /// <summary>
    /// Sprinting takes a forward key as well as the sprint key. The 1.5 seconds cover getting up to
    /// speed, or slowing down, and the handler's blend.
    /// </summary>
    private void Sprint(bool sprints)
    {
        InputFeed.SetKey(Key.W, sprints);
        InputFeed.SetKey(Key.LeftShift, sprints);
        world.Run(1.5f);
    }
}
