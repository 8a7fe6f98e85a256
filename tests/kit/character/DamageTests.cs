/*
 * Follows damage from a hit through shield, armour and health, and checks the filters that decide
 * whether it counts. Most tests call a damage handler or the health manager directly and compare
 * the result with what is left; the first one finds its handler with a ray, as a shot would.
 * SpawnProtected supplies a character with a shield, a vest and hit boxes, and Source stands for
 * whoever deals the damage. The remaining tests cover drowning, which is driven by a value in the
 * motion graph, and the push of an impact.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion.States;
using VeskFPS.Constants;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class DamageTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public DamageTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The shield takes what it can, then one point of armour stops 2 damage, rounded up: 9 damage
    /// costs 5 points. What gets past both is doubled for the head. In the last row the shield
    /// stops 20 of 50, three points of armour stop 6, and the remaining 24 cost 48 health.
    /// </summary>
    [Theory]
    [InlineData(100f, 100, 30f, DamageResult.Blocked, 70f, 100, 100f)]
    [InlineData(0f, 100, 10f, DamageResult.Blocked, 0f, 95, 100f)]
    [InlineData(0f, 100, 9f, DamageResult.Blocked, 0f, 95, 100f)]
    [InlineData(0f, 3, 10f, DamageResult.Critical, 0f, 0, 92f)]
    [InlineData(20f, 3, 50f, DamageResult.Critical, 0f, 0, 52f)]
    public void AHitToTheHeadMeetsShieldThenArmourAndIsThenDoubled(
        float shield, int armour, float damage, DamageResult result, float shieldLeft, int armourLeft, float health)
    {
        var character = SpawnProtected(shield, armour);

        // The ray starts in front of the character at eye height and runs back towards it, so it
        // also proves that the head's collider is reachable and carries the handler.
        var ray = new Ray(new Vector3(0f, PlayerBuilder.k_EyeHeight, 5f), Vector3.Back);
        Assert.True(Physics.Cast(ray, out Hit hit, 10f, PhysicsFilter.Masks.BulletBlockers));
        Assert.Equal(result, hit.collider.Get<IDamageHandler>()!.AddDamage(damage, hit));

        Assert.Equal(
            (shieldLeft, armourLeft, health),
            (character.Part<IShieldManager>().shield, ArmourOf(character), character.healthManager!.health));
    }

    [Fact]
    public void ArmourThatCostsNothingAbsorbsItsShare()
    {
        var character = SpawnProtected(shield: 0f, armour: 3);
        // With a multiplier of 0 no armour is spent, so the absorbed damage can't be derived from
        // the points used up. Of 20 damage 0.75 is absorbed, and the remaining 5 are doubled to
        // 10.
        var head = character.Part<ArmouredDamageHandler>();
        (head.m_ArmourDamageMultiplier, head.m_DamageMitigation) = (0f, 0.75f);

        head.AddDamage(20f);

        Assert.Equal((3, 90f), (ArmourOf(character), character.healthManager!.health));
    }

    [Fact]
    public void AFilteredHitStillSpendsShieldAndArmourButIsNotReported()
    {
        var character = SpawnProtected(shield: 10f, armour: 3);
        var head = character.Part<IDamageHandler>();
        // The filter now accepts only the default type, so the explosion below is turned away, but
        // only after shield and armour have been used up.
        head.inDamageFilter = DamageFilter.DefaultAllTeams;
        List<bool> reports = [];
        // The character is its own attacker here, so hits it deals are reported on the same object
        // that receives them.
        character.onHitTarget += (_, critical) => reports.Add(critical);

        Assert.Equal(DamageResult.Ignored, head.AddDamage(30f, new Source(DamageType.Explosion, character)));
        Assert.Equal(
            (0f, 0, 100f),
            (character.Part<IShieldManager>().shield, ArmourOf(character), character.healthManager!.health));

        // An accepted hit follows, to show that reporting works: the list holds this one alone,
        // marked critical because it struck the head.
        head.AddDamage(5f, new Source(DamageType.Default, character));
        Assert.Equal([true], reports);
    }

    /// <summary>
    /// Fall and drowning damage get past the ban on hurting oneself only when they are the sole
    /// type: Fall combined with Explosion is refused.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Default, 100f)]
    [InlineData(DamageType.Fall, 90f)]
    [InlineData(DamageType.Drowning, 90f)]
    [InlineData(DamageType.Fall | DamageType.Explosion, 100f)]
    public void OneThatCannotHurtItselfStillFallsAndDrowns(DamageType type, float health)
    {
        var character =
            m_World.SpawnPlayer(builder => builder.With<BasicHealthManager>(added => added.m_CanDamageSelf = false));

        character.healthManager!.AddDamage(10f, new Source(type, character));

        Assert.Equal(health, character.healthManager.health);
    }

    [Fact]
    public void WithoutHealthOnlyAnEventHandlerTakesAHit()
    {
        var source = new Source(DamageType.Default, m_World.SpawnPlayer());
        var target = new SceneObject("Target");
        // The target is 8 units ahead of the source, yet the handler must report a direction of
        // length 1.
        target.transform.position = source.damageSourceTransform.position + Vector3.Forward * 8f;
        var handler = target.Add<EventDamageHandler>(added => added.m_Multiplier = 3f);
        List<(float, Vector3, bool)> hits = [];
        handler.m_OnDamage.AddListener((damage, direction, critical) => hits.Add((damage, direction, critical)));

        Assert.Equal(DamageResult.Ignored, target.Add<BasicDamageHandler>().AddDamage(5f, source));
        Assert.Equal(DamageResult.Standard, handler.AddDamage(5f, source));
        // Without a source there is no direction to work out, so the handler reports zero. The
        // multiplier of 3 still applies.
        handler.AddDamage(1f);

        Assert.Equal([(15f, Vector3.Forward, false), (3f, Vector3.Zero, false)], hits);
    }

    [Fact]
    public void DrownsOnceForEachChangePastItsBreath()
    {
        var graph = new MotionGraphBuilder("Diver");
        graph.Float("underwaterTime");
        graph.root.AddDefault("Only", new MaintainVelocityState());
        var character = m_World.SpawnPlayer(builder => builder.With<DrowningMotionGraphWatcher>(), graph.Build());
        var watcher = character.Part<DrowningMotionGraphWatcher>();

        // Select is lazy, so ToArray below sets the times one by one. No frames run in between:
        // the watcher reacts to the change itself. Breath lasts 20 seconds. Going from 21 to 23
        // costs nothing more, and the leap to 40 costs a single 5, however much time it spans. A
        // time of 0 restores the breath but not the health.
        var seen = ((float[])[15f, 21f, 23f, 40f, 0f, 19f]).Select(time =>
        {
            character.motionController.motionGraph.SetFloat("underwaterTime", time);
            return (character.healthManager!.health, watcher.breathRemaining, watcher.underwater);
        });

        Assert.Equal(
            [(100f, 5f, true), (95f, 0f, true), (95f, 0f, true), (90f, 0f, true), (90f, 20f, false), (90f, 1f, true)],
            seen.ToArray());
    }

    [Theory]
    [InlineData(64f, 2f)]
    [InlineData(1e6f, 25f)]
    public void AnImpactPushesUpToItsLimit(float force, float speed)
    {
        // High above the floor, nothing but the impact affects the sideways speed.
        var character = m_World.SpawnPlayer(feet: Vector3.Up * 50f);
        // One frame now lasts exactly one physics step, so the single Step below applies the push
        // once.
        m_World.frameTime = Clock.fixedStep;

        character.Part<CharacterImpactHandler>().HandlePointImpact(Vector3.Zero, Vector3.Right * force);
        m_World.Step();

        Assert.Equal(speed, character.motionController.characterController.velocity.X, 0.05f);
    }

    /// <summary>
    /// The low byte holds types and the high byte teams. Types must always overlap; teams must
    /// overlap too unless friendly fire is on. 0x0101 and 0x02FF share a type but no team, while
    /// 0xFF01 and 0xFF04 share teams but no type.
    /// </summary>
    [Theory]
    [InlineData(0x0101, 0x02FF, false, false)]
    [InlineData(0x0101, 0x02FF, true, true)]
    [InlineData(0xFF01, 0xFF04, true, false)]
    public void FiltersCollideByTypeAndTeam(ushort one, ushort other, bool friendlyFire, bool collides) =>
        Assert.Equal(collides, new DamageFilter(one).CollidesWith(other, friendlyFire));

    [Fact]
    public void TeamsAreNumberedFromOneToEight()
    {
        var filter = DamageFilter.FromTypeAndTeam(DamageType.Default, 3);
        filter.AddTeam(8);
        // Teams 0 and 9 are out of range: each call logs an error and leaves the value alone. Team
        // 3 is bit 0x04 of the high byte and team 8 is 0x80, which makes 0x84; leaving out team 3
        // gives 0xFB.
        filter.AddTeam(0);
        filter.RemoveTeam(9);

        Assert.Equal((0x8401, 2), (filter.value, m_World.TakeErrors().Count));
        Assert.Equal(0xFB01, DamageFilter.FromTypeAndExcludedTeam(DamageType.Default, 3).value);
    }

    /// <summary>
    /// A vest that is no longer in the inventory counts as 0, so tests can compare spent armour
    /// without a special case.
    /// </summary>
    private static int ArmourOf(ICharacter character) =>
        character.inventory!.GetItem(FpsInventoryKey.ArmourBody)?.quantity ?? 0;

    private FpsSoloCharacter SpawnProtected(float shield, int armour)
    {
        // The vest is the inventory item that the armoured hit boxes draw on, and its quantity is
        // the number of armour points.
        var vest = Template.Create("Vest").Add<FpsInventoryItem>(item =>
            (item.m_InventoryID, item.m_Quantity, item.m_MaxQuantity) = (FpsInventoryKey.ArmourBody, armour, 100));
        var character = m_World.SpawnPlayer(builder => builder
            .With<ShieldManager>()
            .WithInventory<FpsInventoryQuickSwitch>(SaveAware.Template(vest))
            .WithHitBoxes<ShieldedArmouredDamageHandler>());
        character.Part<IShieldManager>().shield = shield;
        return character;
    }

    /// <summary>
    /// The source lets all teams through, so only the damage type decides whether a filter accepts
    /// it. The controller is looked up on the dealer at each read, so it follows a change.
    /// </summary>
    private sealed class Source(DamageType type, ICharacter dealer) : IDamageSource
    {
        public DamageFilter outDamageFilter { get; set; } = new(type, DamageTeamFilter.All);

        public IController? controller => dealer.controller;

        public Transform damageSourceTransform => dealer.transform;

        public string description => "Test";
    }
}
