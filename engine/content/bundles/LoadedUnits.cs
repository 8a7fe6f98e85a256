namespace Highseat.Engine;

/// <summary>The templates and assets in memory, so that every reference to one unit gives the same objects.</summary>
internal sealed class LoadedUnits
{
    private const int k_MostCollectionMilliseconds = 10_000;

    private readonly Dictionary<UnitAddress, WeakReference<Entity>> m_Roots = [];
    private readonly Dictionary<UnitAddress, Entity[]> m_Held = [];

    public void Add(UnitAddress address, Entity[] entities)
    {
        m_Roots[address] = new WeakReference<Entity>(entities[0]);
        m_Held[address] = entities;
    }

    /// <summary>A unit's entities by number, or null when it is not in memory.</summary>
    public Entity[]? Find(UnitAddress address)
    {
        if (!m_Roots.TryGetValue(address, out var weak) || !weak.TryGetTarget(out var root) || root.isDestroyed)
            return null;

        if (!m_Held.TryGetValue(address, out var entities))
            m_Held.Add(address, entities = DesignerValues.EntitiesOf(root));
        return entities;
    }

    /// <summary>
    /// Frees the units that nothing refers to any more. Built-in ones stay, with whatever state they hold.
    /// </summary>
    public void FreeUnused()
    {
        foreach (var address in m_Held.Keys.Where(address => address.bundle != Catalog.k_BuiltIn).ToArray())
            m_Held.Remove(address);

        CollectBesideTheThreads();
    }

    /// <summary>
    /// Collects the whole heap, and returns once that is done. A blocking collection would hold every managed thread
    /// for as long as the whole heap takes, some hundreds of milliseconds on a busy machine, and with them the thread
    /// that feeds the sound card, which can wait far less; this one runs beside them and holds them only for moments.
    /// </summary>
    private static void CollectBesideTheThreads()
    {
        long before = LastFullCollection();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

        // Where the runtime collects in the background, the call returns as that begins. The ceiling only guards
        // against a collection that the runtime left out; no real one takes that long.
        long started = Environment.TickCount64;
        while (LastFullCollection() == before && Environment.TickCount64 - started < k_MostCollectionMilliseconds)
            Thread.Sleep(1);
    }

    // The number of the last full collection to have ended, of either kind.
    private static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
}
