namespace VeskFPS.ModularFirearms;

/// <summary>The pooled object that a <see cref="ParticleAmmoEffect"/> shows.</summary>
public sealed class ParticleImpactEffect : Component
{
    /// <summary>Seconds until it returns to its pool, 0.25..100.</summary>
    [Designer] internal float m_Lifetime = 2f;

    private float m_Timer;

    protected override void OnValidate() => m_Lifetime = Maths.Clamp(m_Lifetime, 0.25f, 100f);

    protected override void OnEnable() => m_Timer = 0f;

    protected override void OnFrame()
    {
        m_Timer += Clock.frameTime;
        if (m_Timer > m_Lifetime)
            PooledObject.ReturnOrDestroy(sceneObject);
    }
}
