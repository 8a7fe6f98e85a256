namespace Highseat.Engine;

/// <summary>File handling that survives a crash at any moment.</summary>
public static class Files
{
    /// <summary>Ends the name of a file that is still being written.</summary>
    public const string k_UnfinishedExtension = ".part";

    /// <summary>Whether the file system, rather than a fault of ours, is behind an exception.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Writes to a temporary file and renames it, so that the path holds the old contents or the new, never a mixture.
    /// If <paramref name="write"/> throws, nothing is left behind.
    /// </summary>
    public static void WriteWhole(string path, Action<Stream> write)
    {
        string temporary = $"{path}.{Guid.NewGuid():N}{k_UnfinishedExtension}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes what a killed process left unfinished, sparing what another copy may be writing now.</summary>
    public static void SweepUnfinished(string folder)
    {
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, $"*{k_UnfinishedExtension}") : [])
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > TimeSpan.FromMinutes(1))
                TryDelete(file);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // It only wastes space.
        }
    }
}
