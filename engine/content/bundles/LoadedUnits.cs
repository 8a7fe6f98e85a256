namespace Highseat.Engine;

/// <summary>The templates and assets in memory, so that every reference to one unit gives the same objects.</summary>
internal sealed class LoadedUnits
{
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

        HeapCollection.Collect();
    }
}
