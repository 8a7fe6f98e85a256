namespace Highseat.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="source">The path of the entity that the entry is about, if any.</param>
public sealed record LogEntry(LogLevel level, string message, string? source)
{
    public override string ToString() => source is null ? $"{level}: {message}" : $"{level}: {message} [{source}]";
}

/// <summary>The game's log. It can be written from any thread.</summary>
public static class Log
{
    private static readonly Lock s_Lock = new();

    /// <summary>Raised on the thread that wrote the entry, one entry at a time.</summary>
    public static event Action<LogEntry>? onEntry;

    public static void Info(string message, Entity? source = null) => Write(LogLevel.Info, message, source);

    public static void Warning(string message, Entity? source = null) => Write(LogLevel.Warning, message, source);

    public static void Error(string message, Entity? source = null) => Write(LogLevel.Error, message, source);

    public static void Exception(Exception exception, Entity? source = null) => Error(exception.ToString(), source);

    private static void Write(LogLevel level, string message, Entity? source)
    {
        var entry = new LogEntry(level, message, source?.path);
        lock (s_Lock)
            onEntry?.Invoke(entry);
    }
}
