namespace VeskFPS;

/// <summary>A table of the game's own items.</summary>
public sealed class FpsInventoryDbTable : FpsInventoryDbTableBase
{
    /// <summary>The identifiers from 0 to this are kept for the kit's fixed keys.</summary>
    private const int k_LastReservedID = 127;

    /// <summary>Says what kind of items it lists.</summary>
    [Designer] internal string m_TableName = "Table Name";

    /// <summary>An entry whose identifier is reserved or repeated is given a random one.</summary>
    [Designer] internal FpsInventoryDatabaseEntry?[] m_Entries = [];

    public override string tableName => m_TableName;

    public override IReadOnlyList<FpsInventoryDatabaseEntry?> entries => m_Entries;

    public override int count => m_Entries.Length;

    protected override void OnValidate()
    {
        var taken = new HashSet<int>();
        foreach (var entry in m_Entries.OfType<FpsInventoryDatabaseEntry>())
        {
            while (entry.id is >= 0 and <= k_LastReservedID || !taken.Add(entry.id))
                entry.ResetID();
        }
    }
}
