namespace Highseat.Engine;

/// <summary>Counts the assets of one kind that are still reachable, without keeping any of them alive.</summary>
internal sealed class AssetCensus
{
    private readonly List<WeakReference<Entity>> m_Members = [];
    private int m_NextPrune = 256;

    /// <summary>Those still reachable and not destroyed; exact just after a full collection.</summary>
    public int count
    {
        get
        {
            lock (m_Members)
            {
                Prune();
                return m_Members.Count;
            }
        }
    }

    /// <remarks>Assets are made on loading threads too.</remarks>
    public void Add(Entity member)
    {
        lock (m_Members)
        {
            m_Members.Add(new WeakReference<Entity>(member));

            // Pictures and meshes made by code come and go, so the list is kept to about twice the living.
            if (m_Members.Count >= m_NextPrune)
            {
                Prune();
                m_NextPrune = Math.Max(256, m_Members.Count * 2);
            }
        }
    }

    private void Prune() =>
        m_Members.RemoveAll(member => !member.TryGetTarget(out Entity? entity) || entity.isDestroyed);
}
