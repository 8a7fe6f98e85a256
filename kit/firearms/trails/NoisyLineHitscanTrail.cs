namespace VeskFPS.ModularFirearms;

/// <summary>
/// A line through drifting particles, which widens as it fades. The emitter's space must be the world.
/// </summary>
public sealed class NoisyLineHitscanTrail : BaseLineHitscanTrail
{
    /// <summary>How densely the points lie.</summary>
    [Designer] internal float m_PointsPerMeter = 4f;

    /// <summary>The most points of one line, 10..2048.</summary>
    [Designer] internal int m_MaxPoints = 500;

    /// <summary>Multiplies the width at the end of its time.</summary>
    [Designer] internal float m_EndSizeMultiplier = 3f;

    private const int k_MaxPoints = 2048;

    private float m_Size;
    private float m_Time;

    private ParticleEmitter emitter => field ??= sceneObject.GetOrAdd<ParticleEmitter>();

    protected override void OnValidate() => m_MaxPoints = Maths.Clamp(m_MaxPoints, 10, k_MaxPoints);

    protected override float Begin(Vector3 start, Vector3 end, float size, float time)
    {
        (m_Size, m_Time) = (size, time);
        (emitter.lifetime, emitter.capacity) = (time, m_MaxPoints);
        EmitAlong(emitter, start, end, Math.Min((int)(Vector3.Distance(start, end) * m_PointsPerMeter), m_MaxPoints));
        ShowLine(start, end, size, time);
        FollowParticles();
        return time;
    }

    protected override void Age(float seconds)
    {
        base.Age(seconds);
        line.width = m_Size * Maths.Lerp(1f, m_EndSizeMultiplier, seconds.Ramp(0f, m_Time));
        FollowParticles();
    }

    private void FollowParticles()
    {
        line.points.Clear();
        foreach (ref Particle particle in emitter.particles)
            line.points.Add(particle.position);
    }
}
