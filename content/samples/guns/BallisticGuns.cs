/*
 * Defines guns as recipes: each property hands Gun its kind, slot, model and figures, and a
 * function that fits the parts. An ammo effect decides what a hit does, and some wrap a second
 * effect that deals the damage, so the inner one is fitted first and only the outer one is loaded.
 * The shooter then decides how rounds leave, with Launch for projectiles and Aim for rays. Slots
 * must stay distinct between guns.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;
using static Highseat.Content.RangeGuns;

namespace Highseat.Content;

/// <summary>
/// The range's guns that show how rounds leave, fly and land. Their bullets are slow enough to be seen.
/// </summary>
internal static class BallisticGuns
{
    /// <summary>
    /// A shared base for the slower guns. Those that need other damage use a with expression, which
    /// makes a changed copy and leaves this one as it is.
    /// </summary>
    private static readonly RifleFigures s_BoltAction =
        new(Calibre.Medium, damage: 60f, zoom: 3f, stability: 0.6f, magazine: 8);

    /// <summary>A ray that passes through thin walls.</summary>
    public static FpsInventoryWieldable RailGun => Gun(ItemKind.RailGun, slot: 50, model: 5, SelfLoader(12), gun =>
    {
        // One bullet effect serves both sides of a wall, so the second hit is set up exactly like
        // the first. Only the penetrating effect is loaded; the bullet is reached through it.
        var bullet = gun.Fit<BulletAmmoEffect>();
        gun.Load(gun.Fit<PenetratingHitscanAmmoEffect>(through =>
            {
                (through.m_InitialHitEffect, through.m_SecondHitEffect, through.m_MaxScatterAngle) =
                    (bullet, bullet, 1f);
                (through.m_MaxDistance, through.m_TracerPrototype, through.m_TracerSize) =
                    (60f, Tracers.Vapour, 0.015f);
            }))
            .With<HitscanShooter>(shooter => Aim(shooter, Tracers.Vapour, width: 0.012f, seconds: 0.2f))
            .WithHolographicSight().WithStarFlash().WithParticleShells();
    });

    /// <summary>A heavy tracer that comes out of a thin wall slower, and tires whoever aims it.</summary>
    public static FpsInventoryWieldable WallPiercer =>
        Gun(ItemKind.WallPiercer, slot: 51, model: 6, s_BoltAction, gun =>
        {
            // This speed is used three times: as the muzzle speed, as the speed for full damage
            // and as the one for full penetration. They must move together, or a fresh round would
            // start out weaker or stronger than intended.
            const float k_Speed = 120f;
            // Damage follows the speed of the round, from 60 at 10 up to 80 at 120. Halfway, at
            // 65, an even scale gives 70, so a round slowed by a wall hurts less.
            var bullet = gun.Fit<AdvancedBulletAmmoEffect>(effect =>
            {
                (effect.m_MinDamage, effect.m_MaxDamage, effect.m_BulletSize) = (60f, 80f, 1.5f);
                (effect.m_FalloffMode, effect.m_FalloffSettingLower, effect.m_FalloffSettingUpper) =
                    (AdvancedBulletAmmoEffect.FalloffMode.Speed, 10f, k_Speed);
            });
            // The round that goes on behind the wall uses the same template as the one fired, so
            // it looks the same on both sides. The recoil handler is chosen before
            // WithSwappedShell, which binds to it at once.
            gun.Load(gun.Fit<PenetratingProjectileAmmoEffect>(through =>
                {
                    (through.m_InitialHitEffect, through.m_SecondHitEffect, through.m_ProjectileTemplate) =
                        (bullet, bullet, Rounds.Tracer);
                    (through.m_PenetrationSpeed, through.m_MaxPenetration, through.m_MaxScatterAngle) =
                        (k_Speed, 0.25f, 2f);
                }))
                .With<BallisticShooter>(shooter => Launch(shooter, Rounds.Tracer).m_MuzzleSpeed = k_Speed)
                .With<BetterSpringRecoilHandler>().With<FirearmAimFatigue>(fatigue => fatigue.m_StaminaLoss = 20f)
                .WithLingeringFlash().WithSwappedShell();
            // This comes last and needs the rig's arms, with the rifle as a named child.
            LetTheViewFollowTheRifle(gun);
        });

    /// <summary>An automatic that overheats, whose bullets go through wood and skip off steel and stone.</summary>
    public static FpsInventoryWieldable Skipper => Gun(ItemKind.Skipper, slot: 52, model: 7, SelfLoader(60), gun =>
    {
        // The bullet effect is what the surface effect applies at a hit. The muzzle speed of 150
        // below equals the penetration speed in SkipperPhysics; the two are separate numbers, so
        // change them together.
        var bullet = gun.Fit<BulletAmmoEffect>();
        gun.Load(gun.Fit<SurfaceBulletPhysicsAmmoEffect>(effect =>
                (effect.m_HitEffect, effect.m_SurfacePhysics, effect.m_ProjectileTemplate) =
                    (bullet, SkipperPhysics(), Rounds.Tracer)))
            .With<AutomaticTrigger>()
            .With<BallisticShooter>(shooter => Launch(shooter, Rounds.Tracer).m_MuzzleSpeed = 150f)
            .WithOverheat().WithVaryingFlashes().WithParticleShellsThatLand();
    });

    /// <summary>A cone of rays, each of which glances off what it hits.</summary>
    public static FpsInventoryWieldable Scattergun =>
        Gun(ItemKind.Scattergun, slot: 53, model: 2, s_BoltAction with { damage = 12f }, gun =>
        {
            // The pellet handles the first hit and the glancing one alike. Damage is cut to 12 in
            // the figures because a single shot sends out many of these, and the smaller bullet
            // size suits them.
            var pellet = gun.Fit<BulletAmmoEffect>(effect => effect.m_BulletSize = 0.6f);
            gun.Load(gun.Fit<RicochetHitscanAmmoEffect>(glance =>
                {
                    (glance.m_HitEffect, glance.m_RicochetEffect, glance.m_MaxScatterAngle) = (pellet, pellet, 30f);
                    (glance.m_MaxDistance, glance.m_TracerPrototype) = (16f, Tracers.Embers);
                }))
                .With<SpreadHitscanShooter>(
                    shooter => Aim(shooter, Tracers.Streak, width: 0.012f, seconds: 0.12f).m_Cone = 9f)
                .WithFlashlight();
        });

    /// <summary>A cloud of pellets that the air slows, and that bounce.</summary>
    public static FpsInventoryWieldable FowlingPiece =>
        Gun(ItemKind.FowlingPiece, slot: 54, model: 0, s_BoltAction with { damage = 12f }, gun =>
        {
            // The bounced pellet uses the same template as the fired one. Two cases are fitted at
            // the end, after the recoil handler that makes them show.
            var pellet = gun.Fit<BulletAmmoEffect>(effect => effect.m_BulletSize = 0.6f);
            gun.Load(gun.Fit<RicochetProjectileAmmoEffect>(bounce =>
                {
                    (bounce.m_HitEffect, bounce.m_RicochetEffect, bounce.m_ProjectileTemplate) =
                        (pellet, pellet, Rounds.Pellet);
                    (bounce.m_SpeedMode, bounce.m_MinSpeedSetting) =
                        (RicochetProjectileAmmoEffect.RicochetSpeedMode.AngleBasedMultiplier, 0.12f);
                }))
                .With<SpreadBallisticShooter>(
                    shooter => (Launch(shooter, Rounds.Pellet).m_Cone, shooter.m_MinMuzzleSpeed) = (8f, 70f))
                .With<BetterSpringRecoilHandler>().WithSwappedShells(2);
        });

    /// <summary>Three crackling rays side by side.</summary>
    public static FpsInventoryWieldable ArcGun => Gun(ItemKind.ArcGun, slot: 55, model: 8, SelfLoader(10), gun => gun
        .Load(gun.Fit<ParticleAmmoEffect>(effect => effect.m_ImpactEffect = Tracers.Fizz))
        .With<PatternHitscanShooter>(shooter =>
        {
            (shooter.m_PatternPoints, shooter.m_PatternDistance) = ([new(0f, 0f), new(0.6f, 0f), new(-0.6f, 0f)], 15f);
            // The outer rays are 0.6 to either side at a pattern distance of 15, an angle of about
            // 2.3 degrees, so they spread slowly and do not stay parallel.
            Aim(shooter, Tracers.Arc, width: 0.012f, seconds: 0.3f);
        })
        .With<AudioOnlyMuzzleEffect>(muzzle => muzzle.m_FiringSounds = [WorldSounds.PickSnap]));

    /// <summary>Five darts in a cross, which stay where they hit.</summary>
    public static FpsInventoryWieldable DartGun =>
        Gun(ItemKind.DartGun, slot: 56, model: 3, SelfLoader(6) with { damage = 8f }, gun => gun
            .With<PatternBallisticShooter>(shooter =>
                (Launch(shooter, Rounds.Dart).m_MuzzleSpeed, shooter.m_PatternDistance, shooter.m_MaxAimOffset) =
                    (60f, 12f, 3f))
            .With<AudioOnlyMuzzleEffect>(muzzle => muzzle.m_FiringSounds = WorldSounds.Swings));

    /// <summary>
    /// Answers the shooter in its own type, so that the caller can go on to set what only that kind
    /// has, such as a cone or a pattern. Guns whose effect also spawns rounds must pass the same
    /// template there.
    /// </summary>
    private static T Launch<T>(T shooter, PooledObject round) where T : BaseBallisticShooter
    {
        shooter.m_ProjectileTemplate = round;
        return shooter;
    }

    /// <summary>
    /// Works like Launch, for rays: it fills in what all the hitscan shooters share and answers the
    /// shooter for its own settings.
    /// </summary>
    private static T Aim<T>(T shooter, PooledObject tracer, float width, float seconds) where T : BaseHitscanShooter
    {
        (shooter.m_TracerPrototype, shooter.m_TracerSize, shooter.m_TracerDuration) = (tracer, width, seconds);
        // The reach is fixed for every gun that comes through here. The rail gun's penetrating
        // effect states its own 60, which has to be changed separately.
        shooter.m_MaxDistance = 60f;
        return shooter;
    }

    private static SurfaceBulletPhysicsInfo SkipperPhysics()
    {
        var physics = new SurfaceBulletPhysicsInfo { name = "Skipper Physics", m_PenetrationSpeed = 150f };
        // Validate must run before the entries are written: the tables are indexed right after it,
        // and nothing else here creates them. Surfaces without an entry below keep what it leaves
        // there.
        physics.Validate();
        physics.m_Penetration[FpsSurfaceMaterial.Wood] =
            new() { canPenetrate = true, penetrationDepth = 0.2f, maxDeflection = 0.2f };
        physics.m_Ricochet[FpsSurfaceMaterial.MetalSolid] =
            new() { canRicochet = true, minRicochetAngle = 30f, strongRicochetAngle = 45f };
        // Concrete and stone share the same values but get an object each. A multiplier of at most
        // 0.5 means that a round arriving at 150 leaves at no more than 75.
        foreach (byte rough in (byte[])[FpsSurfaceMaterial.Concrete, FpsSurfaceMaterial.Stone])
            physics.m_Ricochet[rough] = new() { canRicochet = true, maxSpeedMultiplier = 0.5f, surfaceFriction = 0.4f };
        return physics;
    }

    /// <summary>The head takes a little of the roll that the rifle is given as its action is worked.</summary>
    private static void LetTheViewFollowTheRifle(GunBuilder gun)
    {
        // Rotation is measured against the arms and not the world, so that only the rifle's own
        // movement counts and turning around does not. At a weight of 0.06, a roll of 10 degrees
        // tips the head by 0.6.
        Transform arms = gun.rig.animator.transform;
        gun.Fit<FirearmTransformMatchSetter>(setter =>
            (setter.m_Target, setter.m_RelativeTo, setter.m_Weight) = (arms.Find(RifleClips.k_Rifle), arms, 0.06f));
    }
}
