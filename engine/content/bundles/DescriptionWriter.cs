/*
 * Turns one unit into a JSON array whose order is the entities' numbering, taken from
 * DesignerValues.EntitiesOf. Each entity becomes one object: scene objects get fixed properties,
 * while components and assets get a "fields" record that recurses through WriteValue, driven by
 * the FieldModel of each declared type. Long plain arrays go to the blocks stream, and the JSON
 * keeps just their position and count, so the two outputs belong together. The caller owns both
 * and must flush and close them.
 */
using System.Collections;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>
/// Writes one unit as a JSON list of its entities, with long arrays of plain data as blocks beside it. A reference is
/// the number of an entity in the same list, or [bundle, unit, number].
/// </summary>
internal sealed class DescriptionWriter(BundleLayout layout, Entity root, Utf8JsonWriter json, Stream blocks)
{
    private const int k_ShortestBlock = 8;

    public void Write()
    {
        json.WriteStartArray();
        foreach (var entity in DesignerValues.EntitiesOf(root))
        {
            json.WriteStartObject();
            if (entity is SceneObject sceneObject)
                WriteObject(sceneObject);
            else
                WriteComponentOrAsset(entity);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void WriteObject(SceneObject sceneObject)
    {
        json.WriteString("name", sceneObject.name);
        json.WriteBoolean("active", sceneObject.active);
        json.WriteNumber("layer", sceneObject.layer);
        json.WriteString("tag", sceneObject.tag);
        // A root object gets no "parent" key at all, rather than a null one.
        if (sceneObject.transform.parent is { } parent)
            json.WriteNumber("parent", layout.NumberOf(parent));
    }

    private void WriteComponentOrAsset(Entity entity)
    {
        json.WriteString("type", entity.GetType().FullName);
        if (entity is Component component)
            json.WriteBoolean("enabled", component.enabled);
        else
            json.WriteString("name", entity.name);

        try
        {
            json.WritePropertyName("fields");
            WriteRecord(entity, FieldModel.Of(entity.GetType()));
        }
        catch (NotSupportedException exception)
        {
            // Adds the entity's path, which the code that finds an unsupported value deep in a
            // record does not know. The JSON is left with open objects by then, so the output is
            // unusable.
            throw new ContentException($"{entity.path}: {exception.Message}");
        }
    }

    private void WriteValue(object? value, Type declared)
    {
        // An int? that holds 5 arrives boxed as a plain int, so the model must be that of int for
        // the type check below to pass.
        var model = FieldModel.Of(Nullable.GetUnderlyingType(declared) ?? declared);
        if (value is null)
            json.WriteNullValue();
        else if (value is Entity entity)
            WriteReference(entity);
        else if (value.GetType() != model.type && model.kind != FieldKind.Sequence)
            throw new NotSupportedException($"A field of type {declared.Name} cannot store a {value.GetType().Name}.");
        else if (model.kind == FieldKind.Scalar)
            WriteScalar(value);
        else if (model.kind == FieldKind.Sequence)
            WriteSequence((IList)value, model.elementType!);
        else if (model.isWhole)
            WriteWhole(value, model);
        else
            WriteRecord(value, model);
    }

    private void WriteScalar(object value)
    {
        if (value is string text)
            json.WriteStringValue(text);
        else if (value is bool flag)
            json.WriteBooleanValue(flag);
        else if (value is not float number)
            json.WriteNumberValue(Convert.ToInt64(value));
        else if (float.IsFinite(number))
            json.WriteNumberValue(number);
        else if (float.IsNaN(number))
            throw new NotSupportedException("A field holds NaN.");
        else
            json.WriteStringValue(number > 0f ? "Infinity" : "-Infinity");
    }

    private void WriteReference(Entity entity)
    {
        var unit = DesignerValues.UnitOf(entity);
        if (unit == root)
        {
            json.WriteNumberValue(layout.NumberOf(entity));
            return;
        }

        var address = layout.AddressOf(unit);
        json.WriteStartArray();
        json.WriteStringValue(address.bundle);
        json.WriteStringValue(address.unit);
        json.WriteNumberValue(layout.NumberOf(entity));
        json.WriteEndArray();
    }

    private void WriteSequence(IList items, Type elementType)
    {
        // A list stays inline at any length, as does an array of seven.
        if (items is Array { Length: >= k_ShortestBlock } array && FieldModel.Of(elementType).isPlainData)
        {
            json.WriteStartObject();
            // Position is read before the block is written, as writing moves it. Ten floats at
            // position 64 give "at" 64 and "count" 10, take 40 bytes, and leave the next block at
            // 104.
            json.WriteNumber("at", blocks.Position);
            json.WriteNumber("count", array.Length);
            json.WriteEndObject();
            blocks.Write(DesignerValues.BytesOf(array));
            return;
        }

        json.WriteStartArray();
        foreach (object? item in items)
            WriteValue(item, elementType);
        json.WriteEndArray();
    }

    /// <summary>
    /// Values are told apart by position alone, so the order of model.fields is part of the format.
    /// </summary>
    private void WriteWhole(object value, FieldModel model)
    {
        json.WriteStartArray();
        foreach (var field in model.fields)
            WriteValue(field.GetValue(value), field.FieldType);
        json.WriteEndArray();
    }

    private void WriteRecord(object record, FieldModel model)
    {
        json.WriteStartObject();
        foreach (var field in model.fields)
        {
            json.WritePropertyName(field.Name);
            WriteValue(field.GetValue(record), field.FieldType);
        }

        json.WriteEndObject();
    }
}
