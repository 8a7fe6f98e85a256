using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Highseat.Engine;

/// <summary>File handling that survives a crash at any moment, and that no file from outside can hold up.</summary>
public static class Files
{
    /// <summary>Ends the name of a file that is still being written.</summary>
    public const string k_UnfinishedExtension = ".part";

    // To read, without waiting for a pipe's writer, and closed in any program that the game starts.
    private const int k_LinuxNoWaiting = 0x800 | 0x80000;
    private const int k_BsdNoWaiting = 0x4 | 0x1000000;

    private const int k_NotPermitted = 1;
    private const int k_AccessDenied = 13;

    private const int k_SharedLock = 1;
    private const int k_NoWaitingForLock = 4;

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
    /// Opens a file from outside to read it: the one way that the game does. Only a regular file, itself or behind
    /// links, that holds 1 to <paramref name="maxLength"/> bytes is opened; anything else gives null. Pipes and devices
    /// say that they are empty, and opening or reading one may never end, so none is opened to find out what it is,
    /// and what is opened is opened so that it cannot wait, should a pipe have taken the file's place meanwhile.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not read it.</exception>
    public static FileStream? OpenIfPlain(string path, long maxLength)
    {
        if (!IsPlain(path, maxLength))
            return null;

        var stream = OpenWithoutWaiting(path);

        // What was opened is asked again, should the file have changed meanwhile: only a regular file can seek and
        // has a length.
        if (stream.CanSeek && stream.Length > 0 && stream.Length <= maxLength)
            return stream;

        stream.Dispose();
        return null;
    }

    /// <summary>The whole of a file, through <see cref="OpenIfPlain"/>; null when it is no plain file.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not read it.</exception>
    public static byte[]? ReadIfPlain(string path, int maxLength)
    {
        using var stream = OpenIfPlain(path, maxLength);
        if (stream is null)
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
        string temporary = UnfinishedPath(path);
        try
        {
#pragma warning disable RS0030 // A new file, which nothing else can be.
            using (var stream = new FileStream(temporary, FileMode.CreateNew))
#pragma warning restore RS0030
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

#pragma warning disable RS0030 // A rename within one folder, which opens nothing.
            File.Move(temporary, path, overwrite: true);
#pragma warning restore RS0030
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Where <see cref="WriteWhole"/> writes a file until it is whole; a new path each time.</summary>
    public static string UnfinishedPath(string path) => $"{path}.{Guid.NewGuid():N}{k_UnfinishedExtension}";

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
    /// and so on, so that no earlier one is lost.
    /// </summary>
    /// <returns>The name it was moved to, or null if it cannot be moved.</returns>
    public static string? TrySetAside(string path, string aside)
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
#pragma warning disable RS0030 // A rename within one folder, which opens nothing.
                    File.Move(path, name, overwrite: false);
#pragma warning restore RS0030

                return name;
            }
            catch (IOException) when (IsTaken(name))
            {
                // Taken meanwhile: the next name is tried.
            }
            catch (Exception exception) when (IsFailure(exception))
            {
                return null;
            }
        }

        return null;
    }

    private static bool IsPlain(string path, long maxLength)
    {
        try
        {
            FileSystemInfo? target = new FileInfo(path);
            if (target.LinkTarget is not null)
                target = target.ResolveLinkTarget(returnFinalTarget: true);
            return target is FileInfo { Exists: true, Length: > 0 } file && file.Length <= maxLength;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // A loop of links.
            return false;
        }
    }

    private static FileStream OpenWithoutWaiting(string path)
    {
        // Windows has no pipes among the files of a folder.
        if (OperatingSystem.IsWindows())
#pragma warning disable RS0030
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
#pragma warning restore RS0030

        int descriptor = open(path, OperatingSystem.IsLinux() ? k_LinuxNoWaiting : k_BsdNoWaiting);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string message = $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.";
            throw error is k_NotPermitted or k_AccessDenied
                ? new UnauthorizedAccessException(message)
                : new IOException(message, error);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // As the system's own opening for reading does: a program that holds the file for itself keeps it from being
        // read, and the game learns of that at once.
        if (flock(descriptor, k_SharedLock | k_NoWaitingForLock) < 0
            && Marshal.GetLastPInvokeError() is var lockError && lockError == (OperatingSystem.IsLinux() ? 11 : 35))
        {
            handle.Dispose();
            throw new IOException($"{path} cannot be read: another program is using it.", lockError);
        }

        return new FileStream(handle, FileAccess.Read, bufferSize: 1);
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

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);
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
