namespace VeskFPS;

public enum InventoryAddResult
{
    /// <summary>The item was taken in as an item of its own.</summary>
    Full,

    /// <summary>Some of its quantity filled up the held item; the rest stays in it.</summary>
    Partial,

    /// <summary>All of its quantity went into the held item, and it is left with none.</summary>
    AppendedFull,

    Rejected,
}
