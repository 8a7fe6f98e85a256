namespace Highseat.Pilot;

/// <summary>Commands that tell what the game ships.</summary>
internal static class CatalogCommands
{
    [Command("scenes")]
    public static void PrintScenes(Flight _)
    {
        foreach (string key in ContentDelivery.startingSceneKeys)
            Console.WriteLine(key);
    }
}
