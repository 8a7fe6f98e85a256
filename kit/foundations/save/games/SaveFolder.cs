using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>The folder of save files: their names, writing them safely, and the lists of those it holds.</summary>
internal sealed class SaveFolder(string folderPath)
{
    private const string k_Extension = "saveData";

    /// <summary>
    /// The most bytes of a save, as it is read and as it is written. A pipe or a device in the folder has no length at
    /// all.
    /// </summary>
    private const long k_MostBytes = 64L << 20;

    private static readonly VeskSerializationKey k_SaveTimeKey = new("saveTime");

    /// <summary>The files of each <see cref="SaveGameType"/>, newest first, as last listed. Main thread only.</summary>
    private readonly FileInfo[][] m_Available = [[], [], []];

    /// <summary>
    /// The time that each file says it was saved at, with the size and stamp of the file when it was read. The file
    /// system's own times are no guide: a plain copy of the folder gives every file the time of the copy.
    /// </summary>
    private readonly Dictionary<string, (long length, DateTime stamp, DateTime saved, bool opened)> m_SaveTimes = [];

    /// <summary>Its own, since the manager's may be in the middle of a load.</summary>
    private readonly BinaryDeserializer m_Reader = new();

    /// <summary>Keeps what is safe in a folder name, with single forward slashes between the parts.</summary>
    public static string NormaliseSubFolder(string subFolder)
    {
        var kept = subFolder.Where(letter => char.IsLetterOrDigit(letter) || " -_/\\".Contains(letter));
        return string.Join('/', string.Concat(kept).Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Opens a file for a reader. False, with the reason logged, when either fails.</summary>
    public static bool Read(FileInfo file, Func<Stream, bool> read)
    {
        bool wasRead = false;
        Attempt("read data from stream", () =>
        {
            using var stream = Files.OpenIfPlain(file.FullName, k_MostBytes)
                ?? throw new IOException($"{file.Name} is not a file that holds a save.");
            wasRead = read(stream);
        });
        return wasRead;
    }

    public static void Delete(FileInfo file) => Attempt("delete a save file", file.Delete);

    public void Prepare() => Attempt("create the save folder", () =>
    {
        Directory.CreateDirectory(folderPath);
        Files.SweepUnfinished(folderPath);
    });

    public bool Holds(SaveGameTypeFilter filter)
    {
        for (int type = 0; type < m_Available.Length; type++)
        {
            if (Selects(filter, type) && m_Available[type].Length > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Newest first; of equally new ones, quick saves come before autosaves before manual ones. Those dated after the
    /// present come last.
    /// </summary>
    public FileInfo[] GetAvailable(SaveGameTypeFilter filter) =>
        NewestFirst(m_Available.Where((_, type) => Selects(filter, type)).SelectMany(files => files));

    /// <summary>
    /// Lists the files of a type afresh, and deletes the oldest beyond those to keep. One that could not be opened
    /// counts as the oldest, but is spared: it may be the newest of all, once it can be read again.
    /// </summary>
    public void Refresh(SaveGameType type, int keep)
    {
        FileInfo[] files = [];
        Attempt("list save files", () => files = CheckAvailableSaveFiles(type));
        m_Available[(int)type] = [.. files.Take(keep)];
        foreach (var old in files.Skip(keep).Where(file => m_SaveTimes[file.FullName].opened))
            Delete(old);
    }

    /// <summary>Writes a new save file, which appears whole or not at all and never replaces another.</summary>
    /// <param name="write">Fills the file, and says whether that worked.</param>
    public bool Write(SaveGameType type, DateTime saveTime, Func<Stream, bool> write) =>
        Attempt("write the save file", () =>
        {
            string path = UnusedPath(type, saveTime);
            Files.WriteWhole(path, stream =>
            {
                if (!write(stream))
                    throw new IOException("The data was not written whole.");
                if (stream.Length > k_MostBytes)
                    throw new IOException($"A save of {stream.Length} bytes would be refused as it is read.");
            });

        });

    /// <summary>Does file work; a failure is logged and gives false.</summary>
    private static bool Attempt(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"Failed to {what} due to error: {error.Message}");
            return false;
        }
    }

    private static bool Selects(SaveGameTypeFilter filter, int type) => ((int)filter & (1 << type)) != 0;

    /// <summary>
    /// A save dated after the present was made while the clock was ahead, before those made since, which the clock
    /// dates earlier; so it comes after every save of the past, and is the first to be trimmed.
    /// </summary>
    private FileInfo[] NewestFirst(IEnumerable<FileInfo> files)
    {
        var now = DateTime.UtcNow;
        return [.. files.Select(file => (file, saved: SaveTimeOf(file)))
            .OrderByDescending(save => save.saved <= now)
            .ThenByDescending(save => save.saved)
            .Select(save => save.file)];
    }

    /// <summary>The time in the file's own record of itself; one that cannot be read counts as the oldest.</summary>
    private DateTime SaveTimeOf(FileInfo file)
    {
        var (length, stamp) = file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1L, default);
        if (m_SaveTimes.TryGetValue(file.FullName, out var known) && known.length == length && known.stamp == stamp)
            return known.saved;

        DateTime saved = DateTime.MinValue;
        bool opened = false;
        bool ReadOpened(Stream stream)
        {
            opened = true;
            return m_Reader.ReadFromStream(stream);
        }

        if (length >= 0 && HasSaveSize(file) && Read(file, ReadOpened))
        {
            m_Reader.BeginDeserialization();
            if (m_Reader.PushContext(SerializationContext.MetaData, 0))
            {
                if (m_Reader.TryReadValue(k_SaveTimeKey, out DateTime time))
                    saved = time.ToUniversalTime();
                m_Reader.PopContext(SerializationContext.MetaData, 0);
            }
            m_Reader.EndDeserialization();
        }
        m_SaveTimes[file.FullName] = (length, stamp, saved, opened);
        return saved;
    }

    private static string Suffix(SaveGameType type) => type switch
    {
        SaveGameType.Quicksave => $"_quick.{k_Extension}",
        SaveGameType.Autosave => $"_auto.{k_Extension}",
        _ => $"_manual.{k_Extension}",
    };

    /// <summary>Leaves out what could be no save, such as a pipe, which a load would wait on for ever.</summary>
    private FileInfo[] CheckAvailableSaveFiles(SaveGameType type) => Directory.Exists(folderPath)
        ? NewestFirst(new DirectoryInfo(folderPath).GetFiles("*" + Suffix(type)).Where(HasSaveSize))
        : [];

    private static bool HasSaveSize(FileInfo file) => file.Length is >= RecordLayout.k_CountSize and <= k_MostBytes;

    /// <summary>The date's parts are not padded, so different times can give one name, as can one second.</summary>
    private string UnusedPath(SaveGameType type, DateTime time)
    {
        string stamp = $"{time.Year}{time.Month}{time.Day}{time.Hour}{time.Minute}{time.Second}";
        string candidate = Path.Combine(folderPath, stamp + Suffix(type));
        for (int copy = 2; File.Exists(candidate); copy++)
            candidate = Path.Combine(folderPath, $"{stamp}-{copy}{Suffix(type)}");
        return candidate;
    }
}
