using System.Collections.Concurrent;
using System.Reflection;

namespace Highseat.Content;

/// <summary>Makes what is published, writes it as a catalog and bundles, and checks the result by loading it.</summary>
public static class Bake
{
    /// <summary>The assemblies whose components and assets a bundle may name.</summary>
    public static Assembly[] gameAssemblies { get; } = [Assembly.Load("Highseat.Kit"), Assembly.Load("Highseat.Game")];

    /// <param name="onMade">Given each key as it is finished, on any thread.</param>
    /// <exception cref="ContentException">The content has faults; the message gives a line to each.</exception>
    public static Catalog Run(IReadOnlyList<Publisher.Recipe> recipes, string folder, Action<string>? onMade = null)
    {
        var types = new TypeRegistry(gameAssemblies);
        var catalog = BundleWriter.WriteFolder(MakeAll(recipes, onMade), types, folder);
        Refuse(ContentCheck.FindFaults(catalog, types, folder));
        return catalog;
    }

    private static ContentEntry[] MakeAll(IReadOnlyList<Publisher.Recipe> recipes, Action<string>? onMade)
    {
        var entries = new ContentEntry[recipes.Count];
        var faults = new ConcurrentQueue<string>();
        void NoteLoggedError(LogEntry entry)
        {
            if (entry.level == LogLevel.Error)
                faults.Enqueue(entry.ToString());
        }

        Log.onEntry += NoteLoggedError;

        // One at a time from a common queue: some take a thousand times longer than others.
        Parallel.ForEach(Partitioner.Create(recipes.Index(), EnumerablePartitionerOptions.NoBuffering), each =>
        {
            var recipe = each.Item;
            try
            {
                entries[each.Index] =
                    new ContentEntry(recipe.key, recipe.make(), recipe.bundle, recipe.isScene, recipe.isPart);
                onMade?.Invoke(recipe.key);
            }
            catch (Exception exception)
            {
                faults.Enqueue($"{recipe.key}: {exception}");
            }
        });

        Log.onEntry -= NoteLoggedError;
        Refuse(faults);
        return entries;
    }

    private static void Refuse(IReadOnlyCollection<string> faults)
    {
        if (faults.Count > 0)
            throw new ContentException(string.Join('\n', faults.Distinct()));
    }
}
