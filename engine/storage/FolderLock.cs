namespace Highseat.Engine;

/// <summary>
/// Keeps a data folder to one running copy of the game, which would otherwise overwrite another's progress with its
/// own. The system lets go of the lock when the process ends in any way, so a killed game never blocks the next.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    /// <summary>
    /// Kept when the game ends: deleting it would let a third copy lock a new file while a second holds the old one.
    /// </summary>
    private const string k_FileName = "running.lock";

    private const string k_AsideName = k_FileName + ".stray";

    private readonly FileStream m_File;

    /// <summary>
    /// Whatever stands in the lock file's place and cannot serve as one, such as a folder, a link, a pipe or a file
    /// that may not be written, is set aside: the folder holds the player's progress, and the lock file holds nothing.
    /// </summary>
    /// <param name="folder">A folder that the game can write to.</param>
    /// <exception cref="StartupException">Another copy holds the folder, or what is in the way cannot be moved.
    /// </exception>
    /// <exception cref="IOException">The lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be made.</exception>
    public FolderLock(string folder)
    {
        string path = Path.Combine(folder, k_FileName);
        try
        {
            // A link would put the lock in another place, or nowhere.
            if (new FileInfo(path).LinkTarget is not null)
                SetAside(folder, path);
            m_File = Open(path) ?? Open(SetAside(folder, path)) ?? throw new IOException($"{path} is no plain file.");
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new StartupException($"Another copy of the game is using the data folder \"{folder}\". "
                + "Close that copy, or choose another folder with --data.");
        }
    }

    /// <summary>What the log should say of the folder, once it is written; null if there is nothing to say.</summary>
    public string? warning { get; private set; }

    public void Dispose() => m_File.Dispose();

    /// <summary>
    /// The lock on the plain file at a path, made if nothing is there; null for anything else. Opening to write as well
    /// as to read does not wait on a pipe, as opening to read alone would.
    /// </summary>
    private static FileStream? Open(string path)
    {
        FileStream file;
        try
        {
            // Sharing nothing takes the system's advisory lock on Unix, and a share lock on Windows.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception)
            when (Files.IsFailure(exception) && !IsHeldElsewhere(exception) && Path.Exists(path))
        {
            return null;
        }

        // Pipes and devices cannot seek.
        if (file.CanSeek)
            return file;

        file.Dispose();
        return null;
    }

    /// <returns>The path, now free.</returns>
    private string SetAside(string folder, string path)
    {
        if (Files.TrySetAside(path, Path.Combine(folder, k_AsideName)) is null)
        {
            throw new StartupException($"The lock file \"{path}\" cannot be opened, nor moved out of the way. "
                + "Remove it, or choose another folder with --data.");
        }

        warning = $"{k_FileName} could not serve as the lock file, and was set aside as {k_AsideName}.";
        return path;
    }

    /// <summary>A sharing or lock violation on Windows; the would-block of a lock that is held on Unix.</summary>
    private static bool IsHeldElsewhere(Exception exception) => exception is IOException
        && (OperatingSystem.IsWindows() ? (exception.HResult & 0xFFFF) is 32 or 33 : exception.HResult is 11 or 35);
}
