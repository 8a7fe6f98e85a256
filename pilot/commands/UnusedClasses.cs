/*
 * Compares the component and motion graph classes of the plan's assemblies with those that
 * something brings into play, and reports the rest. Find takes the used ones from two places: type
 * names in the JSON of the content bundles, and type arguments that compiled code hands to generic
 * methods which construct them. It reads files and metadata and runs no frame, so the answer does
 * not depend on what has happened in the flight.
 */
using System.IO.Compression;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace Highseat.Pilot;

/// <summary>Finds the classes of kit and game that a player could never see running.</summary>
internal static class UnusedClasses
{
    [Command("unused")]
    public static void Print(Flight flight) => Find(flight).ForEach(Console.WriteLine);

    [Command("none-unused")]
    public static void ExpectNone(Flight flight)
    {
        if (Find(flight) is [_, ..] unused)
            throw new PilotFailure($"Unused: {string.Join(", ", unused)}");
    }

    private static List<string> Find(Flight flight)
    {
        var options = flight.plan.host;
        Type[] classes =
        [
            .. flight.host.types.entityTypes
                .Where(type => options.assemblies.Contains(type.Assembly))
                .Where(type => type.IsAssignableTo(typeof(Component)) || IsGraphElement(type)),
        ];
        // Names from the bundles are matched against full type names, namespace included.
        var held = Directory.GetFiles(options.localContent!, "*" + Catalog.k_BundleExtension)
            .SelectMany(TypesHeldBy)
            .ToHashSet();
        // A class counts as used through either source, whether content holds it or code adds it.
        Type[] used =
            [.. classes.Where(type => held.Contains(type.FullName!)), .. options.assemblies.SelectMany(TypesAddedBy)];

        // A base class runs wherever a subclass does.
        return
        [
            .. classes.Where(type => !used.Any(type.IsAssignableFrom))
                .Select(type => type.FullName!)
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// Climbs the base classes by simple name until one matches or there is no further base.
    /// </summary>
    private static bool IsGraphElement(Type? type) => type is not null
        && (type.Name is "MotionGraphState" or "MotionGraphBehaviour" or "MotionGraphCondition"
            || IsGraphElement(type.BaseType));

    /// <summary>
    /// Runs lazily, so the archive stays open until the caller has gone through its names. Elements
    /// without a type are skipped.
    /// </summary>
    private static IEnumerable<string> TypesHeldBy(string bundle)
    {
        using var archive = ZipFile.OpenRead(bundle);
        foreach (var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal)))
        {
            using var description = JsonDocument.Parse(entry.Open());
            foreach (var entity in description.RootElement.EnumerateArray())
            {
                if (entity.TryGetProperty("type", out var type))
                    yield return type.GetString()!;
            }
        }
    }

    /// <summary>
    /// Code adds a component by naming it to a generic method that constructs it, such as <c>Add&lt;T&gt;</c>.
    /// </summary>
    private static IEnumerable<Type> TypesAddedBy(Assembly assembly)
    {
        // The row count is read before this returns, so the image may close although the query
        // runs later; resolving goes through the loaded assembly instead.
        using var image = new PEReader(File.OpenRead(assembly.Location));
        // The MethodSpec table lists the generic methods that the code names with their type
        // arguments. Rows count from 1, and a token has the table's number in its top byte: row 5
        // of table 0x2B is 0x2B000005. Zip pairs each type parameter with its argument, and those
        // whose parameter has the new() constraint are kept.
        return Enumerable.Range(1, image.GetMetadataReader().GetTableRowCount(TableIndex.MethodSpec))
            .Select(row => Resolve(assembly, (int)TableIndex.MethodSpec << 24 | row))
            .OfType<MethodInfo>()
            .SelectMany(call => call.GetGenericMethodDefinition().GetGenericArguments().Zip(call.GetGenericArguments()))
            .Where(pair =>
                pair.First.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint))
            .Select(pair => pair.Second);
    }

    /// <summary>
    /// Gives null for a token that cannot be resolved by itself, which the caller's OfType then
    /// drops.
    /// </summary>
    private static MethodBase? Resolve(Assembly assembly, int token)
    {
        try
        {
            return assembly.ManifestModule.ResolveMethod(token);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            // It passes on a type parameter of its caller, and so names no class.
            return null;
        }
    }
}
