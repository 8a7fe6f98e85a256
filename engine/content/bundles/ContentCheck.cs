/*
 * Loads every key of a catalog and gathers what is wrong into one list. Faults come from three
 * places: a load that throws, errors logged while the keys are checked, and a walk over the fields
 * of each entity that a load made. A fault does not stop the check, which goes on to the next key.
 */
using System.Reflection;

namespace Highseat.Engine;

/// <summary>
/// Loads all of a baked folder as the game would, so that a fault fails the build and never a player.
/// </summary>
public sealed class ContentCheck
{
    private readonly NullabilityInfoContext m_Nullability = new();
    private readonly List<string> m_Faults = [];
    private readonly Catalog m_Catalog;

    private ContentCheck(Catalog catalog) => m_Catalog = catalog;

    /// <summary>One line for each fault, naming the object.</summary>
    public static List<string> FindFaults(Catalog catalog, TypeRegistry types, string folder)
    {
        var check = new ContentCheck(catalog);
        // Shared by all keys, so a unit that several of them use is made, and its fields checked,
        // under the first that reaches it. Scenes are made again for each key.
        var loaded = new LoadedUnits();
        Log.onEntry += check.NoteLoggedError;
        foreach (var key in catalog.keys)
        {
            using var reader = new BundleReader(
                types, loaded, bundle => OpenBundle(catalog, folder, bundle));
            check.Check(key, reader);
        }

        Log.onEntry -= check.NoteLoggedError;
        return check.m_Faults;
    }

    private static FileStream OpenBundle(Catalog catalog, string folder, string name)
    {
        string path = Path.Combine(folder, name + Catalog.k_BundleExtension);
        return Files.OpenIfPlain(path, catalog.FindBundle(name)?.size ?? 0)
            ?? throw new ContentException($"{path} is missing, or not of the size that the catalog gives.");
    }

    private void NoteLoggedError(LogEntry entry)
    {
        if (entry.level == LogLevel.Error)
            m_Faults.Add($"{entry.source}: {entry.message}");
    }

    private void Check(KeyRecord key, BundleReader reader)
    {
        try
        {
            reader.Load(new UnitAddress(key.bundle, key.unit), key.isScene);
        }
        catch (ContentException exception)
        {
            m_Faults.Add($"{key.key}: {exception.Message}");
            // After a failed load some entities may still be unfilled, and walking them would
            // report fields as unset that are merely unread.
            return;
        }

        foreach (var entity in reader.newEntities)
        {
            DesignerValues.Walk(entity, (field, value) =>
            {
                if (FindFault(field, value) is { } fault)
                    m_Faults.Add($"{key.key}: {entity.path}: {field.Name}: {fault}");
            });
        }
    }

    private string? FindFault(FieldInfo field, object? value) => value switch
    {
        DesignerEventBase designerEvent => designerEvent.FindFault(),
        ContentReference { isSet: true, key: var key } when m_Catalog.FindKey(key) is null =>
            $"no content is called \"{key}\"",
        null when IsRequired(field) => "it is not set (declare it nullable if it may be absent)",
        _ => null,
    };

    /// <summary>
    /// Only references to entities count, so a null string passes. An unset field declared as
    /// DataAsset is a fault and one declared as DataAsset? is not; a field compiled without
    /// nullable annotations passes too, as its state is unknown.
    /// </summary>
    private bool IsRequired(FieldInfo field) =>
        FieldModel.Of(field.FieldType).kind == FieldKind.Reference
        && m_Nullability.Create(field).ReadState == NullabilityState.NotNull;
}
