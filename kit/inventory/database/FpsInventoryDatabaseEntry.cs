namespace VeskFPS;

/// <summary>The name of one kind of item.</summary>
public sealed class FpsInventoryDatabaseEntry
{
    /// <summary>What the HUD calls the item.</summary>
    [Designer] private string m_DisplayName = "";

    /// <summary>Unique among all tables.</summary>
    [Designer] private int m_Id;

    public FpsInventoryDatabaseEntry(int id, string displayName) => (m_Id, m_DisplayName) = (id, displayName);

    private FpsInventoryDatabaseEntry()
    {
    }

    public string displayName => m_DisplayName;

    public int id => m_Id;

    internal void ResetID()
    {
        Log.Warning("Resetting ID on inventory database entry: " + m_DisplayName);
        m_Id = Rng.Range(int.MinValue, int.MaxValue);
    }
}
