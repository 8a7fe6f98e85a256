namespace VeskFPS;

/// <summary>Registers spawn points that do not register themselves, so that their turns come in its order.</summary>
public sealed class OrderedSpawnPointGroup : Component
{
    /// <summary>Whether it registers its points at all.</summary>
    [Designer] internal bool m_RegisterOnAwake = true;

    /// <summary>The points, in order.</summary>
    [Designer] internal SpawnPoint?[] m_SpawnPoints = [];

    protected override void OnCreate() => RegisterPoints();

    protected override void OnEnable() => RegisterPoints();

    protected override void OnDisable()
    {
        foreach (SpawnPoint? point in m_SpawnPoints)
            point.OrNone()?.Unregister();
    }

    private void RegisterPoints()
    {
        if (!m_RegisterOnAwake)
            return;

        foreach (SpawnPoint? point in m_SpawnPoints)
            point.OrNone()?.Register();
    }
}
