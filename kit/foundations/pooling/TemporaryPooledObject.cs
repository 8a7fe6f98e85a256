namespace VeskFPS;

/// <summary>A pooled object that puts itself away after a while.</summary>
public class TemporaryPooledObject : PooledObject
{
    /// <summary>Seconds until the object returns to its pool.</summary>
    [Designer] internal float m_Lifetime = 5f;

    private float m_Elapsed;

    protected override void OnValidate() => m_Lifetime = MathF.Max(m_Lifetime, 0f);

    protected override void OnEnable() => m_Elapsed = 0f;

    protected override void OnFrame()
    {
        m_Elapsed += Clock.frameTime;
        if (m_Elapsed > m_Lifetime)
            ReturnToPool();
    }
}
