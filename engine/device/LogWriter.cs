namespace Highseat.Engine;

/// <summary>Writes the log to a file in the data folder and, from some level up, to the console.</summary>
internal sealed class LogWriter : IDisposable
{
    private const string k_FileName = "log.txt";

    /// <summary>An error in every frame must not fill the disk.</summary>
    private const int k_MaxEntries = 10_000;

    private readonly LogLevel? m_ConsoleLevel;
    private StreamWriter? m_File;
    private int m_EntryCount;

    public LogWriter(string folder, LogLevel? consoleLevel)
    {
        m_ConsoleLevel = consoleLevel;
        try
        {
            // Whatever was there goes first: opening a pipe to write would wait for a reader that never comes.
            string path = Path.Combine(folder, k_FileName);
            Files.TryDelete(path);

            // Unbuffered, so that a killed game keeps its last words; shared, so that it can be read meanwhile.
#pragma warning disable RS0030 // It only writes, and only once whatever was there has gone.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
#pragma warning restore RS0030
            m_File = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Console.Error.WriteLine($"The log cannot be written: {exception.Message}");
        }

        Log.onEntry += Write;
    }

    public void Dispose()
    {
        Log.onEntry -= Write;
        m_File?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (++m_EntryCount > k_MaxEntries)
            return;
        if (entry.level >= m_ConsoleLevel)
            Console.Error.WriteLine(entry);

        try
        {
            m_File?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // The disk is full. The game plays on without a log file.
            m_File?.BaseStream.Dispose();
            m_File = null;
        }
    }
}
