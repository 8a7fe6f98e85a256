using System.Collections.Concurrent;
using System.Reflection;

namespace Highseat.Engine;

public enum FieldKind
{
    /// <summary>A number, flag, text or enumeration.</summary>
    Scalar,

    /// <summary>An entity, or an interface that one implements.</summary>
    Reference,

    /// <summary>An array or a list.</summary>
    Sequence,

    /// <summary>A class or struct that is stored field by field, as part of whatever holds it.</summary>
    Record,
}

/// <summary>What is stored of a type. Descriptions, loads and copies all work from this one model.</summary>
public sealed class FieldModel
{
    private const BindingFlags k_OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldModel> s_Models = new();

    private FieldModel(Type type)
    {
        this.type = type;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            kind = FieldKind.Scalar;
            isPlainData = type.IsValueType;
            return;
        }

        if (type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            kind = FieldKind.Sequence;
            elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
            return;
        }

        kind = type.IsInterface || type.IsAssignableTo(typeof(Entity)) ? FieldKind.Reference : FieldKind.Record;
        fields = [.. FieldsOf(type).Where(field => field.IsDefined(typeof(DesignerAttribute)))];
        if (kind == FieldKind.Reference || fields.Length > 0)
            return;

        if (!type.IsValueType)
            throw new NotSupportedException($"{type.Name} cannot be kept in a designer field: it has none of its own.");

        fields = [.. FieldsOf(type)];
        isWhole = true;
        isPlainData = fields.All(field => field.FieldType.IsValueType && Of(field.FieldType).isPlainData);
    }

    public Type type { get; }

    public FieldKind kind { get; }

    /// <summary>The stored fields of a record or an entity, those of base classes first.</summary>
    public FieldInfo[] fields { get; } = [];

    /// <summary>What a sequence holds.</summary>
    public Type? elementType { get; }

    /// <summary>A struct that marks no field, such as a vector: all of it is stored.</summary>
    public bool isWhole { get; }

    /// <summary>A value that is all bytes and no references, so that arrays of it can be moved as blocks.</summary>
    public bool isPlainData { get; }

    public static FieldModel Of(Type type) => s_Models.GetOrAdd(type, static type => new FieldModel(type));

    /// <summary>A new record or entity, as its parameterless constructor makes it.</summary>
    public object CreateInstance() => Activator.CreateInstance(type, nonPublic: true)!;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : FieldsOf(type.BaseType).Concat(type.GetFields(k_OwnFields).OrderBy(field => field.MetadataToken));
}
