namespace VeskFPS.ModularFirearms;

/// <summary>A bullet that trails particles once it is clear of the muzzle.</summary>
public sealed class BallisticProjectileWithParticles : BallisticProjectile
{
    /// <summary>The trails.</summary>
    [Designer] internal ParticleEmitter?[] m_ParticleSystems = [];

    /// <summary>Metres that it flies before they start.</summary>
    [Designer] internal float m_ParticleStartDistance = 2f;

    private bool m_Playing;

    protected override void OnCreate() => m_ParticleSystems.StopAll();

    protected override void Launch(Vector3 velocity, float gravity)
    {
        base.Launch(velocity, gravity);
        m_ParticleSystems.StopAll();
        m_Playing = false;
    }

    protected override void OnHit(Hit hit)
    {
        base.OnHit(hit);
        m_ParticleSystems.StopAll();
    }

    // Started here even without a distance, since most projectiles are fired while they are still inactive.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_Playing || hasLanded || (m_ParticleStartDistance > 0f && distanceTravelled <= m_ParticleStartDistance))
            return;

        m_Playing = true;
        m_ParticleSystems.PlayAll();
    }
}
