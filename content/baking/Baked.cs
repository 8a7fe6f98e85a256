using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Highseat.Content;

/// <summary>
/// Makes a thing once, however many packs and threads ask for it. Names are unique across all content.
/// </summary>
public static class Baked
{
    private static readonly TimeSpan s_KeepUnusedFor = TimeSpan.FromDays(2);
    private static readonly ConcurrentDictionary<string, Lazy<object>> s_Made = new();

    /// <summary>The cache may also hold assets of the content's own, which group what is made together.</summary>
    private static readonly Lazy<TypeRegistry> s_CacheTypes =
        new(() => new([.. Bake.gameAssemblies, typeof(Baked).Assembly]));

    private static string cacheFolder => Path.Combine(SourceFingerprint.repository, "artifacts", "bake-cache");

    /// <summary>
    /// The one shared instance. Do not change it: others hold it too. A nameless asset takes this name.
    /// </summary>
    public static T Once<T>(string name, Func<T> make) where T : class =>
        (T)s_Made.GetOrAdd(name, _ => new Lazy<object>(() =>
        {
            var made = make();
            if (made is DataAsset { name: "" } asset)
                asset.name = name;
            return made;
        })).Value;

    /// <summary>
    /// As <see cref="Once"/>, and kept on disk for later bakes until a source file changes that the caller's area of
    /// the content draws on. Whatever it refers to is kept as a copy, so leave out what others share, such as
    /// materials.
    /// </summary>
    public static T Cached<T>(string name, Func<T> make, [CallerFilePath] string callerFile = "") where T : Entity =>
        Once(name, () =>
        {
            string path = Path.Combine(cacheFolder, $"{StableHash.Of(name):x8}-{SourceFingerprint.OfArea(callerFile)}");
            if (TryRead(path) is T kept)
                return kept;

            // Read back even now, so that a first bake and a later one give the same bytes.
            byte[] bundle = BundleWriter.PackAlone(make(), s_CacheTypes.Value);
            Directory.CreateDirectory(cacheFolder);
            Files.WriteWhole(path, stream => stream.Write(bundle));
            return (T)BundleReader.ReadAlone(bundle, s_CacheTypes.Value);
        });

    /// <summary>Deletes what no recent bake has asked for.</summary>
    internal static void PruneCache()
    {
        foreach (string file in Directory.Exists(cacheFolder) ? Directory.GetFiles(cacheFolder) : [])
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > s_KeepUnusedFor)
                Files.TryDelete(file);
        }
    }

    private static Entity? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return BundleReader.ReadAlone(File.ReadAllBytes(path), s_CacheTypes.Value);
        }
        catch (Exception exception) when (exception is ContentException or InvalidDataException)
        {
            return null;
        }
    }
}
