/*
 * Stages a fight between a bear with abilities and a scarecrow that a plate switches on.
 * HuntsScarecrows gives the bear, and the lynx it summons, the same quarry by tag. Stone and Burr
 * both start from Missile and then set their own damage and flight, while Berries and CallForHelp
 * supply the healing and summoning. Scarecrow and hunters are linked only by the quarry tag, so
 * both sides must keep using the same constant.
 */
using VeskFPS;
using ZelvikAI;
using ZelvikAI.Utility;

namespace Highseat.Content;

internal sealed class ThrowerExhibit : Exhibit<PastureScene>
{
    private const string k_QuarryTag = "Scarecrow";
    /// <summary>
    /// How long the summons lasts. The lynx's own despawn timer is set from it too, so the two
    /// change together.
    /// </summary>
    private const int k_HelperSeconds = 12;

    public override string title => "Abilities";

    public override string hint =>
        "The plate puts up a scarecrow. The bear calls a lynx, then throws stones and stinging burrs. Wound "
        + "it, and it heals itself.";

    public override Lot lot => Lot.Right(2, depth: 20f, rows: 2);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        plot.Pen(lot);
        var scarecrow = AddScarecrow(plot, new Vector3(-1f, 0f, 9f));
        // The scarecrow starts inactive, and the plate sets it active.
        plot.Plate("Scarecrow Plate", x: 5f).BindSet(() => scarecrow.active, true);

