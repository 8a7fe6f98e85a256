/*
 * Copies the fields that FieldModel lists from one object to another. CopyFields, Copy and
 * CopySequence call one another down through nested records and sequences, until they reach nulls,
 * entities, scalars or plain data. An entity in copies is replaced by its copy and any other is
 * shared, so the dictionary must be filled before copying starts.
 */
using System.Collections;

namespace Highseat.Engine;

/// <summary>Copies designer fields: records and sequences are cloned, and entities are re-pointed or shared.</summary>
/// <param name="copies">The entities that are being copied, each with its copy.</param>
internal readonly struct FieldCopier(Dictionary<Entity, Entity> copies)
{
    public void CopyFields(object source, object target)
    {
        foreach (var field in FieldModel.Of(source.GetType()).fields)
            field.SetValue(target, Copy(field.GetValue(source)));
    }

    private object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (value is Entity entity)
            return copies.GetValueOrDefault(entity, entity);

        var model = FieldModel.Of(value.GetType());
        if (model.kind == FieldKind.Scalar || model.isPlainData)
            return value;
        if (model.kind == FieldKind.Sequence)
            return CopySequence((IList)value, model);

        // A struct stays boxed here, so what CopyFields sets lands in the very box that is
        // returned.
        object record = model.CreateInstance();
        CopyFields(value, record);
        return record;
    }

    private IList CopySequence(IList source, FieldModel model)
    {
        var copy = (IList)(source is Array array ? array.Clone() : Activator.CreateInstance(model.type, source)!);
        if (FieldModel.Of(model.elementType!).isPlainData)
            return copy;

        for (int i = 0; i < copy.Count; i++)
            copy[i] = Copy(source[i]);
        return copy;
    }
}
