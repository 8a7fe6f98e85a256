namespace Highseat.Pilot;

/// <summary>Commands that ill-treat the game's own files, as a crash or a failing disk would.</summary>
internal static class FileCommands
{
    /// <summary>
    /// Keeps a share of every file in the data folder whose name fits the pattern (with * and ?), and fills the rest
    /// with noise, as a torn write would. Fails if no file fits.
    /// </summary>
    [Command("spoil")]
    public static void Spoil(Flight flight, string pattern, float keep = 0.5f)
    {
        string[] files = Directory.GetFiles(Device.dataFolder, pattern, SearchOption.AllDirectories);
        if (files.Length == 0)
            throw new PilotFailure($"No file in the data folder is called {pattern}.");

        foreach (string file in files)
        {
            byte[] bytes = File.ReadAllBytes(file);
            for (int i = (int)(bytes.Length * Maths.Clamp01(keep)); i < bytes.Length; i++)
                bytes[i] = (byte)flight.random.Range(0, 256);
            File.WriteAllBytes(file, bytes);
            Console.WriteLine($"spoiled {Path.GetFileName(file)}");
        }
    }

    /// <summary>Puts a folder in place of a file of the data folder, so that the file cannot be written.</summary>
    [Command("block")]
    public static void Block(Flight flight, string name)
    {
        string path = Path.Combine(Device.dataFolder, name);
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Takes away what <see cref="Block"/> put in the way.</summary>
    [Command("unblock")]
    public static void Unblock(Flight flight, string name)
    {
        string path = Path.Combine(Device.dataFolder, name);
        if (!Directory.Exists(path))
            throw new PilotFailure($"Nothing is in the way of {name}.");
        Directory.Delete(path);
    }

    /// <summary>From now on, errors that contain the text are expected, and do not fail the flight.</summary>
    [Command("forgive")]
    public static void Forgive(Flight flight, string text) => flight.Forgive(text);
}
