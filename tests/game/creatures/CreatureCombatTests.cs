/*
 * Runs creatures through fights in a simulated world and checks targets, blows, thrown abilities,
 * guards, flight, death and the object pools. A test sets the scene through the paddock, places a
 * creature with AddWolf or AddCaster, and then steps time with Run or RunUntil before it reads the
 * result. The configure callback is where a test changes the creature's settings as it is added.
 * Limits passed to RunUntil are simulated seconds, and they are part of what is tested, because an
 * event that comes too late fails as well.
 */
using System.Runtime.CompilerServices;
using Highseat.Content;
using VeskFPS;
using ZelvikAI;
using ZelvikAI.Utility;

namespace Highseat.Tests;

public sealed class CreatureCombatTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a paddock and its world
    /// serve one case and Dispose closes them after it.
    /// </summary>
    private readonly Paddock m_Paddock = new();

    private TestWorld world => m_Paddock.world;

    public void Dispose() => m_Paddock.Dispose();

    [Fact]
    public void AttacksComeInOrderEachWithItsOwnClipDamageAndEffect()
    {
        var dummy = m_Paddock.AddDummy(30f);
        // Damage differs by attack, so the health lost tells which entry struck. The loss must be
        // exactly 10 * number although MaxDamage is one higher, which holds only while the upper
        // limit is left out of the draw: 10 and 11 give 10.
        var wolf = AddWolf(wolf => wolf.MeleeAttacks = [.. Enumerable.Range(1, 3).Select(number => new MeleeAttackClass
        {
            AttackAnimaition = number,
            MinDamage = 10 * number,
            MaxDamage = 10 * number + 1,
            AttackImpactEffect = Template.Create($"Effect {number}"),
        })]);

        // The last 1 checks that the order wraps round to the first attack after the third.
        foreach (int number in (int[])[1, 2, 3, 1])
        {
            // Health is read afresh before each blow, and the run stops at the first step that
            // lowers it, so the difference is the damage of that one blow.
            int before = dummy.CurrentHealth;
            world.RunUntil(() => dummy.CurrentHealth < before);
            Assert.Equal(
                (number, 10 * number), (wolf.AIAnimator.ReadInteger("Attack Index"), before - dummy.CurrentHealth));
            // The pool adds a number to the name of what it spawns, so the first copy of "Effect
            // 2" is found as "Effect 2 (1)".
            Assert.NotNull(Scenes.FindNamed($"Effect {number} (1)"));
        }
    }

    [Fact]
    public void AKillerTakesOnTheNextEnemyThenCalmsDownAndRecovers()
    {
        // The wolf starts at 38, so the dummies are 8 and 16 away. Their health of 5 keeps both
        // fights short.
        ZelvikAISystem[] dummies = [m_Paddock.AddDummy(30f, health: 5), m_Paddock.AddDummy(22f, health: 5)];
        // Steps of 7 do not fit evenly into the missing 50: seven steps from 50 give 99, and the
        // eighth would give 106. The expected 100 therefore also checks that healing stops at full
        // health.
        var wolf = AddWolf(wolf => (wolf.RefillHealthType, wolf.RegenerateAmount) = (RefillHealth.OverTime, 7));
        wolf.CurrentHealth = 50;
        int kills = 0;
        wolf.events.OnKillTargetEvent.AddListener(() => kills++);

        world.RunUntil(() => dummies.All(dummy => dummy.IsDead));
        world.RunUntil(() => !wolf.inCombat, 6f);
        // Leaves time for both the walk home and the healing, which the two checks below read.
        world.Run(20f);

        Assert.Equal((2, 100), (kills, wolf.CurrentHealth));
        Assert.InRange(Vector3.Distance(wolf.transform.position, wolf.StartingDestination), 0f, wolf.StoppingDistance);
    }

    [Fact]
    public void ARunAttackBeginsOnTheWayAndDealsItsOwnDamage()
    {
        // The dummy is 14 from the wolf, beyond the RunAttackDistance of 12, so the wolf has to be
        // on its way before a run attack can begin.
        var dummy = m_Paddock.AddDummy(24f);
        var wolf = AddWolf(wolf =>
        {
            (wolf.UseRunAttacksRef, wolf.RunAttackDistance) = (UseRunAttacks.Yes, 12f);
            (wolf.MinimumRunAttackSpeed, wolf.MaximumRunAttackSpeed, wolf.RunSpeed) = (1, 1, 4f);
            // The only entry in the list carries animation 2, so the index awaited below must come
            // from the attack's own field and not from its place in the list.
            wolf.MeleeRunAttacks = [new() { AttackAnimaition = 2, MinDamage = 77, MaxDamage = 77 }];
        });

        world.RunUntil(() => wolf.AIAnimator.ReadInteger("Run Attack Index") == 2);
        Assert.True(wolf.IsMoving);

        // In place of the clip's event: no shipped animal has a run attack.
        world.RunUntil(() => wolf.DistanceFromTarget < wolf.AttackDistance);
        wolf.ZelvikAttackEvent();
        // An exact loss of 77 also shows that no ordinary blow landed in the meantime.
        Assert.Equal(1000 - 77, dummy.CurrentHealth);
    }

    [Fact]
    public void ADrawnWeaponIsDroppedOnceByARagdollDeath()
    {
        var wolf = AddWolf(wolf =>
        {
            wolf.DeathTypeRef = DeathType.Ragdoll;
            wolf.equipment.UseDroppableWeapon = YesOrNo.Yes;
            wolf.equipment.DroppableWeaponObject = Template.Create("Dropped Stick");
            wolf.equipment.WeaponObject = wolf.sceneObject.AddChild("Stick");
            // The weapon starts hidden, so that EnableWeapon has something to draw. Only then does
            // the death have a drawn weapon to drop.
            wolf.equipment.WeaponObject.active = false;
        });
        var commands = wolf.ZelvikEventsManagerComponent;

        commands.EnableWeapon("Melee");
        commands.KillAI();
        // Asks for the drop a second time, after the death has already made one. The count below
        // must still be one.
        commands.CreateDroppableWeapon();

        Assert.False(wolf.equipment.WeaponObject!.active);
        // Matches the start of the name only, because a spawned copy can carry a number after it.
        Assert.Single(Scenes.FindAll<Transform>(), thing => thing.name.StartsWith("Dropped Stick"));
    }

    [Fact]
    public void ATargetOutOfReachAboveIsNeverStruck()
    {
        m_Paddock.hunter.transform.position = Vector3.Up * 6f;
        var wolf = m_Paddock.Add("Grey Wolf", 8f);
        world.Run(10f);

        // Checked first, since full health would prove nothing if the wolf had not noticed the
        // hunter at all.
        Assert.True(wolf.inCombat);
        Assert.Equal(100f, m_Paddock.hunterHealth.health);
    }

    [Fact]
    public void AGuardTakesAboutHalfOfAHit()
    {
        var dummy = m_Paddock.AddDummy(30f);
        // Odds of 100 take chance out of the guard.
        var wolf = AddWolf(wolf =>
            (wolf.UseBlockingRef, wolf.BlockOdds, wolf.MinimumAttackSpeed, wolf.MaximumAttackSpeed) =
                (YesOrNo.Yes, 100, 3, 3));
        world.RunUntil(() => wolf.AIAnimator.ReadFlag("Blocking"));

        // Struck only while the guard is up: a hit of 10 then takes 5, which leaves 95 of 100.
        wolf.Damage(10, TargetType.AI, dummy.transform);

        Assert.Equal(95, wolf.CurrentHealth);
        // The wolf must go back to attacking after its guard and take more than 50 of the dummy's
        // 1000 health.
        world.RunUntil(() => dummy.CurrentHealth < 950);
    }

    /// <summary>
    /// The rows stand on either side of the limit for the brave: with 11 health left it stays, with
    /// 10 it runs. The foolhardy one stays even with 1.
    /// </summary>
    [Theory]
    [InlineData(ConfidenceType.Brave, 89, false)]
    [InlineData(ConfidenceType.Brave, 90, true)]
    [InlineData(ConfidenceType.Foolhardy, 99, false)]
    public void OnlyTheBraveFleeWhenNearlyDead(ConfidenceType confidence, int damage, bool flees)
    {
        var wolf = m_Paddock.Add("Grey Wolf", 25f, wolf => wolf.ConfidenceRef = confidence);
        wolf.Damage(damage, TargetType.Player, m_Paddock.hunter.transform);
        world.Run(3f);

        // It starts 25 away, so a larger distance after 3 s means flight, while one that fights
        // comes closer.
        Assert.Equal(flees, m_Paddock.DistanceTo(wolf) > 25f);
    }

    [Fact]
    public void HitsFromAnotherDrawItOffItsTarget()
    {
        var (first, second) = (m_Paddock.AddDummy(30f), m_Paddock.AddDummy(50f));
        // The second dummy is 12 from the wolf and the first only 8. With TotalAggroHits at 2, the
        // first hit from the second dummy must change nothing and the next one must turn the wolf.
        var wolf = AddWolf(wolf => (wolf.TotalAggroHits, wolf.MinimumAttackSpeed, wolf.MaximumAttackSpeed) = (2, 4, 4));
        // Waits for a blow on the first dummy, so that the wolf is known to have a target to be
        // drawn away from.
        world.RunUntil(() => first.CurrentHealth < 1000);

        foreach (var expected in (ZelvikAISystem[])[first, second])
        {
            world.Run(1.5f);
            wolf.Damage(1, TargetType.AI, second.transform);
            Assert.Equal(expected, wolf.TargetZelvik);
        }
    }

    [Fact]
    public void ItBacksAwayFacingATargetThatIsTooCloseAndThenAttacks()
    {
        // The hunt's animals stand a while in reach before they strike; this wolf strikes as soon as it is back.
        var wolf = m_Paddock.Add("Grey Wolf", 1.5f,
            wolf => (wolf.BackupTypeRef, wolf.AttackOnArrival) = (BackupType.Instant, EnableDisable.Enabled));
        // Waits for the flag to rise and then to fall. Waiting for the fall alone would pass at
        // once, before any step back.
        world.RunUntil(() => wolf.AIAnimator.ReadFlag("Walk Backwards"), 3f);
        world.RunUntil(() => !wolf.AIAnimator.ReadFlag("Walk Backwards"), 5f);

        Assert.InRange(m_Paddock.DistanceTo(wolf), 3f, 5f);
        Assert.InRange(wolf.TargetAngle(), -1f, 15f);
        world.RunUntil(() => m_Paddock.hunterHealth.health < 100f, 5f);
    }

    [Fact]
    public void AChaseThatLeadsTooFarFromHomeEndsThere()
    {
        // The wolf starts 16 away and may go 8 from there, so it has to turn back about halfway to
        // the hunter.
        var wolf = m_Paddock.Add("Grey Wolf", 16f, wolf =>
            (wolf.MaxChaseDistanceTypeRef, wolf.MaxChaseDistance) = (MaxChaseDistanceType.StartingDistance, 8));

        // The return must begin and then end. The checks after it find the wolf within 1 of its
        // starting place.
        world.RunUntil(() => wolf.ReturningToStartInProgress, 5f);
        world.RunUntil(() => !wolf.ReturningToStartInProgress, 5f);

        Assert.InRange(m_Paddock.DistanceTo(wolf), 15f, 17f);
        // The hunter, 16 away, lies inside this radius, so the wolf ends the chase although he is
        // still near enough to be detected.
        Assert.Equal(18, wolf.DetectionRadius);
    }

    [Theory]
    [InlineData(YesOrNo.No, YesOrNo.No)]
    [InlineData(YesOrNo.Yes, YesOrNo.No)]
    [InlineData(YesOrNo.No, YesOrNo.Yes)]
    public void ARangedCreatureKeepsItsDistanceAndThrowsAgainAndAgain(YesOrNo seeks, YesOrNo arcs)
    {
        // The dummy is 13 away and the attack distance is 12, so the caster must first come a
        // little closer.
        var dummy = m_Paddock.AddDummy(25f);
        var stone = Missile();
        (stone.HeatSeekingRef, stone.UseGravity) = (seeks, arcs);
        var wolf = AddCaster(stone);

        // Three throws, each with a wind-up that the hunter can see coming.
        world.RunUntil(() => dummy.CurrentHealth == 985, 20f);

        // The caster may not close in while it throws, so the distance has a lower limit as well
        // as the attack distance above.
        Assert.InRange(Vector3.Distance(wolf.transform.position, dummy.transform.position), 9f, 12f);
    }

    [Fact]
    public void APoisonTicksOnceASecondDoesNotStackAndLeavesNoName()
    {
        // The target is a plain object with a health component and no creature on it, which is why
        // the caster below is told to use the non-AI tag.
        var post = new SceneObject("Post") { tag = "Water", layer = PhysicsFilter.LayerIndex.CharacterControllers };
        post.transform.position = new Vector3(0f, 0f, 30f);
        post.Add<BoxCollider>(box => box.size = new Vector3(2f));
        var health = post.Add<ZelvikAINonAIDamage>(health => health.Health = 1000);
        var poison = Missile();
        (poison.DamageType, poison.AbilityImpactDamage, poison.AbilityDamagePerIncrement) =
            (AbilityTiming.OverTime, 100, 1);
        var wolf = AddCaster(poison, wolf => wolf.UseNonAITagRef = UseNonAITag.Yes);

        // One impact of 100 leaves about 900 less a few ticks, so 800 is reached only with the
        // second impact. By then the poison has been applied twice.
        world.RunUntil(() => health.Health <= 800);
        // Stops further throws, so that only the poison already applied goes on taking health.
        wolf.enabled = false;
        Assert.Single(health.ActiveEffects);
        world.Run(10f);

        // Two impacts take 200 and the poison 8 in all: 1000 - 200 - 8 = 792. Poisons that stacked
        // would take more.
        Assert.Equal(792, health.Health);
        Assert.Empty(health.ActiveEffects);
    }

    [Fact]
    public void AHurtCasterHealsFirstThenSummonsAHelperThatFightsAndExpires()
    {
        var dummy = m_Paddock.AddDummy(28f);
        // 500 is far more than the wolf lacks, so the expected 100 checks the upper limit of the
        // healing too.
        var cure = new ZelvikAIAbility { AbilityType = AbilityKind.Support, AbilitySupportAmount = 500 };
        var helper = Paddock.TemplateOf("Lynx");
        var call = new ZelvikAIAbility { AbilityType = AbilityKind.Summon, SummonObject = helper, SummonRadius = 3 };
        // The caster gets no missile, so any health that the dummy loses must be the helper's
        // doing.
        var wolf = AddCaster(null, wolf =>
            (wolf.SupportAbilities, wolf.SummoningAbilities) =
                ([new() { SupportAbility = cure }], [new() { SummoningAbility = call }]));
        wolf.CurrentHealth = 20;

        world.RunUntil(() => Scenes.FindNamed("Lynx (1)") is not null);
        // Read at the moment when the helper appears, which proves that the healing came before
        // the summons.
        Assert.Equal(100, wolf.CurrentHealth);
        var lynx = Scenes.FindNamed("Lynx (1)")!.Get<ZelvikAISystem>()!;
        world.RunUntil(() => lynx.IsDead, 8.1f);

        Assert.True(dummy.CurrentHealth < 1000);
        // There may be no second helper while the first lives. Once it is dead, another must
        // follow within 4 s.
        Assert.Null(Scenes.FindNamed("Lynx (2)"));
        world.RunUntil(() => Scenes.FindNamed("Lynx (2)") is not null, 4f);
    }

    [Fact]
    public void WithBothWeaponsItThrowsFromAfarAndBitesNearBy()
    {
        var dummy = m_Paddock.AddDummy(28f);
        // These settings replace those of AddCaster, which calls the callback last. The attack
        // distance is therefore 2.5 here and not 12.
        var wolf = AddCaster(Missile(), wolf =>
        {
            (wolf.EnableBothWeaponTypes, wolf.AttackDistance, wolf.SwitchWeaponTypesCooldown) = (YesOrNo.Yes, 2.5f, 1);
            wolf.MeleeAttacks = [new() { MinDamage = 100 }];
        });

        world.RunUntil(() => dummy.CurrentHealth == 995);
        dummy.transform.position = wolf.transform.position + Vector3.Back * 5f;
        // Throws of 5 would need twenty hits to bring 995 below 900, so passing that mark within 6
        // s takes bites.
        world.RunUntil(() => dummy.CurrentHealth < 900, 6f);

        Assert.Equal(WeaponType.Melee, wolf.WeaponTypeRef);
    }

    /// <summary>
    /// Half of 7 is 3.5, which goes up to 4, and half of 5 is 2.5, which goes down to 2. Rounding
    /// halves upwards would fail the second row.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(5, 2)]
    public void ALimbScalesDamageWithHalvesToTheEvenNumber(int damage, int taken)
    {
        var wolf = AddWolf(wolf => wolf.sceneObject.Add<LocationBasedDamage>().ColliderList =
            [new() { ColliderObject = wolf.GetInChildren<CapsuleCollider>(true), DamageMultiplier = 0.5f }]);

        wolf.GetInChildren<LocationBasedDamageArea>()!.DamageArea(damage);

        // Nothing in this test sets the death type, so Ragdoll must come with the limb damage
        // component.
        Assert.Equal((100 - taken, DeathType.Ragdoll), (wolf.CurrentHealth, wolf.DeathTypeRef));
    }

    [Fact]
    public void AResetCreatureStandsUpAndCanDieAgain()
    {
        var wolf = AddWolf();
        var commands = wolf.ZelvikEventsManagerComponent;
        commands.KillAI();
        // Lets the death run its course, so that the reset starts from a body on the ground and
        // not from one still falling.
        world.Run(8f);

        commands.ResetAI();
        world.Run(1f);
        Assert.Equal((100, false), (wolf.CurrentHealth, wolf.IsDead));
        Assert.NotEqual("Death", wolf.AIAnimator.clip!.name);

        // A second death must work like the first, so the reset may leave nothing behind that
        // blocks it.
        commands.KillAI();
        Assert.True(wolf.IsDead);
    }

    [Fact]
    public void ThePoolNumbersItsInstancesAndReusesTheLatestThatStillExists()
    {
        var template = Template.Create("Puff");
        SceneObject Spawn() => ZelvikAIObjectPool.SpawnEffect(template, Vector3.Zero, Quaternion.Identity, 3f);
        SceneObject[] puffs = [Spawn(), Spawn(), Spawn()];
        // Just short of the 3 s that each puff is given. The further 0.2 s take them past it.
        world.Run(2.9f);
        Assert.All(puffs, puff => Assert.True(puff.active));

        world.Run(0.2f);
        // This puff has already gone back by its timer. Returning it again must not enter it
        // twice, or it would be handed out twice below.
        ZelvikAIObjectPool.Despawn(puffs[1]);
        puffs[2].Destroy();
        world.Step();

        // The third was returned last but no longer exists, so the second comes first and then the
        // first. Nothing is left after that, and the new copy gets 4, because the number 3 has
        // been used.
        Assert.Equal(["Puff (2)", "Puff (1)", "Puff (4)"], [Spawn().name, Spawn().name, Spawn().name]);
        world.Run(2.9f);
        // The first puff is in use again. The timer of its earlier use must not cut short the new
        // 3 s.
        Assert.True(puffs[0].active);
    }

    [Fact]
    public void ThePoolsLetGoOfTheirTemplatesWithTheirScene()
    {
        var template = SpawnAPuff();
        ZelvikAISystem.ObjectPool!.Destroy();
        world.Step();

        // The weak reference loses its target only if nothing else still refers to the template,
        // such as an entry in a pool.
        GC.Collect();
        Assert.False(template.TryGetTarget(out _));
        Assert.False(ZelvikAISystem.ObjectPool.Exists());
    }

    /// <summary>Kept apart, so that no local of the caller holds on to the template.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> SpawnAPuff()
    {
        var template = Template.Create("Puff");
        // Spawning and returning one copy makes the pool deal with this template, so there is
        // something for it to let go of.
        ZelvikAIObjectPool.Despawn(ZelvikAIObjectPool.Spawn(template, Vector3.Zero, Quaternion.Identity));
        return new WeakReference<SceneObject>(template);
    }

    /// <summary>
    /// Each call makes a new ability with its own template, so a test can change one without
    /// touching another. Left as it is, a hit takes 5 health.
    /// </summary>
    private static ZelvikAIAbility Missile() =>
        new() { AbilityEffect = Template.Create("Stone"), ProjectileSpeed = 15f };

    /// <summary>
    /// Places the creature at 38 with the herd as its enemy. The dummies belong to the herd, so it
    /// goes for them without being told to.
    /// </summary>
    private ZelvikAISystem AddWolf(Action<ZelvikAISystem>? configure = null) =>
        m_Paddock.AddFighter(Faction.Pack, Faction.Herd, 38f, configure);

    private ZelvikAISystem AddCaster(ZelvikAIAbility? missile, Action<ZelvikAISystem>? configure = null) =>
        AddWolf(wolf =>
    {
        (wolf.WeaponTypeRef, wolf.AttackDistance, wolf.RangedAttackTransform) =
            (WeaponType.Ranged, 12f, wolf.HeadTransform);
        // Without a missile the list is left empty, for casters that only heal or summon.
        wolf.OffensiveAbilities = missile is null ? [] : [new() { OffensiveAbility = missile }];
        // Called last, so that a test's own settings win over those above.
        configure?.Invoke(wolf);
    });
}