        // About 12.4 from the scarecrow: 12 across and 3 along. That is inside the ranged distance
        // of 14 and beyond the 5 at which weapons switch, so the bear has room to throw first.
        var bear = plot.Creature(PinewoodAnimals.BrownBear, "Bruin", new(11f, 0f, 12f), yaw: -100f);
        // The creature is already built when this returns, and the settings below go on the
        // finished AI. The healing threshold of 85 percent is 255 of its 300 health.
        var ai = HuntsScarecrows(bear);
        (ai.StartingHealth, ai.HealthPercentageToHeal) = (300, 85);
        (ai.EnableBothWeaponTypes, ai.SwitchWeaponTypesDistance, ai.SwitchWeaponTypesCooldown) = (YesOrNo.Yes, 5, 2);
        (ai.RangedAttackDistance, ai.RangedAttackTransform) = (14f, bear.rig.head);
        (ai.MinimumAttackSpeed, ai.MaximumAttackSpeed, ai.TotalAggroHits) = (1, 2, 2);
        ai.OffensiveAbilities = [new() { OffensiveAbility = Stone() }, new() { OffensiveAbility = Burr() }];
        ai.SupportAbilities = [new() { SupportAbility = Berries() }];
        ai.SummoningAbilities = [new() { SummoningAbility = CallForHelp() }];
    }

    /// <summary>
    /// Sets the tag to hunt and one melee attack, then builds the creature. Anything that must be
    /// in place before Build has to be added before this call.
    /// </summary>
    private static ZelvikAISystem HuntsScarecrows(CreatureBuilder creature) => creature
        .With(ai =>
        {
            (ai.BehaviorRef, ai.UseNonAITagRef, ai.NonAITag) =
                (CurrentBehavior.Aggressive, UseNonAITag.Yes, k_QuarryTag);
            ai.MeleeAttacks = [new() { MinDamage = 4, MaxDamage = 8, AttackImpactEffect = PastureEffects.Dust }];
        })
        .Build();

    /// <summary>
    /// Answers the scarecrow inactive, with its collider, health and tag already set.
    /// </summary>
    private static SceneObject AddScarecrow(SceneObject plot, Vector3 foot)
    {
        var figure = Shapes.Cylinder(0.05f, 1.7f, 6).Paint(Finish.Timber.colour)
            .Add(Shapes.Box(1.3f, 0.14f, 0.14f, 0.03f).Move(0f, 1.35f, 0f).Paint(Theme.Ember))
            .Add(Shapes.Cone(0.32f, 0.75f, 7, topRadius: 0.2f).Move(0f, 0.7f, 0f).Facet().Paint(Theme.Ember))
            .Add(Shapes.GeodesicSphere(0.18f).Move(0f, 1.65f, 0f).Facet().Paint(Theme.Brass))
            .Add(Shapes.Cone(0.34f, 0.26f, 8).Move(0f, 1.74f, 0f).Facet().Paint(Theme.Moss));

        // Creatures aim at half its vertical scale, so the scale is made its height.
        var scarecrow = plot.Model("Scarecrow", foot, figure.Scale(0.5f)).Moving();
        // Undoes the halving of the mesh above, so the figure keeps its modelled size: the hat's
        // tip is at 1.74 + 0.26 = 2, which equals the scale.
        scarecrow.transform.localScale = new Vector3(2f);
        (scarecrow.tag, scarecrow.layer, scarecrow.active) =
            (k_QuarryTag, PhysicsFilter.LayerIndex.CharacterControllers, false);
        // Sizes here are doubled by the scale: the capsule is 2 high, 0.44 in radius, and centred
        // 1 above the foot.
        scarecrow.Add<CapsuleCollider>(body =>
            (body.centre, body.height, body.radius) = (Vector3.Up * 0.5f, 1f, 0.22f));
        scarecrow.Add<ZelvikAINonAIDamage>(health => health.Health = 400);
        SaveAware.Tree(scarecrow);
        return scarecrow;
    }

    /// <summary>
    /// A heavy throw that falls under gravity and deals its 12 damage in one hit, with critical
    /// hits possible.
    /// </summary>
    private static ZelvikAIAbility Stone()
    {
        var stone = Missile("Stone", Finish.Stone.colour, PastureEffects.Dust);
        (stone.AbilityDamage, stone.UseGravity, stone.UseCriticalHits, stone.CriticalHitOdds) =
            (12, YesOrNo.Yes, YesOrNo.Yes, 30f);
        return stone;
    }

    /// <summary>
    /// Damages over time instead of at once, and seeks its target for 2 seconds after leaving on a
    /// randomised course.
    /// </summary>
    private static ZelvikAIAbility Burr()
    {
        var burr = Missile("Burr", Theme.Leaf, PastureEffects.Nettles);
        (burr.DamageType, burr.AbilityLength, burr.AbilityDamagePerIncrement) = (AbilityTiming.OverTime, 4, 2);
        (burr.UseDamageOverTimeEffectRef, burr.DamageOverTimeEffect) = (YesOrNo.Yes, PastureEffects.Nettles);
        (burr.HeatSeekingRef, burr.HeatSeekingSeconds, burr.UseRandomizedTrajectory) = (YesOrNo.Yes, 2f, YesOrNo.Yes);
        (burr.TrajectoryXOffsetMin, burr.TrajectoryXOffsetMax) = (-14f, 14f);
        (burr.TrajectoryYOffsetMin, burr.TrajectoryYOffsetMax) = (4f, 10f);
        return burr;
    }

    /// <summary>
    /// Builds what stone and burr have in common. Damage is left unset, so each caller must fill it
    /// in.
    /// </summary>
    private static ZelvikAIAbility Missile(string name, Colour colour, SceneObject impact)
    {
        var template = Template.Create(name);
        // Kept as a child of its own, so that a collision can hide the lump without disabling the
        // whole projectile.
        var lump = template.Model("Lump", Vector3.Zero, Shapes.GeodesicSphere(0.15f, 0).Facet().Paint(colour)).Moving();
        template.Add<ZelvikAIProjectile>(projectile => projectile.ObjectToDisableOnCollision = lump);
        return new ZelvikAIAbility
        {
            name = name,
            AbilityName = name,
            AbilityEffect = template,
            ProjectileSpeed = 13f,
            ColliderRadius = 0.15f,
            UseCastSound = YesOrNo.Yes,
            CastSound = WorldSounds.Swings[0],
            EffectOnCollisionRef = YesOrNo.Yes,
            CollisionEffect = impact,
            SoundOnCollisionRef = YesOrNo.Yes,
            ImpactSound = AnimalCalls.Fall,
        };
    }

    private static ZelvikAIAbility Berries() => new()
    {
        name = "Berries",
        AbilityType = AbilityKind.Support,
        AbilitySupportAmount = 40,
        AbilityEffect = PastureEffects.Healing,
    };

    /// <summary>
    /// Prepares a lynx that hunts the same quarry as the bear, and wraps it in a summoning ability.
    /// </summary>
    private static ZelvikAIAbility CallForHelp()
    {
        var helper = Template.Create("Helpers").Creature(PinewoodAnimals.Lynx, "Lynx", Vector3.Zero);
        // Runs 4 seconds past the ability, 16 in all, and is added before the creature is built.
        helper.root.Add<ZelvikAITimedDespawn>(timer => timer.SecondsToDespawn = k_HelperSeconds + 4);
        HuntsScarecrows(helper);
        // Taken out of the holder it was made under, so the summoned object stands on its own.
        helper.root.transform.SetParent(null);
        return new ZelvikAIAbility
        {
            name = "Call for Help",
            AbilityType = AbilityKind.Summon,
            AbilityLength = k_HelperSeconds,
            SummonObject = helper.root,
            SummonRadius = 3,
            SummonEffect = PastureEffects.Healing,
        };
    }
}
