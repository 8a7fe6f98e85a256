namespace VeskFPS.ModularFirearms;

/// <summary>
/// Fires one projectile for each point of a pattern. They fly parallel to the aim rather than towards its target.
/// </summary>
public class PatternBallisticShooter : BaseHuntingShooter
{
    /// <summary>Metres to the right and upwards, at the pattern's distance.</summary>
    [Designer] internal Vector2[] m_PatternPoints = ShotPattern.Cross();

    /// <summary>Metres to the pattern.</summary>
    [Designer] internal float m_PatternDistance = 50f;

    /// <summary>Degrees by which the whole pattern is scattered at accuracy 1.</summary>
    [Designer] internal float m_MinAimOffset;

    /// <summary>The same at accuracy 0.</summary>
    [Designer] internal float m_MaxAimOffset = 10f;

    public override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        if (effect is null || !CanFire(out Transform? muzzle))
            return;

        Transform aim = cameraAim ?? muzzle;
        Quaternion axis = Scatter.Turn(accuracy, m_MinAimOffset, m_MaxAimOffset) * aim.rotation;
        if (m_PatternPoints.Length > 0)
            RecordAim(aim);

        for (int i = 0; i < m_PatternPoints.Length; i++)
        {
            Vector3 direction = ShotPattern.Direction(axis, m_PatternPoints[i], m_PatternDistance);
            FireProjectile(muzzle.position, direction, effect, isFirst: i == 0);
        }

        base.Shoot(accuracy, effect);
    }
}
