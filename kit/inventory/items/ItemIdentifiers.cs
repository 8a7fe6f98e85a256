using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The rule for whatever names an item both by identifier and by one of the kit's fixed keys.</summary>
public static class ItemIdentifiers
{
    /// <summary>Spends the key, which fills in an identifier that is still 0, and answers the identifier.</summary>
    public static int CheckID(ref FpsInventoryKey key, ref int identifier)
    {
        if (identifier == 0)
            identifier = key;
        key = FpsInventoryKey.Undefined;
        return identifier;
    }
}
