/*
 * Checks when each kind of trigger fires, and how blocks, cooldowns, swaps and target locks change
 * that. The pace tests look up a trigger by name, pull it for a number of steps and compare the
 * steps at which shots fell. The lock tests place tagged blocks in front of a carried gun,
 * subscribe through Listen before pressing, and then compare the order of lock events as well as
 * the shots. The bench holds the world that both the gun and the targets live in, and it is new
 * for each test case.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Setup actions by name, as attribute arguments cannot hold delegates. Entries without
    /// settings rely on the trigger's defaults, so changing a default shifts the expected steps
    /// below.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> s_Triggers = new()
    {
        ["semi"] = gun => gun.Add<SemiAutoTrigger>(),
        ["semi, repeating"] = gun => gun.Add<SemiAutoTrigger>(semi => (semi.m_Cooldown, semi.m_RepeatDelay) = (9, 4)),
        ["automatic"] = gun => gun.Add<AutomaticTrigger>(),
        ["burst"] = gun => gun.Add<BurstFireTrigger>(),
        ["burst, cancelling"] = gun => gun.Add<BurstFireTrigger>(burst => burst.m_CancelOnRelease = true),
        ["burst, repeating"] = gun => gun.Add<BurstFireTrigger>(burst => burst.m_RepeatOnTriggerHold = true),
        ["charged"] = gun => gun.Add<ChargedTrigger>(charged => charged.m_ChargeDuration = 0.49f),
        ["charged, repeating"] = gun => gun.Add<ChargedTrigger>(charged =>
            (charged.m_ChargeDuration, charged.m_Repeat, charged.m_RepeatDelay) = (0.19f, true, 0.09f)),
        ["queued"] = gun => gun.Add<QueuedTrigger>(),
        ["queued, two rounds"] = gun => gun.With<QueuedTrigger>().WithMagazine<SimpleReloader>(2, 2, reserve: 0),
        ["lock"] = gun => gun.Add<TargetLockTrigger>(),
        ["multi-lock"] = gun => gun.Add<MultiTargetLockTrigger>(),
    };

    private readonly GunBench m_Bench = new();

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// Shots are given in steps after the first shot, not after the press: a charged trigger held
    /// for 24 steps has not fired yet, but its first shot still counts as 0. With a cooldown of 9
    /// and a repeat delay of 4, the longer cooldown sets the pace. The repeating burst is released
    /// at 63, yet the burst begun at 61 runs to its end, while the cancelling one loses the shot
    /// due at 10.
    /// </summary>
    [Theory]
    [InlineData("semi", 30, new[] { 0 })]
    [InlineData("semi, repeating", 20, new[] { 0, 9, 18 })]
    [InlineData("automatic", 12, new[] { 0, 5, 10 })]
    [InlineData("burst", 1, new[] { 0, 5, 10 })]
    [InlineData("burst", 100, new[] { 0, 5, 10 })]
    [InlineData("burst, cancelling", 7, new[] { 0, 5 })]
    [InlineData("burst, repeating", 63, new[] { 0, 5, 10, 61, 66, 71 })]
    [InlineData("charged", 24, new int[0])]
    [InlineData("charged", 100, new[] { 0 })]
    [InlineData("charged, repeating", 41, new[] { 0, 15, 30 })]
    [InlineData("queued", 60, new[] { 0, 6, 12 })]
    [InlineData("queued, two rounds", 200, new[] { 0, 6 })]
    public void FiresAtItsOwnPace(string trigger, int heldSteps, int[] shots)
    {
        var gun = m_Bench.Mount(s_Triggers[trigger]);

        m_Bench.Pull(gun, heldSteps, after: 100);

        Assert.Equal(shots, GunBench.ShotsOf(gun));
    }

    [Theory]
    [InlineData("semi")]
    [InlineData("automatic")]
    [InlineData("burst")]
    [InlineData("charged")]
    [InlineData("queued")]
    public void APullDuringABlockNeverGoesOffLater(string trigger)
    {
        var gun = m_Bench.Mount(s_Triggers[trigger]);

        gun.AddTriggerBlocker(gun.transform);
        // Forty steps are enough for the charged trigger to complete its charge, so a charge or a
        // queue built up under the block would show as a shot once the block is lifted.
        m_Bench.Pull(gun, 40);
        gun.RemoveTriggerBlocker(gun.transform);
        m_Bench.world.Run(2f);

        Assert.Empty(GunBench.ShotsOf(gun));
    }

    [Fact]
    public void APressDuringTheCooldownIsLost()
    {
        var gun = m_Bench.Mount(root => root.Add<SemiAutoTrigger>(semi => semi.m_Cooldown = 10));

        m_Bench.Pull(gun, 1, after: 3);
        // Pressed 4 steps after the first shot and held beyond the end of the 10-step cooldown,
        // which must not turn it into a late shot. The next pull starts at 1 + 3 + 20 = 24, the
        // second expected shot.
        m_Bench.Pull(gun, 20);
        m_Bench.Pull(gun);

        Assert.Equal([0, 24], GunBench.ShotsOf(gun));
    }

    [Fact]
    public void AHeldTriggerHandsItsPressToTheOneThatReplacesIt()
    {
        var gun = m_Bench.Mount(root =>
            root.With<SemiAutoTrigger>().With<AutomaticTrigger>(automatic => automatic.m_StartActive = false));
        gun.trigger!.Press();

        // Enabling the second trigger while the first is held must move the press over without a
        // new Press call. Two shots 5 steps apart are the automatic's pace; the semi-automatic
        // would fire once.
        gun.Get<AutomaticTrigger>()!.Enable();
        m_Bench.world.Step(6);

        Assert.Equal([0, 5], GunBench.ShotsOf(gun));
        // The replaced trigger must be neither enabled nor still pressed, so both properties have
        // to be false.
        Assert.False(gun.Get<SemiAutoTrigger>() is { enabled: true } or { pressed: true });
    }

    /// <summary>
    /// The lock takes about 2 s, so 2.1 and 1.9 lie on either side of it.
    /// </summary>
    [Theory]
    [InlineData(2.1f, false, 1)]
    [InlineData(1.9f, false, 0)]
    [InlineData(2.1f, true, 0)]
    public void ALockFiresOnReleaseOnlyWhenItIsCompleteAndNotBlocked(float seconds, bool isBlocked, int shots)
    {
        var gun = m_Bench.Carry(s_Triggers["lock"]);
        Collider nearest = Target(0.5f), other = Target(-1.5f);
        List<(Collider, string)> heard = Listen(gun);

        gun.trigger!.Press();
        m_Bench.world.Run(seconds);
        if (isBlocked)
        {
            // The second target only serves as the key of the block here. Adding and removing it
            // at once, with no step between, must already cost the lock, though the trigger stays
            // held.
            gun.AddTriggerBlocker(other);
            gun.RemoveTriggerBlocker(other);
        }

        gun.trigger.Release();
        m_Bench.world.Run(1f);

        Assert.Equal(shots, GunBench.ShotsOf(gun).Length);
        // The same in all three cases: the lock event comes when a target is taken up, even if the
        // lock is never completed, and the break follows whether or not a shot was fired.
        Assert.Equal([(nearest, "locked"), (nearest, "broken")], heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void ATargetThatLeavesTheConeIsKeptAndReportedAtNoStrength(int stepsInCone)
    {
        var gun = m_Bench.Carry(s_Triggers["lock"]);
        var trigger = gun.Get<TargetLockTrigger>()!;
        Collider target = Target(0f);
        // Starts as null so that a strength of zero that was reported can be told from one that
        // was never reported.
        float? reported = null;
        trigger.onTargetLockStrengthChanged += (_, strength) => reported = strength;

        trigger.Press();
        m_Bench.world.Step(stepsInCone);
        // Ten metres sideways at a distance of 30 is about 18 degrees off centre. With 0 steps the
        // target moves before any strength could build up, and the zero must still be reported.
        target.transform.position += Vector3.Right * 10f;
        m_Bench.world.Step(2);

        Assert.Same(target, trigger.currentTarget);
        Assert.Equal(0f, reported);
        Assert.Equal(0f, trigger.lockStrength);
    }

    [Fact]
    public void AMultiLockTakesEachTargetInSightOnceAndFiresAtThoseThatRemain()
    {
        var gun = m_Bench.Carry(s_Triggers["multi-lock"]);
        Collider first = Target(0f), doomed = Target(3f), last = Target(-6f);
        Target(10f);
        // Stands halfway on the line to the target at x = 10, which passes x = 5 at z = 15, and so
        // hides it. The target at 1.5 is in plain view but has another tag.
        Scenery.Block(new Vector3(5f, 1f, 15f), new Vector3(2f, 6f, 0.2f));
        Target(1.5f).sceneObject.tag = "Bystander";
        List<(Collider, string)> heard = Listen(gun);

        gun.trigger!.Press();
        m_Bench.world.Run(6f);
        // A destroyed target gets neither a shot nor a broken event, which leaves two of each for
        // the three locks. The locks are taken from the centre outwards: 0, 3, then -6.
        doomed.sceneObject.Destroy();
        m_Bench.world.Step();
        gun.trigger.Release();
        m_Bench.world.Run(1f);

        Assert.Equal(
            [(first, "locked"), (doomed, "locked"), (last, "locked"), (first, "broken"), (last, "broken")], heard);
        Assert.Equal([0, 6], GunBench.ShotsOf(gun));
    }

    /// <summary>
    /// The tag and the layer make a block a candidate for the lock triggers; changing the tag alone
    /// is enough to have it ignored.
    /// </summary>
    private static Collider Target(float x)
    {
        var target = Scenery.Block(new Vector3(x, 1.7f, 30f), new Vector3(0.5f));
        (target.sceneObject.tag, target.sceneObject.layer) = ("AI", PhysicsFilter.LayerIndex.CharacterControllers);
        return target;
    }

    /// <summary>
    /// Writes both events into one list so that their order can be compared. Call it before the
    /// press, or the first lock may be missed.
    /// </summary>
    private static List<(Collider, string)> Listen(ModularFirearm gun)
    {
        List<(Collider, string)> heard = [];
        gun.Get<ITargetLock>()!.onTargetLock += (target, _) => heard.Add((target, "locked"));
        gun.Get<ITargetLock>()!.onTargetLockBroken += target => heard.Add((target, "broken"));
        return heard;
    }
}
