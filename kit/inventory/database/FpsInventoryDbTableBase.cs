namespace VeskFPS;

/// <summary>One list of item names in the <see cref="VeskFpsInventoryDatabase"/>.</summary>
public abstract class FpsInventoryDbTableBase : DataAsset
{
    public abstract string tableName { get; }

    public abstract IReadOnlyList<FpsInventoryDatabaseEntry?> entries { get; }

    public abstract int count { get; }
}
