/*
 * Turns the sources behind one content area into a short text that Baked.Cached puts in its file
 * names, so that a kept asset is no longer found once one of those sources changes. OfArea reduces
 * a path to its area, then follows names to the files that declare them, through the records that
 * ReadSources makes with the patterns below. Names are matched as text, so a chance match only
 * adds a file and costs a needless bake. Sources are read once a run: later edits go unnoticed
 * until the next.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Highseat.Content;

/// <summary>
/// A hash of the sources that an area (a folder directly under content/) draws on: its own files, the content files
/// whose types or extension methods those name, and so on; and, without going further, the engine files that they name.
/// </summary>
internal static partial class SourceFingerprint
{
    private static readonly ConcurrentDictionary<string, string> s_ByArea = new();
    private static readonly Lazy<Source[]> s_Sources = new(() => [.. ReadSources("content"), .. ReadSources("engine")]);

    public static string repository { get; } = FindRepository();

    /// <param name="file">Any file of the area.</param>
    public static string OfArea(string file) => s_ByArea.GetOrAdd(AreaOf(file), area =>
    {
        var declarers = s_Sources.Value
            .SelectMany(source => source.declared, (source, name) => (source, name))
            .ToLookup(each => each.name, each => each.source);

        // The maths folder counts for every area, whether or not anything names it.
        var reached = s_Sources.Value.Where(source => source.area == area || source.area == "engine/maths").ToList();
        // The list grows while it is walked. Except drops what it already holds, which ends the
        // loop even where files name each other.
        for (int i = 0; i < reached.Count; i++)
        {
            // For content/creatures, CreatureAssetsPack names ContentPack, so
            // content/baking/ContentPack.cs joins and its own names are followed in turn.
            if (reached[i].area.StartsWith("content", StringComparison.Ordinal))
                reached.AddRange([.. reached[i].named.SelectMany(name => declarers[name]).Except(reached)]);
        }

        // Sorted, so that the order in which the disk lists files cannot change the result.
        string sums = string.Concat(reached.Select(source => source.sum).Order(StringComparer.Ordinal));
        return Sum(sums)[..24];
    });

    /// <summary>
    /// The compiler fills in the path, so this source must stay exactly two folders below the root.
    /// </summary>
    private static string FindRepository([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));

    /// <summary>
    /// Gives "content/creatures" for content/creatures/CreatureBuilder.cs, with "/" on every
    /// platform, as OfArea compares it.
    /// </summary>
    private static string AreaOf(string file) =>
        string.Join('/', Path.GetRelativePath(repository, file).Split(Path.DirectorySeparatorChar).Take(2));

    private static string Sum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static IEnumerable<Source> ReadSources(string project) =>
        Directory.EnumerateFiles(Path.Combine(repository, project), "*.cs", SearchOption.AllDirectories).Select(file =>
        {
            string code = Comment().Replace(File.ReadAllText(file), "");
            // Plain strings still count in the sum, but their words must not pass for names of
            // types.
            string words = PlainText().Replace(code, "");
            var declared = Declaration().Matches(words)
                .Concat(words.Contains("extension(") ? Member().Matches(words) : []);
            return new Source(
                AreaOf(file),
                Sum(code),
                [.. declared.Select(match => match.Groups["name"].Value).Distinct()],
                [.. Name().Matches(words).Select(match => match.Value).Distinct()]);
        });

    [GeneratedRegex(@"^\s*//.*\n", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>
    /// Leaves strings with braces alone, since an interpolated one may name a type.
    /// </summary>
    [GeneratedRegex("""(?<!\$)"[^"{}\n]*"(?=\s*[,;)\]])""")]
    private static partial Regex PlainText();

    /// <summary>A type that is not nested, or an extension method.</summary>
    [GeneratedRegex(
        @"^\w[\w ]* (class|struct|record|enum|interface) (?<name>[A-Z]\w*)|(?<name>\w+)(<[^>]*>)?\(\s*this ",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    /// <summary>
    /// Members of an extension block have no "this" parameter for Declaration to find, so public
    /// names stand in for them.
    /// </summary>
    [GeneratedRegex(@"public [^=(\n]*?(?<name>\w+)(<[^>]*>)?\s*(\(|=>|\n)")]
    private static partial Regex Member();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Name();

    private sealed record Source(string area, string sum, string[] declared, string[] named);
}
