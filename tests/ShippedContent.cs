using Highseat.Content;

namespace Highseat.Tests;

/// <summary>Worlds that hold some of the game's real content, baked once for all the tests of a project.</summary>
internal static class ShippedContent
{
    private static readonly Dictionary<string, string> s_Folders = [];

    /// <summary>
    /// A world whose start-up methods have run, with the built-in assets and templates but no built-in scene.
    /// </summary>
    /// <param name="keyPrefixes">Further keys to have in its catalog.</param>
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
        string name = string.Join(' ', keyPrefixes);
        if (s_Folders.TryGetValue(name, out string? folder))
            return folder;

        var entries = Publisher.OfAllPacks().recipes
            .Where(recipe =>
                recipe is { bundle: Catalog.k_BuiltIn, isScene: false } || keyPrefixes.Any(recipe.key.StartsWith))
            .AsParallel().AsOrdered()
            .Select(recipe => new ContentEntry(recipe.key, recipe.make(), recipe.bundle, recipe.isScene));

        folder = Path.Combine(AppContext.BaseDirectory, "baked", $"{StableHash.Of(name):x8}");
        BundleWriter.WriteFolder([.. entries], new TypeRegistry(Bake.gameAssemblies), folder);
        return s_Folders[name] = folder;
    }
}
