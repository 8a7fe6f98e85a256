namespace Highseat.Engine;

/// <summary>File handling that survives a crash at any moment.</summary>
public static class Files
{
    /// <summary>Ends the name of a file that is still being written.</summary>
    public const string k_UnfinishedExtension = ".part";

    // Names tried for a file set aside, so that a folder full of them cannot hold the start.
    private const int k_MostSetAside = 1000;

    /// <summary>Whether the file system, rather than a fault of ours, is behind an exception.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>What a player can be told of a failure of the file system.</summary>
    public static FileFault FaultOf(Exception exception) => exception switch
    {
        UnauthorizedAccessException => FileFault.NotAllowed,
        IOException when OperatingSystem.IsWindows() =>
            (exception.HResult & 0xFFFF) is 39 or 112 ? FileFault.DiskFull : FileFault.Other,
        // Elsewhere the result is the system's error number.
        IOException => exception.HResult switch
        {
            28 or 122 => FileFault.DiskFull,
            30 => FileFault.NotAllowed,
            21 => FileFault.InTheWay,
            _ => FileFault.Other,
        },
        _ => FileFault.Other,
    };

    /// <summary>
    /// The regular file at a path, itself or behind links, if it holds 1 to <paramref name="maxLength"/> bytes; null
    /// for anything else. Pipes and devices say that they are empty, and opening or reading one may never end.
    /// </summary>
    public static FileInfo? PlainFile(string path, long maxLength)
    {
        try
        {
            FileSystemInfo? target = new FileInfo(path);
            if (target.LinkTarget is not null)
                target = target.ResolveLinkTarget(returnFinalTarget: true);
            return target is FileInfo { Exists: true, Length: > 0 } file && file.Length <= maxLength ? file : null;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // A loop of links.
            return null;
        }
    }

    /// <summary>The whole of a <see cref="PlainFile"/>, or null.</summary>
    public static byte[]? ReadIfPlain(string path, int maxLength)
    {
        if (PlainFile(path, maxLength) is not { } file)
            return null;

        // The length is asked again of what was opened, should the file have changed meanwhile.
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        if (stream.Length is 0 || stream.Length > maxLength)
            return null;

        byte[] contents = new byte[stream.Length];
        stream.ReadExactly(contents);
        return contents;
    }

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

    /// <summary>
    /// Moves whatever is at a path, a file, link, pipe or folder, out of the way to another name:
    /// <paramref name="aside"/> or, if something was set aside there before, the first free of "aside.2", "aside.3"
    /// and so on, so that no earlier one is lost. False if it cannot be moved.
    /// </summary>
    public static bool TrySetAside(string path, string aside)
    {
        for (int number = 1; number <= k_MostSetAside; number++)
        {
            string name = number == 1 ? aside : $"{aside}.{number}";
            try
            {
                if (IsTaken(name))
                    continue;

                if (new FileInfo(path) is { Exists: false, LinkTarget: null } && Directory.Exists(path))
                    Directory.Move(path, name);
                else
                    File.Move(path, name, overwrite: false);

                return true;
            }
            catch (IOException) when (IsTaken(name))
            {
                // Taken meanwhile: the next name is tried.
            }
            catch (Exception exception) when (IsFailure(exception))
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Whether anything, even a dangling link, is at a path.</summary>
    private static bool IsTaken(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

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

/// <summary>The kinds of failure of the file system that a player can do something about.</summary>
public enum FileFault
{
    Other,
    DiskFull,
    NotAllowed,

    /// <summary>Something that is not a file, such as a folder, stands where a file should be written.</summary>
    InTheWay,
}
