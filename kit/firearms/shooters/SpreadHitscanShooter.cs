namespace VeskFPS.ModularFirearms;

/// <summary>Fires a number of rays at random within a cone.</summary>
public sealed class SpreadHitscanShooter : BaseHitscanShooter
{
    /// <summary>Degrees by which the whole cone is scattered at accuracy 1.</summary>
    [Designer] internal float m_MinAimOffset;

    /// <summary>The same at accuracy 0.</summary>
    [Designer] internal float m_MaxAimOffset = 10f;

    /// <summary>Rays to a shot.</summary>
    [Designer] internal int m_BulletCount = 8;

    /// <summary>Degrees across the cone.</summary>
    [Designer] internal float m_Cone = 15f;

    /// <summary>One ray in so many gets a tracer; with 0 none does.</summary>
    [Designer] internal int m_ShotsPerTracer = 2;

    protected override void FireBullets(in Shot shot, float accuracy)
    {
        Vector3 axis = Scatter.Turn(accuracy, m_MinAimOffset, m_MaxAimOffset) * shot.aim.forward;
        for (int i = 0; i < m_BulletCount; i++)
            FireBullet(shot, Scatter.InCone(axis, m_Cone), m_ShotsPerTracer > 0 && i % m_ShotsPerTracer == 0);
    }
}
