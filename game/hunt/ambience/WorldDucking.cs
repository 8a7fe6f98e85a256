/// <summary>
/// Sinks the world's sound, the wind, the birds and the music, under the last bullet's slowed flight, the deeper the
/// slower time runs, so that the bullet is heard alone; it rises again when the bullet's camera hands back.
/// </summary>
public sealed class WorldDucking : Component
{
    // The slowest that the hunt's time runs: there the world is sunk deepest.
    private const float k_SlowestScale = 0.1f;

    /// <summary>The group that carries the world's sound; its level is this component's while it runs.</summary>
    [Designer] internal SoundGroup? group;

    /// <summary>Decibels by which the world sinks at the slowest.</summary>
    [Designer] internal float deepestDecibels = -14f;

    /// <summary>Real seconds that it takes to sink all the way, or to rise again.</summary>
    [Designer] internal float glideSeconds = 0.5f;

    private float m_Decibels;

    /// <summary>How far the world is sunk now, in decibels.</summary>
    public float decibels => m_Decibels;

    protected override void OnFrame()
    {
        if (!group.Exists())
            return;

        bool isSlowed = BulletCameraMovement.instance is { m_Release: false };
        float depth = Maths.InverseLerp(1f, k_SlowestScale, Clock.timeScale);
        float target = isSlowed ? deepestDecibels * depth : 0f;
        float step = MathF.Abs(deepestDecibels) * Clock.unscaledFrameTime / MathF.Max(glideSeconds, 1e-3f);
        m_Decibels = Maths.MoveTowards(m_Decibels, target, step);
        group.decibels = m_Decibels;
    }

    // The group outlives the hunt.
    protected override void OnDisable()
    {
        m_Decibels = 0f;
        if (group.Exists())
            group.decibels = 0f;
    }
}
