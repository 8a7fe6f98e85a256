using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The table of the kit's fixed item keys, which always follows <see cref="FpsInventoryKey"/>.</summary>
public sealed class FpsInventoryKeyDbTable : FpsInventoryDbTableBase
{
    private readonly FpsInventoryDatabaseEntry[] m_Entries =
        [.. FpsInventoryKey.names.Select((name, id) => new FpsInventoryDatabaseEntry(id, name)).Skip(1)];

    public override string tableName => "Scripted Constants";

    public override IReadOnlyList<FpsInventoryDatabaseEntry?> entries => m_Entries;

    public override int count => m_Entries.Length;
}
