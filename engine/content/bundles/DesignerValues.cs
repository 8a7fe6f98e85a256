using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Ways through what entities hold, for the writer, the reader and the checks.</summary>
internal static class DesignerValues
{
    /// <summary>The root of the unit that an entity belongs to.</summary>
    public static Entity UnitOf(Entity entity) => entity switch
    {
        SceneObject sceneObject => sceneObject.transform.root.sceneObject,
        Component component => component.transform.root.sceneObject,
        _ => entity,
    };

    /// <summary>
    /// A unit's entities as its description numbers them: each object, then its components, then its children.
    /// </summary>
    public static Entity[] EntitiesOf(Entity root) => root is SceneObject tree
        ?
        [
            .. tree.GetAllInChildren<Component>(includeInactive: true)
                .SelectMany(component =>
                    component is Transform ? [component.sceneObject, component] : new Entity[] { component }),
        ]
        : [root];

    /// <summary>
    /// Visits every stored value of an entity or record, nested ones too. Plain data is not looked into.
    /// </summary>
    /// <param name="visit">Given the field, and its value or one element of it.</param>
    public static void Walk(object owner, Action<FieldInfo, object?> visit)
    {
        foreach (var field in FieldModel.Of(owner.GetType()).fields)
            Walk(field, field.GetValue(owner), visit);
    }

    /// <summary>The memory of an array of plain data.</summary>
    public static Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(array.GetType().GetElementType()!));

    public static int SizeOf(Type plainData) => RuntimeHelpers.SizeOf(plainData.TypeHandle);

    private static void Walk(FieldInfo field, object? value, Action<FieldInfo, object?> visit)
    {
        visit(field, value);
        if (value is null or Entity)
            return;

        var model = FieldModel.Of(value.GetType());
        if (model is { kind: FieldKind.Record, isPlainData: false })
        {
            Walk(value, visit);
        }
        else if (model.kind == FieldKind.Sequence && !FieldModel.Of(model.elementType!).isPlainData)
        {
            foreach (object? element in (IList)value)
                Walk(field, element, visit);
        }
    }
}
