namespace VeskFPS.ModularFirearms;

/// <summary>An effect after which the round may go on, through the surface or off it.</summary>
public abstract class BaseOnwardAmmoEffect : BaseAmmoEffect
{
    /// <summary>What the round can hit from there on.</summary>
    [Designer] internal LayerMask m_Layers = PhysicsFilter.Masks.BulletBlockers;

    protected const string k_RecursiveRicochet = "You want an infinitely recursive ricochet? Are you insane??!?";

    protected bool Cast(Ray ray, float range, out Hit hit) =>
        Physics.Cast(ray, out hit, range, m_Layers, TriggerQuery.Ignore);

    /// <summary>Clears a template that cannot be fired.</summary>
    protected void RejectNonProjectile(ref PooledObject? template)
    {
        if (template is null || template.Get<IProjectile>() is not null)
            return;

        Log.Info($"Projectile template has no IProjectile component: {template.name}", this);
        template = null;
    }

    /// <summary>Fires and activates a projectile that was taken inactive from its pool.</summary>
    protected void Launch(
        IProjectile projectile, in Impact impact, Vector3 from, Vector3 velocity, float gravity, IAmmoEffect? effect,
        bool wait1 = false)
    {
        projectile.Fire(from, velocity, gravity, effect, null, m_Layers, impact.source, wait1);
        projectile.sceneObject.active = true;
    }
}
