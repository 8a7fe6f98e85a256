namespace VeskFPS.ModularFirearms;

/// <summary>Shells that are only particles.</summary>
public sealed class ParticleSystemShellEject : BaseTimedEjector
{
    /// <summary>Each plays for every shell.</summary>
    [Designer] internal ParticleEmitter?[] m_ParticleSystems = [];

    public override bool isModuleValid => Array.Exists(m_ParticleSystems, static emitter => emitter.Exists());

    protected override void OnEject() => m_ParticleSystems.PlayAll();
}
