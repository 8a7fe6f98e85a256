namespace VeskFPS.ModularFirearms;

/// <summary>Bounces off as rays.</summary>
public sealed class RicochetHitscanAmmoEffect : BaseRicochetAmmoEffect
{
    /// <summary>Metres that the round reaches in all.</summary>
    [Designer] internal float m_MaxDistance = 1000f;

    /// <summary>A template with an <see cref="IPooledHitscanTrail"/>, shown for each splinter; may be absent.</summary>
    [Designer] internal PooledObject? m_TracerPrototype;

    /// <summary>Metres across a tracer.</summary>
    [Designer] internal float m_TracerSize = 0.05f;

    /// <summary>Seconds that a tracer lasts.</summary>
    [Designer] internal float m_TracerDuration = 0.05f;

    protected override void OnValidate()
    {
        base.OnValidate();
        m_SplitCount = Maths.Clamp(m_SplitCount, 1, 10000);
    }

    protected override void OnImpact(in Impact impact)
    {
        impact.PassTo(m_HitEffect);
        float range = m_MaxDistance - impact.distance;
        if (range <= 0.001f)
            return;

        for (int i = 0; i < m_SplitCount; i++)
        {
            var ray = new Ray(impact.hit.point, DrawDirection(impact));
            bool hits = Cast(ray, range, out Hit next);
            if (hits)
                impact.Onward(next, ray.direction).PassTo(m_RicochetEffect);
            Pooled.Take<IPooledHitscanTrail>(m_TracerPrototype)
                ?.Show(ray.origin, hits ? next.point : ray.PointAt(range), m_TracerSize, m_TracerDuration);
        }
    }
}
