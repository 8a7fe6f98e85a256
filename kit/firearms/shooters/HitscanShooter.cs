namespace VeskFPS.ModularFirearms;

/// <summary>Fires one ray.</summary>
public sealed class HitscanShooter : BaseHitscanShooter
{
    /// <summary>Degrees of spread at accuracy 1.</summary>
    [Designer] internal float m_MinimumSpread;

    /// <summary>Degrees of spread at accuracy 0.</summary>
    [Designer] internal float m_MaximumSpread = 5f;

    public HitscanShooter() => m_TracerSize = 0.05f;

    protected override Transform ignoreRoot => transform.root;

    protected override void FireBullets(in Shot shot, float accuracy) =>
        FireBullet(shot, Scatter.Turn(accuracy, m_MinimumSpread, m_MaximumSpread) * shot.aim.forward);
}
