using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>
/// Reads what <see cref="DescriptionWriter"/> wrote, in two passes so that units can refer to each other: the
/// constructor makes the entities, and <see cref="ReadFields"/> fills them. Nothing in the description is trusted.
/// </summary>
internal sealed class DescriptionReader
{
    /// <summary>Hierarchies are walked by recursion, which a hostile depth would overflow.</summary>
    private const int k_MaxDepth = 100;

    private JsonElement m_Description;
    private BlockReader m_Blocks = BlockReader.none;
    private readonly Func<UnitAddress, Entity[]> m_FindUnit;

    public DescriptionReader(byte[] json, TypeRegistry types, Func<UnitAddress, Entity[]> findUnit)
    {
        m_Description = JsonElement.Parse(json);
        m_FindUnit = findUnit;
        entities = new Entity[m_Description.GetArrayLength()];
        if (entities.Length == 0)
            throw new InvalidDataException("It is empty.");

        int number = 0;
        SceneObject? owner = null;
        foreach (var entry in m_Description.EnumerateArray())
        {
            entities[number] = entry.TryGetProperty("type", out var typeName)
                ? CreateComponentOrAsset(entry, FindType(types, TextOf(typeName)), owner)
                : owner = CreateObject(entry, isRoot: number == 0);
            number++;
        }
    }

    /// <summary>The unit's root comes first.</summary>
    public Entity[] entities { get; }

    /// <summary>Fills the entities; only once, since the description is let go afterwards.</summary>
    /// <param name="blocks">The unit's blocks, which are read into the entities' arrays and closed.</param>
    public void ReadFields(BlockReader blocks)
    {
        m_Blocks = blocks;
        try
        {
            int number = 0;
            foreach (var entry in m_Description.EnumerateArray())
            {
                var entity = entities[number++];
                if (entity is not SceneObject)
                    ReadRecord(entry.GetProperty("fields"), entity);
            }
        }
        finally
        {
            // A load keeps every unit's reader until it ends, and the raw bytes of a whole scene's descriptions would
            // otherwise stay beside its entities until then.
            blocks.Dispose();
            (m_Description, m_Blocks) = (default, BlockReader.none);
        }
    }

    private static string TextOf(JsonElement value) => value.GetString() ?? "";

    private static Type FindType(TypeRegistry types, string name) =>
        types.Find(name)
        ?? throw new InvalidDataException($"\"{name}\" is not one of the game's components or assets.");

    private static object ReadScalar(JsonElement value, Type type)
    {
        if (type == typeof(string))
            return TextOf(value);
        if (type == typeof(bool))
            return value.GetBoolean();
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number ? value.GetSingle() : ReadInfinity(TextOf(value));
        return type.IsEnum
            ? Enum.ToObject(type, value.GetInt64())
            : Convert.ChangeType(value.GetInt64(), type, CultureInfo.InvariantCulture);
    }

    private static float ReadInfinity(string text) =>
        text.StartsWith('-') ? float.NegativeInfinity : float.PositiveInfinity;

    private SceneObject CreateObject(JsonElement entry, bool isRoot)
    {
        var parent = isRoot ? null : (Transform)entities[entry.GetProperty("parent").GetInt32()];
        int depth = 0;
        for (var above = parent; above is not null; above = above.parent)
            depth++;
        if (depth > k_MaxDepth || (!isRoot && parent is null))
            throw new InvalidDataException("An object has no parent, or too many.");

        return new SceneObject(TextOf(entry.GetProperty("name")), parent)
        {
            active = entry.GetProperty("active").GetBoolean(),
            layer = entry.GetProperty("layer").GetInt32(),
            tag = TextOf(entry.GetProperty("tag")),
        };
    }

    private Entity CreateComponentOrAsset(JsonElement entry, Type type, SceneObject? owner)
    {
        if (owner is null && entities.Length == 1 && type.IsAssignableTo(typeof(DataAsset)))
        {
            var asset = (DataAsset)FieldModel.Of(type).CreateInstance();
            asset.name = TextOf(entry.GetProperty("name"));
            return asset;
        }

        if (owner is null || !type.IsAssignableTo(typeof(Component)))
            throw new InvalidDataException($"A {type.Name} is out of place.");
        if (type == typeof(Transform))
            return owner.transform;

        var component = (Component)FieldModel.Of(type).CreateInstance();
        owner.Attach(component);
        component.enabled = entry.GetProperty("enabled").GetBoolean();
        return component;
    }

    private object? ReadValue(JsonElement value, Type declared)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return null;

        var model = FieldModel.Of(Nullable.GetUnderlyingType(declared) ?? declared);
        return model.kind switch
        {
            FieldKind.Scalar => ReadScalar(value, model.type),
            FieldKind.Reference => ReadReference(value),
            FieldKind.Sequence when value.ValueKind == JsonValueKind.Object => ReadBlock(value, model.elementType!),
            FieldKind.Sequence => ReadSequence(value, model),
            _ when model.isWhole => ReadWhole(value, model),
            _ => ReadRecord(value, model.CreateInstance()),
        };
    }

    /// <summary>An entity of the wrong type is refused when it is put into its field.</summary>
    private Entity ReadReference(JsonElement value) => value.ValueKind == JsonValueKind.Number
        ? entities[value.GetInt32()]
        : m_FindUnit(new UnitAddress(TextOf(value[0]), TextOf(value[1])))[value[2].GetInt32()];

    private Array ReadBlock(JsonElement value, Type elementType)
    {
        if (!FieldModel.Of(elementType).isPlainData)
            throw new InvalidDataException($"{elementType.Name} cannot be read from a block.");

        // Measured against the blocks first, so that a count is never believed beyond the bytes that there are.
        int count = value.GetProperty("count").GetInt32();
        long at = value.GetProperty("at").GetInt32();
        m_Blocks.CheckHolds(at, checked((long)count * DesignerValues.SizeOf(elementType)));
        var array = Array.CreateInstance(elementType, count);
        m_Blocks.Read(at, DesignerValues.BytesOf(array));
        return array;
    }

    private object ReadSequence(JsonElement value, FieldModel model)
    {
        var array = Array.CreateInstance(model.elementType!, value.GetArrayLength());
        int index = 0;
        foreach (var element in value.EnumerateArray())
            ((IList)array)[index++] = ReadValue(element, model.elementType!);
        return model.type.IsArray ? array : Activator.CreateInstance(model.type, [array])!;
    }

    private object ReadWhole(JsonElement value, FieldModel model)
    {
        object whole = model.CreateInstance();
        for (int i = 0; i < model.fields.Length; i++)
            model.fields[i].SetValue(whole, ReadValue(value[i], model.fields[i].FieldType));
        return whole;
    }

    /// <summary>
    /// A field that the description lacks keeps its default, and one that the type lacks is passed over.
    /// </summary>
    private object ReadRecord(JsonElement value, object record)
    {
        var model = FieldModel.Of(record.GetType());
        foreach (var property in value.EnumerateObject())
        {
            foreach (var field in model.fields)
            {
                if (property.NameEquals(field.Name))
                    field.SetValue(record, ReadValue(property.Value, field.FieldType));
            }
        }

        return record is DesignerEventBase designerEvent && designerEvent.IsMalformed()
            ? throw new InvalidDataException("An event's bindings are malformed.")
            : record;
    }
}
