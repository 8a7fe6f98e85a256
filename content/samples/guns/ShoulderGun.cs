using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>A firearm that is worn and not held, and is fired with the ability button.</summary>
internal static class ShoulderGun
{
    public static PlayerBuilder WithShoulderGun(this PlayerBuilder player)
    {
        // Just out of sight, so that only its smoke and its shots show.
        var gun = player.held.Place("Shoulder Gun", new Vector3(-0.25f, -0.12f, 0.2f));
        gun.Add<ModularFirearm>();
        gun.Add<SemiAutoTrigger>(trigger => trigger.m_Cooldown = 15);
        gun.Add<BallisticShooter>(shooter =>
            (shooter.m_ProjectileTemplate, shooter.m_MuzzleTip, shooter.m_MuzzleSpeed) =
                (Cartridge.Bullet, gun.transform, 200f));
        gun.Add<InfiniteAmmo>(ammo => ammo.m_Effect = gun.Add<BulletAmmoEffect>(effect => effect.m_ImpactForce = 40f));
        gun.Add<SimpleParticleMuzzleEffect>(muzzle =>
            (muzzle.m_ParticleSystem, muzzle.m_FiringSounds) =
                (MuzzleFlash.AddTo(gun), RifleSounds.Shots(Calibre.Pistol)));
        gun.Add<InputAbilityFirearm>();
        return player;
    }
}
