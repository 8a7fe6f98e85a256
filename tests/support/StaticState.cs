using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Highseat.Testing;

/// <summary>
/// Puts the static fields of engine, kit and game back as their initialisers left them: a field that can be assigned
/// gets its first value, and a collection that began empty is emptied. So no class needs code that only tests call.
/// </summary>
internal static class StaticState
{
    private const BindingFlags k_Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] s_AssemblyNames = ["Highseat.Engine", "Highseat.Kit", "Highseat.Game"];

    /// <summary>Those of the game's assemblies that lie beside the tests.</summary>
    public static Assembly[] assemblies { get; } =
    [
        .. s_AssemblyNames.Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(Assembly.Load),
    ];

    private static Action[] resets { get; } =
        [.. FindTypes().SelectMany(type => type.GetFields(k_Statics)).SelectMany(PlanResets)];

    public static void Reset()
    {
        foreach (var reset in resets)
            reset();
    }

    /// <summary>A generic class has statics for each of its uses; those that serve as base classes are found.</summary>
    private static IEnumerable<Type> FindTypes() => assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(SelfAndBases)
        .Where(type => assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters)
        .Where(type => !type.Name.StartsWith('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .Distinct();

    private static IEnumerable<Type> SelfAndBases(Type? type) =>
        type is null ? [] : SelfAndBases(type.BaseType).Append(type);

    private static IEnumerable<Action> PlanResets(FieldInfo field)
    {
        // Caches of facts about types are thread-safe collections, and hold nothing of a world.
        if (field.IsLiteral || field.FieldType.Name.StartsWith("ConcurrentDictionary", StringComparison.Ordinal))
            yield break;

        object? first = field.GetValue(null);
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, first);

        if (first is Array array)
        {
            var contents = (Array)array.Clone();
            yield return () => Array.Copy(contents, array, array.Length);
        }
        else if (first is IEnumerable items and not string && !items.Cast<object>().Any()
            && first.GetType().GetMethod("Clear", []) is { } clear)
        {
            yield return () => clear.Invoke(first, null);
        }
    }
}
