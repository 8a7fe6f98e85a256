using System.Text.Json;
using System.Text.RegularExpressions;

namespace Highseat.Engine;

/// <param name="needs">Every other bundle that its contents reach, however indirectly.</param>
public sealed record BundleRecord(string name, long size, string sha256, string[] needs)
{
    public string FileName() => name + Catalog.k_BundleExtension;
}

/// <param name="unit">Its name within the bundle.</param>
/// <param name="label">The bundle that it was published for, which is not where it lies if others use it too.</param>
/// <param name="isPart">A scene that only other scenes load, which nobody can start in.</param>
public sealed record KeyRecord(string key, string bundle, string unit, string label, bool isScene, bool isPart = false)
{
    public bool IsStartingScene() => isScene && !isPart;
}

/// <summary>The list of a content source's keys and bundles.</summary>
public sealed partial record Catalog(int version, BundleRecord[] bundles, KeyRecord[] keys)
{
    public const int k_Version = 1;
    public const string k_FileName = "catalog.json";
    public const string k_BundleExtension = ".bundle";

    /// <summary>
    /// The bundle that always comes from beside the executable: the first scene, and assets loaded by name.
    /// </summary>
    public const string k_BuiltIn = "built-in";

    /// <summary>As long as the page that it is fetched as may be.</summary>
    public const int k_MaxLength = 4 << 20;

    private const long k_MaxBundleSize = 512 << 20;

    private static readonly JsonSerializerOptions s_Json = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static Catalog Empty => new(k_Version, [], []);

    /// <exception cref="ContentException">It is malformed, or a name in it could lead out of its folder.</exception>
    public static Catalog Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var catalog = JsonSerializer.Deserialize<Catalog>(json, s_Json) ?? throw new JsonException("It is empty.");
            return catalog.FindFault() is { } fault ? throw new JsonException(fault) : catalog;
        }
        catch (JsonException exception)
        {
            throw new ContentException($"The catalog was refused. {exception.Message}");
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, s_Json);

    public KeyRecord? FindKey(string? key) => Array.Find(keys, record => record.key == key);

    public BundleRecord? FindBundle(string name) => Array.Find(bundles, record => record.name == name);

    [GeneratedRegex(@"\A[a-z0-9][a-z0-9_-]{0,99}\z")]
    private static partial Regex PlainName();

    [GeneratedRegex(@"\A[0-9a-f]{64}\z")]
    private static partial Regex Sum();

    private string? FindFault()
    {
        if (version != k_Version)
            return $"It is of version {version}, not {k_Version}.";

        var names = new HashSet<string>();
        foreach (var bundle in bundles)
        {
            if (bundle is null || !PlainName().IsMatch(bundle.name) || !names.Add(bundle.name))
                return $"\"{bundle?.name}\" is not a plain and unique bundle name.";
            if (!Sum().IsMatch(bundle.sha256) || bundle.size is <= 0 or > k_MaxBundleSize)
                return $"The bundle \"{bundle.name}\" has no sound size and sum.";
        }

        bool isWhole = bundles.SelectMany(bundle => bundle.needs).Concat(keys.Select(key => key?.bundle))
            .All(name => name is not null && names.Contains(name));
        return isWhole ? null : "It names a bundle that it does not list.";
    }
}
