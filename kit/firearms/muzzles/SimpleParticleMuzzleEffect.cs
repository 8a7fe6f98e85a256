namespace VeskFPS.ModularFirearms;

/// <summary>Plays an emitter for each shot.</summary>
public sealed class SimpleParticleMuzzleEffect : BaseMuzzleEffectBehaviour
{
    /// <summary>It plays together with the emitters below it.</summary>
    [Designer] internal ParticleEmitter? m_ParticleSystem;

    public override bool isModuleValid => m_ParticleSystem.Exists();

    public override void StopContinuous() => m_ParticleSystem.OrNone()?.Stop();

    public override void FireContinuous() => Flash();

    protected override void Flash() => m_ParticleSystem.OrNone()?.Play();

    protected override void OnCreate()
    {
        base.OnCreate();

        // The first flash must not wait while the graphics driver prepares for it.
        if (m_ParticleSystem.Exists())
            Drawing.Prepare(m_ParticleSystem.sceneObject);
    }
}
