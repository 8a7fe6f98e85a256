namespace VeskFPS.ModularFirearms;

/// <summary>Fires one ray for each point of a pattern.</summary>
public sealed class PatternHitscanShooter : BaseHitscanShooter
{
    /// <summary>Metres to the right and upwards, at the pattern's distance.</summary>
    [Designer] internal Vector2[] m_PatternPoints = ShotPattern.Cross();

    /// <summary>Metres to the pattern.</summary>
    [Designer] internal float m_PatternDistance = 50f;

    /// <summary>Degrees by which the whole pattern is scattered at accuracy 1.</summary>
    [Designer] internal float m_MinAimOffset;

    /// <summary>The same at accuracy 0.</summary>
    [Designer] internal float m_MaxAimOffset = 10f;

    protected override void FireBullets(in Shot shot, float accuracy)
    {
        Quaternion axis = Scatter.Turn(accuracy, m_MinAimOffset, m_MaxAimOffset) * shot.aim.rotation;
        foreach (Vector2 point in m_PatternPoints)
            FireBullet(shot, ShotPattern.Direction(axis, point, m_PatternDistance));
    }
}
