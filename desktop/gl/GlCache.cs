namespace Highseat.Desktop;

/// <summary>
/// Things on the graphics card, made at first use and freed when they have not been used for a while.
/// </summary>
internal sealed class GlCache<TKey, TValue>(Func<TKey, TValue> create)
    where TKey : notnull
    where TValue : class, IDisposable
{
    private readonly Dictionary<TKey, (TValue value, bool isUsed)> m_Entries = [];

    public int count => m_Entries.Count;

    /// <summary>What is held now, used or not.</summary>
    public IEnumerable<(TKey key, TValue value)> entries => m_Entries.Select(entry => (entry.Key, entry.Value.value));

    public TValue this[TKey key]
    {
        get
        {
            if (!m_Entries.TryGetValue(key, out var entry) || !entry.isUsed)
                m_Entries[key] = entry = (entry.value ?? create(key), true);
            return entry.value;
        }
    }

    public void Clear()
    {
        foreach ((TValue value, _) in m_Entries.Values)
            value.Dispose();
        m_Entries.Clear();
    }

    /// <summary>Frees what has not been used since the last sweep.</summary>
    public void Sweep()
    {
        foreach ((TKey key, (TValue value, bool isUsed)) in m_Entries)
        {
            if (isUsed)
            {
                m_Entries[key] = (value, false);
                continue;
            }

            value.Dispose();
            m_Entries.Remove(key);
        }
    }
}
