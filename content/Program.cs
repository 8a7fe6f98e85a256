/*
 * Bakes the recipes of all packs into the folder given as the only argument. The exit code is 0
 * for success, 1 for faults in the content and 2 for wrong arguments.
 */
using System.Diagnostics;
using Highseat.Content;

GameHost.UseInvariantCulture();
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Highseat.Content FOLDER");
    return 2;
}

var watch = Stopwatch.StartNew();
var recipes = Publisher.OfAllPacks().recipes;
int made = 0;
try
{
    // The interlocked count stays right even if recipes are reported from several threads at once.
    var catalog = Bake.Run(
        recipes, folder, key => Console.WriteLine($"Baking {Interlocked.Increment(ref made)}/{recipes.Count} {key}"));
    Baked.PruneCache();
    float megabytes = catalog.bundles.Sum(bundle => bundle.size) / 1e6f;
    Console.WriteLine(
        $"Baked {catalog.bundles.Length} bundles, {megabytes:F1} MB, in {watch.Elapsed.TotalSeconds:F1} s.");
    return 0;
}
catch (ContentException exception)
{
    // In the form that the build shows as errors.
    foreach (string fault in exception.Message.Split('\n'))
        Console.Error.WriteLine($"bake : error : {fault}");
    return 1;
}
