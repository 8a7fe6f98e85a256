namespace VeskFPS.ModularFirearms;

/// <summary>Goes on through thin things as a ray.</summary>
public sealed class PenetratingHitscanAmmoEffect : BasePenetratingAmmoEffect
{
    /// <summary>Metres that the round reaches in all.</summary>
    [Designer] internal float m_MaxDistance = 1000f;

    /// <summary>A template with an <see cref="IPooledHitscanTrail"/>, shown from the exit on; may be absent.</summary>
    [Designer] internal PooledObject? m_TracerPrototype;

    /// <summary>Metres across the tracer.</summary>
    [Designer] internal float m_TracerSize = 0.05f;

    /// <summary>Seconds that the tracer lasts.</summary>
    [Designer] internal float m_TracerDuration = 0.05f;

    private const float k_Skin = 0.001f;

    protected override void OnImpact(in Impact impact)
    {
        float range = m_MaxDistance - impact.distance;
        var onward = new Ray(impact.hit.point, impact.ScatterInwards(m_MaxScatterAngle));
        bool hitsMore = Cast(new Ray(onward.PointAt(k_Skin), onward.direction), range, out Hit next);
        float reach = hitsMore ? next.distance : range;

        // Only the last stretch of the way back from there can hold an exit that is near enough.
        float depth = MathF.Min(reach, m_MaxPenetration);
        if (range <= m_MaxPenetration || !impact.FindExit(onward.direction, depth, m_Layers, out Hit exit))
        {
            Stop(impact);
            return;
        }

        impact.PassTo(m_InitialHitEffect);
        if (hitsMore)
            impact.Onward(next, onward.direction).PassTo(m_SecondHitEffect);
        Pooled.Take<IPooledHitscanTrail>(m_TracerPrototype)
            ?.Show(exit.point, onward.PointAt(reach), m_TracerSize, m_TracerDuration);
        impact.MarkExit(exit, m_ExitEffectSize);
    }
}
