namespace Highseat.Engine;

/// <summary>
/// What the machine has. The defaults describe an ordinary desktop, and serve where there is no window.
/// </summary>
public sealed record DeviceFacts
{
    public int memoryMegabytes { get; init; } = 8192;
    public int graphicsMemoryMegabytes { get; init; } = 2048;
    public int processorCount { get; init; } = 8;
    public int processorMegahertz { get; init; } = 2400;
}
