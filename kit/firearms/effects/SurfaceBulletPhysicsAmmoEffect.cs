using static VeskFPS.ModularFirearms.SurfaceBulletPhysicsInfo;

namespace VeskFPS.ModularFirearms;

/// <summary>Lets the material and the angle decide whether a round stops, passes through or bounces off.</summary>
public class SurfaceBulletPhysicsAmmoEffect : BaseOnwardAmmoEffect
{
    /// <summary>What it does to everything that it meets.</summary>
    [Designer] internal BaseAmmoEffect? m_HitEffect;

    /// <summary>How the materials answer.</summary>
    [Designer] internal SurfaceBulletPhysicsInfo? m_SurfacePhysics;

    /// <summary>Degrees by which the roughest surface scatters a ricochet.</summary>
    [Designer] internal float m_MaxRicochetScatter = 30f;

    /// <summary>Degrees by which passing through scatters it, times the material's own figure.</summary>
    [Designer] internal float m_MaxPenetrationDeflect = 15f;

    /// <summary>Scales the mark where it comes out; 0 for none.</summary>
    [Designer] internal float m_ExitEffectSize = 1f;

    /// <summary>Whether it can pass or bounce again at its next hit.</summary>
    [Designer] internal bool m_Recursive = true;

    /// <summary>A template with an <see cref="IProjectile"/>, which the round goes on as.</summary>
    [Designer] internal PooledObject? m_ProjectileTemplate;

    /// <summary>Metres a second squared that pull that projectile down.</summary>
    [Designer] internal float m_Gravity = 9.8f;

    /// <summary>A round that has flown no farther since its last bounce is wedged in a corner.</summary>
    private const float k_ShortestFlight = 0.01f;

    public override bool isModuleValid => m_HitEffect.Exists() && m_SurfacePhysics.Exists();

    /// <summary>Runs before each projectile is fired.</summary>
    protected virtual void InitialiseProjectile(IProjectile projectile)
    {
    }

    protected override void OnValidate()
    {
        RejectSelf(ref m_HitEffect, k_RecursiveRicochet);
        RejectNonProjectile(ref m_ProjectileTemplate);
    }

    protected override void OnImpact(in Impact impact)
    {
        impact.PassTo(m_HitEffect);
        if (m_SurfacePhysics is not { } physics)
            return;

        Hit hit = impact.hit;
        byte material = hit.transform.GetInParents<BaseSurface>(includeInactive: true)?.GetSurface(hit) ?? default;
        float angle = Vector3.Angle(-impact.direction, hit.normal);
        Impact round = float.IsFinite(impact.speed) ? impact : impact with { speed = physics.penetrationSpeed };

        if (physics.penetration[material] is { canPenetrate: true } soft && angle < soft.maxPenetrationAngle)
            Penetrate(round, soft, soft.penetrationDepth * round.speed / physics.penetrationSpeed);
        else if (physics.ricochet[material] is { canRicochet: true } hard && angle > hard.minRicochetAngle)
            Ricochet(round, hard, angle);
    }

    private void Penetrate(in Impact impact, in PenetrationInfo info, float depth)
    {
        Vector3 way = impact.ScatterInwards(m_MaxPenetrationDeflect * info.maxDeflection);
        if (!impact.FindExit(way, depth, m_Layers, out Hit exit))
            return;

        float shareLeft = exit.distance / depth;
        GoOn(impact, exit.point, way * (impact.speed * shareLeft));
        impact.MarkExit(exit, m_ExitEffectSize * shareLeft);
    }

    private void Ricochet(in Impact impact, in RicochetInfo info, float angle)
    {
        float strength = angle.Ramp(info.minRicochetAngle, info.strongRicochetAngle);
        if (impact.speed <= info.minRicochetSpeed || impact.hit.distance <= k_ShortestFlight || Rng.Value() > strength)
            return;

        Vector3 normal = impact.hit.normal;
        Vector3 lifted = Vector3.Slerp(impact.reflection, normal, (1f - angle / 100f) * info.surfaceFriction);
        Vector3 way = Scatter.OnSide(lifted, info.surfaceFriction * m_MaxRicochetScatter, normal);
        float shareLeft = Maths.Lerp(info.minSpeedMultiplier, info.maxSpeedMultiplier, strength);
        GoOn(impact, impact.hit.point, way * (impact.speed * shareLeft));
    }

    private void GoOn(in Impact impact, Vector3 from, Vector3 velocity)
    {
        if (Pooled.Take<IProjectile>(m_ProjectileTemplate, activate: false) is not { } projectile)
            return;

        InitialiseProjectile(projectile);
        Launch(projectile, impact, from, velocity, m_Gravity, m_Recursive ? this : m_HitEffect, wait1: true);
    }
}
