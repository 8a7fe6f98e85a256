using System.Security.Cryptography;
using System.Text;
using Highseat.Content;

namespace Highseat.Tests;

/// <summary>Worlds that hold some of the game's real content, baked once for all the tests of a project.</summary>
internal static class ShippedContent
{
    /// <summary>Keyed by the keys that a folder holds, so that two ways of asking for the same keys share it.</summary>
    private static readonly Dictionary<string, string> s_Folders = [];

    /// <summary>
    /// A world whose start-up methods have run, with the built-in assets and templates but no built-in scene.
    /// </summary>
    /// <param name="keyPrefixes">Further keys to have in its catalog; an empty prefix takes them all.</param>
    public static TestWorld StartWorld(params string[] keyPrefixes) => StartWorld(options => options, keyPrefixes);

    public static TestWorld StartWorld(Func<HostOptions, HostOptions> configure, params string[] keyPrefixes)
    {
        string folder = FolderOf(keyPrefixes);
        var world = new TestWorld(options => configure(options with { localContent = folder }));
        world.host.RunStartupMethods();
        return world;
    }

    public static string FolderOf(params string[] keyPrefixes)
    {
        var recipes = Publisher.OfAllPacks().recipes
            .Where(recipe =>
                recipe is { bundle: Catalog.k_BuiltIn, isScene: false } || keyPrefixes.Any(recipe.key.StartsWith))
            .ToArray();
        string keys = string.Join('\n', recipes.Select(recipe => recipe.key));
        if (s_Folders.TryGetValue(keys, out string? folder))
            return folder;

        var entries = recipes.AsParallel().AsOrdered()
            .Select(recipe => new ContentEntry(recipe.key, recipe.make(), recipe.bundle, recipe.isScene, recipe.isPart));

        string name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(keys)))[..16];
        folder = Path.Combine(AppContext.BaseDirectory, "baked", name);
        BundleWriter.WriteFolder([.. entries], new TypeRegistry(Bake.gameAssemblies), folder);
        return s_Folders[keys] = folder;
    }
}
