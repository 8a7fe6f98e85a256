using System.Reflection;

namespace Highseat.Engine;

/// <summary>What a <see cref="GameHost"/> is started with.</summary>
public sealed record HostOptions
{
    /// <summary>Where progress, saves, the content cache and the log go. It is made if it is missing.</summary>
    public required string dataFolder { get; init; }

    /// <summary>The assemblies beside the engine whose components and assets content may name.</summary>
    public IReadOnlyList<Assembly> assemblies { get; init; } = [];

    /// <summary>The folder of the content that came with the game; null for a game that has none.</summary>
    public string? localContent { get; init; }

    /// <summary>A folder or a web address to take content from, in place of <see cref="localContent"/>.</summary>
    public string? contentSource { get; init; }

    /// <summary>How slow a content server may be before a transfer from it counts as stalled.</summary>
    public TransferPace transferPace { get; init; } = TransferPace.standard;

    public IPlatform platform { get; init; } = new HeadlessPlatform();

    public bool usesTouch { get; init; }

    /// <summary>Null for a different game each time.</summary>
    public int? seed { get; init; }

    /// <summary>The lowest level of the log that is also printed; null prints nothing.</summary>
    public LogLevel? consoleLevel { get; init; } = LogLevel.Info;
}
