namespace VeskFPS.ModularFirearms;

/// <summary>A line that fades, and particles that last as long as the emitter on its object says.</summary>
public sealed class LineAndParticleHitscanTrail : BaseLineHitscanTrail
{
    /// <summary>How densely the particles lie.</summary>
    [Designer] internal float m_ParticlesPerMeter = 10f;

    protected override float Begin(Vector3 start, Vector3 end, float size, float time)
    {
        var emitter = sceneObject.GetOrAdd<ParticleEmitter>();
        EmitAlong(emitter, start, end, (int)(Vector3.Distance(start, end) * m_ParticlesPerMeter));
        ShowLine(start, end, size, time);
        return emitter.duration;
    }
}
