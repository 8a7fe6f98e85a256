/*
 * Tests the animals with the settings that they have in a hunt: how prey grazes and flees, how
 * fighters charge and time their blows, and how hits, deaths and trophies are counted. The tests
 * for fighters run once for each species in the bestiary that is not prey. Most of them make the
 * animal aware of the hunter, either with Alert or with the alarm system of a shot, then step the
 * world and measure. Where several blows must be observed, SetOnAHardyHunter lets the hunter
 * outlive them and reports who struck.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.ZelvikAI;
using ZelvikAI;

namespace Highseat.Tests;

/// <summary>The animals as a hunt gets them.</summary>
public sealed class HuntedAnimalTests
{
    /// <summary>
    /// Taken from the bestiary, so that a newly added species is tested without a change here.
    /// </summary>
    public static TheoryData<string> everyFighter =>
        [.. Bestiary.all.Where(species => species.temperament != Temperament.Prey).Select(species => species.name)];

    [Fact]
    public void PreyGrazesAndStrollsNearItsPlace()
    {
        using var paddock = new Paddock();
        var deer = paddock.Add("Red Deer", 45f);
        var seen = new HashSet<string>();
        for (int second = 0; second < 120; second++)
        {
            paddock.world.Run(1f);
            seen.Add(deer.AIAnimator.clip!.name);
            Assert.InRange(Vector3.Distance(deer.transform.position, deer.StartingDestination), 0f, deer.WanderRadius);
        }

        // The first set is the one that must be contained, so other clips may turn up as well. The
        // gallop is ruled out separately.
        Assert.Superset(new HashSet<string> { "Graze", "Look Up", "Walk" }, seen);
        Assert.DoesNotContain("Gallop", seen);
    }

    [Fact]
    public void AlertedPreyFleesAwayAndCalmsDownOutOfReach()
    {
        using var paddock = new Paddock();
        paddock.hunter.transform.position = new Vector3(0f, 0f, -90f);
        var deer = paddock.Add("Red Deer", -50f);
        // Sends the deer towards the hunter, so that its flight has to override a walk in the
        // wrong direction.
        deer.ZelvikEventsManagerComponent.SetDestination(paddock.hunter.transform);
        Alert(deer);

        paddock.world.RunUntil(() => deer.inCombat, 1f);
        float nearest = paddock.DistanceTo(deer);
        // Ends when the deer calms down or comes half a unit closer. The next check tells the two
        // apart: it started about 40 away, so 120 can only be reached by fleeing without turning
        // back.
        paddock.world.RunUntil(() => !deer.inCombat || paddock.DistanceTo(deer) < nearest - 0.5f);

        Assert.InRange(paddock.DistanceTo(deer), 120f, 121f);
        paddock.world.Run(10f);
        Assert.False(deer.inCombat);
    }

    [Fact]
    public void CorneredPreyMostlyStands()
    {
        using var paddock = new Paddock(() => Scenery.Terrain(100, (_, _) => 0f));
        var deer = paddock.Add("Red Deer", 40f);
        Alert(deer);
        // Leaves out the first 10 s, in which it may still be running to the edge.
        paddock.world.Run(10f);

        int moving = 0;
        // Counts the frames in motion out of 3600. At most 1500, well under half, may be spent
        // moving, but at least 100 must be, so it does not freeze either.
        for (int frame = 0; frame < 3600; frame++, paddock.world.Step())
            moving += deer.IsMoving ? 1 : 0;

        Assert.True(deer.inCombat);
        Assert.InRange(moving, 100, 1500);
    }

    [Fact]
    public void AWaryAnimalStandsAndWarnsBeforeItCharges()
    {
        using var paddock = new Paddock();
        var moose = paddock.Add("Moose", 40f);
        Alert(moose);

        paddock.world.RunUntil(() => moose.AIAnimator.clip!.name == "Warning", 4f);
        // The warning must come from where it started, 40 away, and facing the hunter, before any
        // charge.
        Assert.InRange(paddock.DistanceTo(moose), 39f, 41f);
        Assert.InRange(moose.TargetAngle(), -1f, 10f);
        paddock.world.RunUntil(() => paddock.hunterHealth.health < 100f, 12f);
    }

    [Theory]
    [MemberData(nameof(everyFighter))]
    public void AFighterReachesAndKillsAHunterWhoseBackIsToAWall(string species)
    {
        using var paddock = new Paddock(() =>
        {
            Scenery.Floor();
            // The wall's near face is at -0.7, close behind the hunter at the origin, so an animal
            // cannot pass or get round behind him.
            Scenery.Block(new Vector3(0f, 2f, -1.2f), new Vector3(8f, 4f, 1f));
        });
        var animal = paddock.Add(species, 30f);
        Alert(animal);

        paddock.world.RunUntil(() => !paddock.hunterHealth.isAlive, 35f);

        // A fighter must strike from within its own reach, even with the wall in its way.
        Assert.InRange(paddock.DistanceTo(animal), 0f, animal.AttackDistance);
    }

    /// <summary>
    /// A shot wakes it and it charges a hunter on foot, who faces it with his eyes level: it must not come to stand
    /// under them, below the bottom of his view. Since he has fired, its first blow ends him.
    /// </summary>
    [Theory]
    [MemberData(nameof(everyFighter))]
    public void AFighterStrikesFromWhereTheHunterSeesItAndItsFirstBlowAfterAShotIsTheEnd(string species)
    {
        using var paddock = new Paddock();
        var animal = paddock.Add(species, 25f);
        int blows = 0;
        animal.events.OnDoDamageEvent.AddListener(() => blows++);
        paddock.hunter.Add<AnimalAlertSystem>().AlertAllAnimals(paddock.hunter);
        // A cautious animal would first stand and warn. Here the charge is wanted at once.
        if (animal.BehaviorRef == CurrentBehavior.Cautious)
            animal.BehaviorRef = CurrentBehavior.Aggressive;

        paddock.world.RunUntil(() => paddock.hunterHealth.health < 100f, 30f);

        // Counted when health first drops, so any blow that did no damage before this one would
        // show as well.
        Assert.Equal(1, blows);
        Assert.False(paddock.hunterHealth.isAlive, $"A blow left {paddock.hunterHealth.health} health.");
        var eyes = new SceneObject("Eyes").Add<Camera>(camera => camera.fieldOfView = FirstPersonCamera.k_DefaultFov);
        eyes.transform.position = paddock.hunter.transform.position + Vector3.Up * PlayerBuilder.k_EyeHeight;
        Vector3 ahead = animal.transform.position - eyes.transform.position;
        // The height is taken out of the direction, so the view stays level and does not tilt down
        // to the animal.
        eyes.transform.rotation = Quaternion.LookAlong(ahead with { Y = 0f });
        var sightline = new Sightline();
        // Counts the hit boxes whose centre is in sight. A single one could be the tip of a limb,
        // so more than one is asked for.
        int seen = animal.GetAllInChildren<VeskFpsZelvikAI_DamageHandler>()
            .Count(box => sightline.Shows(eyes, box.Get<Collider>()!.bounds.centre, _ => true, 0.05f));
        Assert.True(seen > 1, $"Only {seen} of its parts are in the view of the hunter's level eyes.");
    }

    /// <summary>So that the hunter it charges has time to see it ready itself, and to shoot first.</summary>
    [Theory]
    [MemberData(nameof(everyFighter))]
    public void AFighterStandsInReachAndWindsUpBeforeItsBlow(string species)
    {
        using var paddock = new Paddock();
        var animal = paddock.Add(species, 25f);
        Alert(animal);

        // Timing begins 1 beyond its reach, so the last stretch of the charge counts as standing.
        paddock.world.RunUntil(() => animal.inCombat && paddock.DistanceTo(animal) < animal.AttackDistance + 1f, 15f);
        float standing = 0f, windingUp = 0f;
        while (paddock.hunterHealth.health >= 100f)
        {
            // Only an attack that runs without a break up to the blow counts as the wind-up: any
            // other clip sets it back to zero. If it stands for 2 s and then attacks for 0.9 s
            // until the health falls, the results are 2 and 0.9.
            bool isAttacking = animal.AIAnimator.clip!.name == "Attack";
            if (isAttacking)
                windingUp += Clock.frameTime;
            else
                (standing, windingUp) = (standing + Clock.frameTime, 0f);
            // Checked in each frame, which also ends the loop if the blow does not come.
            Assert.InRange(standing + windingUp, 0f, 8f);
            paddock.world.Step();
        }

        Assert.InRange(standing, 1.8f, 4f);
        Assert.InRange(windingUp, 0.6f, 1.2f);
    }

    /// <summary>
    /// Where he looks does not hold a fighter back: one that he glances away from now and then strikes as often as one
    /// that he watches, once it has stood its wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(everyFighter))]
    public void AFighterStrikesAHunterWhoGlancesAwayAllTheSame(string species)
    {
        using var paddock = new Paddock();
        int blows = 0;
        ZelvikAISystem[] fighter = SetOnAHardyHunter(paddock, _ => blows++, paddock.Add(species, 25f));
        var eyes = EyesOf(paddock, FirstPersonCamera.k_DefaultFov);
        paddock.hunter.Add<AnimalAlertSystem>().AlertAllAnimals(paddock.hunter);
        paddock.world.RunUntil(() => paddock.DistanceTo(fighter[0]) < fighter[0].AttackDistance, 30f);

        // A tenth of a second over his shoulder every second and a half.
        for (float now = 0f; now < 30f; now += Clock.frameTime)
        {
            // True for the last 0.1 s of each 1.5 s, for instance from 1.4 to 1.5 and from 2.9 to
            // 3.
            bool isAway = now % 1.5f > 1.4f;
            eyes.transform.rotation = Quaternion.LookAlong(isAway ? -Vector3.UnitZ : Vector3.UnitZ);
            paddock.world.Step();
        }

        // It stands 2.1 to 2.5 s between blows, and winds up for about a second.
        Assert.InRange(blows, 7, 12);
    }

    /// <summary>Two that come at a hunter side by side, both in his view, each strike as its own wait ends.</summary>
    [Theory]
    [MemberData(nameof(everyFighter))]
    public void FightersInTheHuntersViewEachStrikeOnTheirOwnTimer(string species)
    {
        using var paddock = new Paddock();
        var blows = new List<(int which, float when)>();
        float now = 0f;
        // The callback reads the time at the moment of the blow, because it shares the variable
        // with the loop below. Blows that fall before that loop are noted at 0.
        ZelvikAISystem[] fighters = SetOnAHardyHunter(paddock, which => blows.Add((which, now)),
            paddock.Add(species, 25f, x: -4f), paddock.Add(species, 25f, x: 4f));

        // Wide enough to hold both wherever they stand before him.
        EyesOf(paddock, 120f);
        paddock.hunter.Add<AnimalAlertSystem>().AlertAllAnimals(paddock.hunter);
        paddock.world.RunUntil(() => fighters.All(fighter => paddock.DistanceTo(fighter) < fighter.AttackDistance), 30f);
        for (; now < 20f; now += Clock.frameTime)
            paddock.world.Step();

        // Each fighter is judged by its own blows. If one had to wait for the other, its gaps
        // would grow beyond the limit.
        foreach (int which in (int[])[0, 1])
        {
            float[] times = [.. blows.Where(blow => blow.which == which).Select(blow => blow.when)];
            Assert.InRange(times.Length, 5, 8);
            // Pairs each blow with the next one by the same fighter: times of 3, 6 and 9.5 give
            // gaps of 3 and 3.5.
            foreach (var (last, next) in times.Zip(times.Skip(1)))
                Assert.InRange(next - last, 2f, 4.5f);
        }
    }

    /// <summary>
    /// Makes each fighter one that attacks, and tells of each of its blows by its place in the list, on a hunter who
    /// survives many.
    /// </summary>
    private static ZelvikAISystem[] SetOnAHardyHunter(
        Paddock paddock, Action<int> onBlow, params ZelvikAISystem[] fighters)
    {
        // The assignment runs from right to left, so the maximum is raised before the health.
        paddock.hunterHealth.health = paddock.hunterHealth.healthMax = 100_000f;
        // The number is a new variable in each pass, so each callback keeps the place of its own
        // fighter.
        foreach ((int which, ZelvikAISystem fighter) in fighters.Index())
        {
            fighter.events.OnDoDamageEvent.AddListener(() => onBlow(which));
            if (fighter.BehaviorRef == CurrentBehavior.Cautious)
                fighter.BehaviorRef = CurrentBehavior.Aggressive;
        }

        return fighters;
    }

    [Theory]
    [InlineData("Red Deer", "Head", 1)]
    [InlineData("Red Deer", "Chest", 2)]
    [InlineData("Brown Bear", "Hips", 2)]
    public void OneHitOnTheHeadOrTwoOnTheBodyKillAndWinTheMapPiece(string species, string bone, int hits)
    {
        using var paddock = new Paddock();
        // Region 2 and animal 5 together form the "25" at the end of the key that is read below.
        KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, 2);
        var animal = paddock.Add(species, 40f, animal => animal.ZelvikBehaviorsComponent.animalIndex = 5);
        int deaths = 0;
        animal.events.DeathEvent.AddListener(() => deaths++);

        for (int hit = 0; hit < hits; hit++)
        {
            // Checked before each hit, so the animal may not die of fewer hits than the row
            // states.
            Assert.False(animal.IsDead);
            Assert.Equal(
                bone == "Head" ? DamageResult.Critical : DamageResult.Standard, HitBox(animal, bone).AddDamage(50f));
        }

        // Another hit on the dead body and a second call of the death state must not count as a
        // further death.
        HitBox(animal, bone).AddDamage(50f);
        animal.ZelvikBehaviorsComponent.DeadState();
        Assert.Equal(1, deaths);
        Assert.Equal(1, KeyValueStore.GetInt(PlayerPrefStrings.PatchIndex + "25"));
    }

    [Fact]
    public void ATrophyTakesALethalHitForEachMarkerAndShowsNoneAsACorpse()
    {
        using var paddock = new Paddock();
        // Made a trophy as it is added. The checks below expect two markers, listed in the order
        // in which they are to be shown.
        var trophy = paddock.Add(Bestiary.TrophiesOf(Habitat.PinewoodValley)[0].name, 40f,
            animal => animal.ZelvikBehaviorsComponent.isThisAnimalForTrophy = true);
        var markers = trophy.ZelvikBehaviorsComponent.offScreenTargetsRefrences;
        // Runs 3 s before it looks, since the markers need not change at the moment of the hit.
        bool[] Shown()
        {
            paddock.world.Run(3f);
            return [.. markers.Select(marker => marker.enabled)];
        }

        Assert.Equal([false, false], Shown());
        // No marker shows until this flag is set, even though the trophy is already there.
        GameStaticValues.isTargetOpen = true;
        Assert.Equal([true, false], Shown());

        // As the last bullet hits: with no attacker.
        trophy.Damage(1000, TargetType.Player, null, 100, true);
        Assert.Equal([false, true], Shown());
        Assert.False(trophy.IsDead);

        // After the first marker is used up, a hit of only 1 on the last one must be enough to
        // kill.
        trophy.Damage(1, TargetType.Player, null, 100, true);
        Assert.Equal([false, false], Shown());
        Assert.True(trophy.IsDead);
    }

    /// <summary>
    /// The ground rises along x. At a yaw of 0 the body lies across the slope, and at 90 it lies
    /// along it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TheDeadLieOnASlope(float yaw)
    {
        using var paddock = new Paddock(() => Scenery.Terrain(120, (x, _) => 0.35f * x));
        var deer = paddock.Add("Red Deer", 40f);
        deer.transform.rotation = Quaternion.FromEuler(0f, yaw, 0f);
        deer.ZelvikEventsManagerComponent.KillAI();
        paddock.world.Run(8f);

        foreach (string bone in (string[])["Head", "Chest", "Hips"])
        {
            Vector3 middle = HitBox(deer, bone).transform.position;
            // Subtracts the height of the ground under the bone: at x = 2 that is 0.7, so a middle
            // at 0.9 lies 0.2 above it. Below zero, the bone would be in the ground.
            Assert.InRange(middle.Y - 0.35f * middle.X, 0f, 0.4f);
        }

        // Once the body lies still, neither the creature nor its animator may go on running.
        Assert.False(deer.enabled || deer.AIAnimator.enabled);
    }

    [Fact]
    public void NoSpeedHoldsAnAnimalOnItsCourse()
    {
        using var paddock = new Paddock();
        var deer = paddock.Add("Red Deer", 10f);
        paddock.world.RunUntil(() => deer.IsMoving);
        (float run, deer.RunSpeed) = (deer.RunSpeed, 0f);
        paddock.world.Run(0.5f);
        Vector3 held = deer.transform.position;

        paddock.world.Run(2f);
        // The position must match exactly: even a slow drift in 2 s fails.
        Assert.Equal(held, deer.transform.position);
        deer.RunSpeed = run;
        // It started 10 away, so more than 25 means that it has taken up its flight again.
        paddock.world.RunUntil(() => paddock.DistanceTo(deer) > 25f, 4f);
    }

    /// <summary>After a shot, a creature's blow of 5 takes 105 health.</summary>
    [Fact]
    public void AShotAddsAHundredToEveryBlow()
    {
        using var paddock = new Paddock();
        paddock.hunterHealth.health = paddock.hunterHealth.healthMax = 500f;
        paddock.hunterHealth.health = 500f;
        // An attack with its own defaults, which deals the 5 that the expected value counts on:
        // 500 - 5 - 100 = 395.
        paddock.Add("Grey Wolf", 8f, wolf => wolf.MeleeAttacks = [new()]);
        paddock.hunter.Add<AnimalAlertSystem>().AlertAllAnimals(paddock.hunter);

        paddock.world.RunUntil(() => paddock.hunterHealth.health < 500f);

        Assert.Equal(395f, paddock.hunterHealth.health);
    }

    /// <summary>The player's picture, from the hunter's eyes, looking ahead.</summary>
    private static SceneObject EyesOf(Paddock paddock, float fieldOfView)
    {
        // Tagged as the main camera, so that it stands for what the player sees.
        var eyes = new SceneObject("Eyes") { tag = Camera.k_MainTag };
        eyes.Add<Camera>(camera => camera.fieldOfView = fieldOfView);
        eyes.transform.position = paddock.hunter.transform.position + Vector3.Up * PlayerBuilder.k_EyeHeight;
        eyes.transform.rotation = Quaternion.LookAlong(Vector3.UnitZ);
        return eyes;
    }

    /// <summary>
    /// The animals are placed at most 40 from the hunter, so a radius of 100 makes them notice him
    /// where they stand.
    /// </summary>
    private static void Alert(ZelvikAISystem animal) => animal.DetectionRadius = animal.StartingDetectionRadius = 100;

    /// <summary>
    /// Single fails the test if the bone has no box or more than one, so a hit cannot land on the
    /// wrong part unnoticed.
    /// </summary>
    private static VeskFpsZelvikAI_DamageHandler HitBox(ZelvikAISystem animal, string bone) =>
        animal.GetAllInChildren<VeskFpsZelvikAI_DamageHandler>().Single(box => box.name == $"{bone} Hit Box");
}
