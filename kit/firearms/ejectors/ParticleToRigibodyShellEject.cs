namespace VeskFPS.ModularFirearms;

/// <summary>Shells that fly cheaply as particles, and turn into bodies in time to land.</summary>
public class ParticleToRigibodyShellEject : BaseTimedEjector
{
    /// <summary>Emits one shell each time it plays. Its space must be local.</summary>
    [Designer] internal ParticleEmitter? m_ParticleSystem;

    /// <summary>A template with a <see cref="RigidBody"/>.</summary>
    [Designer] internal PooledObject? m_RigidbodyTemplate;

    /// <summary>The most shells that are particles at once.</summary>
    [Designer] internal int m_MaxParticles = 64;

    /// <summary>The seconds of life that a particle has left when it turns.</summary>
    [Designer] internal float lifeRemain = 0.2f;

    public override bool isModuleValid => m_ParticleSystem.Exists() && m_RigidbodyTemplate.Exists();

    protected override void OnEject()
    {
        if (m_ParticleSystem.Exists() && m_ParticleSystem.particles.Length < m_MaxParticles)
            m_ParticleSystem.Play();
    }

    protected override void OnFixedStep()
    {
        if (!m_ParticleSystem.Exists())
            return;

        foreach (ref Particle shell in m_ParticleSystem.particles)
        {
            if (shell.remainingLife > 0f && shell.remainingLife < lifeRemain)
                Convert(ref shell, m_ParticleSystem.transform);
        }
    }

    private void Convert(ref Particle shell, Transform space)
    {
        shell.remainingLife = 0f;
        var body = Pooled.Take<RigidBody>(
            m_RigidbodyTemplate,
            space.position + space.rotation * shell.position,
            space.rotation * Quaternion.FromEuler(shell.rotation));
        body?.velocity = space.rotation * shell.velocity;
        body?.angularVelocity = shell.angularVelocity * Maths.k_DegreesToRadians;
    }
}
