namespace VeskFPS.ModularFirearms;

/// <summary>Particles along the bullet's way. Its size and time are those of the emitter on its object.</summary>
public sealed class ParticleSystemHitscanTrail : BaseHitscanTrail
{
    /// <summary>How densely they lie.</summary>
    [Designer] internal float m_ParticlesPerMeter = 10f;

    protected override float Begin(Vector3 start, Vector3 end, float size, float time)
    {
        var emitter = sceneObject.GetOrAdd<ParticleEmitter>();
        EmitAlong(emitter, start, end, (int)(Vector3.Distance(start, end) * m_ParticlesPerMeter));
        return emitter.duration;
    }
}
