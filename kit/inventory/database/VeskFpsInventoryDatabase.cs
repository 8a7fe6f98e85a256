/*
 * Flattens its tables into one dictionary from identifier to entry, and answers static look-ups
 * from it. Load asks for the instance at startup, and Initialise fills the dictionary. Searches by
 * name scan the tables instead, so a later change to the tables shows there but not in look-ups by
 * identifier until Initialise runs again.
 */
namespace VeskFPS;

/// <summary>Names the item identifiers. Without its asset, every look-up finds nothing.</summary>
public sealed class VeskFpsInventoryDatabase : VeskFpsManager<VeskFpsInventoryDatabase>
{
    public const string k_AssetName = "FpsManager_InventoryDatabase";

    /// <summary>Where two entries have one identifier, the first counts.</summary>
    [Designer] internal FpsInventoryDbTableBase[] m_Tables = [];

    private readonly Dictionary<int, FpsInventoryDatabaseEntry> m_Dictionary = [];

    public static IReadOnlyList<FpsInventoryDbTableBase>? tables => instance?.m_Tables;

    private IEnumerable<FpsInventoryDatabaseEntry> entries =>
        m_Tables.SelectMany(table => table.entries).OfType<FpsInventoryDatabaseEntry>();

    public static FpsInventoryDatabaseEntry? GetEntry(int id) => instance?.m_Dictionary.GetValueOrDefault(id);

    public static string GetEntryName(int id) => GetEntry(id)?.displayName ?? "";

    public static bool ContainsEntry(int id) => GetEntry(id) is not null;

    /// <summary>
    /// Walks the tables in order and takes the first exact, case-sensitive match. It can return an
    /// entry that GetEntry never gives, one whose identifier an earlier entry already holds.
    /// </summary>
    public static FpsInventoryDatabaseEntry? GetByName(string name) =>
        instance?.entries.FirstOrDefault(entry => entry.displayName == name);

    public static bool CheckInstance()
    {
        Log.Error("VeskFpsInventoryDatabase.CheckInstance() should not be called from runtime code.");
        return true;
    }

    public override bool IsValid() => true;

    protected override void OnValidate() => m_Tables = Array.FindAll(m_Tables, table => table.Exists());

    protected override void Initialise()
    {
        m_Dictionary.Clear();
        // TryAdd leaves an existing key alone, so the order of m_Tables decides which duplicate
        // wins.
        foreach (var entry in entries)
            m_Dictionary.TryAdd(entry.id, entry);
    }

    [RunAtStartup]
    private static void Load() => GetInstance(k_AssetName, allowDefault: false);
}
