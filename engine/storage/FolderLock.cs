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

    private readonly FileStream m_File;

    /// <exception cref="StartupException">Another copy holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be made.</exception>
    public FolderLock(string folder)
    {
        string path = Path.Combine(folder, k_FileName);
        try
        {
            // Sharing nothing takes the system's advisory lock on Unix, and a share lock on Windows.
            m_File = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new StartupException($"Another copy of the game is using the data folder \"{folder}\". "
                + "Close that copy, or choose another folder with --data.");
        }
    }

    public void Dispose() => m_File.Dispose();

    /// <summary>A sharing or lock violation on Windows; the would-block of a lock that is held on Unix.</summary>
    private static bool IsHeldElsewhere(IOException exception) => OperatingSystem.IsWindows()
        ? (exception.HResult & 0xFFFF) is 32 or 33
        : exception.HResult is 11 or 35;
}
