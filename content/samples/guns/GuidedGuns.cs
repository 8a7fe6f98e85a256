/*
 * Builds rocket launchers from one shared recipe. Each property gives Launcher a slot, a model, a
 * rocket template and a callback. Launcher passes them to the Gun method of RangeGuns, fits the
 * blast, the shooter and the clumsy handling, and runs the callback last. Guidance is split
 * between gun and round: Rocket flies by what its launcher aims at, tags or locks on to, while
 * Seeker and Boomerang carry trackers that need nothing from the gun.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using static Highseat.Content.RangeGuns;

namespace Highseat.Content;

/// <summary>The range's launchers: one for each way of telling a rocket where to go.</summary>
internal static class GuidedGuns
{
    private const float k_Speed = 16f;

    /// <summary>
    /// The callback is empty because the Seeker round finds its own target, so the launcher has
    /// only to fire it.
    /// </summary>
    public static FpsInventoryWieldable SeekerLauncher =>
        Launcher(ItemKind.SeekerLauncher, slot: 60, model: 6, Rounds.Seeker, _ => { });

    public static FpsInventoryWieldable LaserLauncher =>
        Launcher(ItemKind.LaserLauncher, slot: 61, model: 5, Rounds.Rocket, gun =>
            gun.WithLaser().With<LaserTargetingSystem>(system => system.m_TickRate = 2));

    public static FpsInventoryWieldable SightLauncher =>
        Launcher(ItemKind.SightLauncher, slot: 62, model: 1, Rounds.Rocket, gun =>
            gun.With<RaycastTargetingSystem>(system => (system.m_Continuous, system.m_MinInterval) = (true, 0.05f)));

    /// <summary>One mode tags a spot, and the other sends rockets to it wherever the launcher points.</summary>
    public static FpsInventoryWieldable TagLauncher =>
        Launcher(ItemKind.TagLauncher, slot: 63, model: 3, Rounds.Rocket, gun =>
        {
            // Fetched before the tag modules are fitted, while the gun has one CustomAmmo for Get
            // to find. They start inactive because Tag is the switcher's first mode and its
            // modules are left active.
            Component[] rockets = [gun.root.Get<SimpleBallisticShooter>()!, gun.root.Get<CustomAmmo>()!];
            Array.ForEach(rockets, module => ((BaseFirearmModuleBehaviour)module).m_StartActive = false);

            // Without damage or force a tag marks its target and does no harm; the tracking effect
            // below passes each hit on to this one.
            var mark = gun.Fit<ParticleAmmoEffect>(
                effect => (effect.m_ImpactEffect, effect.m_Damage, effect.m_ImpactForce) = (Tracers.Fizz, 0f, 0f));
            var tag = gun.Fit<TargetTrackingAmmoEffect>(effect => effect.m_SecondaryEffect = mark);
            Component[] tags =
            [
                gun.Fit<HitscanShooter>(
                    shooter => (shooter.m_TracerPrototype, shooter.m_TracerSize) = (Tracers.Streak, 0.015f)),
                gun.Fit<CustomAmmo>(ammo => (ammo.m_Effect, ammo.m_PrintableName) = (tag, "Tags")),
            ];
            gun.Fit<ModularFirearmModeSwitcher>(switcher => switcher.m_Modes =
            [
                new() { descriptiveName = "Tag", components = [.. tags] },
                new() { descriptiveName = "Rocket", components = [.. rockets] },
            ]);
        });

    public static FpsInventoryWieldable LockLauncher =>
        Launcher(ItemKind.LockLauncher, slot: 64, model: 4, Rounds.Rocket, gun =>
            gun.With<TargetLockTrigger>(trigger =>
                (trigger.m_DetectionLayers, trigger.m_LockOnTime, trigger.m_DetectionConeAngle) =
                    (Rounds.TargetLayers, 0.8f, 25f)));

    public static FpsInventoryWieldable SwarmLauncher =>
        Launcher(ItemKind.SwarmLauncher, slot: 65, model: 7, Rounds.Rocket, gun =>
            gun.With<MultiTargetLockTrigger>(trigger =>
                (trigger.m_DetectionLayers, trigger.m_LockSpacing, trigger.m_LockRetrySpacing) =
                    (Rounds.TargetLayers, 12, 6)));

    /// <summary>Its rocket comes back, and only fizzes.</summary>
    public static FpsInventoryWieldable BoomerangLauncher =>
        Launcher(ItemKind.BoomerangLauncher, slot: 66, model: 0, Rounds.Boomerang, gun =>
        {
            // Slower than k_Speed to keep the homeward dive tight. A turn's radius is speed over
            // turn rate: at 1080 degrees (18.8 radians) a second it is about 0.53 at speed 10, but
            // 0.85 at 16.
            gun.root.Get<SimpleBallisticShooter>()!.m_MuzzleSpeed = 10f;
            // Takes the place of the explosion that Launcher loaded, as this rocket ends at the
            // player who fired it.
            gun.root.Get<CustomAmmo>()!.m_Effect =
                gun.Fit<ParticleAmmoEffect>(effect => (effect.m_ImpactEffect, effect.m_Damage) = (Tracers.Fizz, 0f));
        });

    private static FpsInventoryWieldable Launcher(
        ItemKind kind, int slot, int model, PooledObject rocket, Action<GunBuilder> guide) =>
        Gun(kind, slot, model, SelfLoader(6), gun =>
        {
            gun.Load(gun.Fit<PooledExplosionAmmoEffect>(effect =>
                    (effect.m_Explosion, effect.m_Damage, effect.m_MaxForce, effect.m_NormalOffset) =
                        (Blasts.Small, 60f, 40f, 0.1f)))
                .With<SimpleBallisticShooter>(
                    shooter => (shooter.m_ProjectileTemplate, shooter.m_MuzzleSpeed) = (rocket, k_Speed));
            gun.root.Get<CustomAmmo>()!.m_PrintableName = "Rockets";

            // A launcher is clumsy: it heaves with the breath, swings with every stride and overshoots a turn.
            var springs = gun.root.GetInChildren<AdditiveTransformHandler>(includeInactive: true)!.sceneObject;
            gun.root.Add<SimpleBreathHandler>(
                strain => (strain.m_BreathInterval, strain.m_BreathStrength) = (2.8f, 0.7f));
            springs.Add<WeaponBob>(bob => bob.m_BobInterval = 2f);
            springs.Add<WeaponAimAmplifier>(amplifier => amplifier.m_Sensitivity = 0.3f);
            // Runs last so that a callback can fetch the shooter and the ammo fitted above and
            // change them.
            guide(gun);
        });
}
