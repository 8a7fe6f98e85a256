namespace Highseat.Engine;

/// <summary>
/// How slow a server may be before a transfer from it is given up, as one that has stalled. The throughput is judged
/// over each span of <see cref="patience"/>, so a trickle is found out within one span and not at the end; a transfer
/// of N bytes thus has at most about N / <see cref="leastBytesPerSecond"/> seconds and one span.
/// </summary>
/// <param name="patience">The span; the answer's headers, too, must come within one.</param>
/// <param name="leastBytesPerSecond">The floor on the throughput of each span.</param>
public sealed record TransferPace(TimeSpan patience, int leastBytesPerSecond)
{
    /// <summary>A line of some 80 kbit/s passes; a server that sends a byte now and then does not.</summary>
    public static TransferPace standard { get; } = new(TimeSpan.FromSeconds(15), 10_000);

    /// <summary>What a span must bring.</summary>
    internal long bytesPerSpan => Math.Max((long)(leastBytesPerSecond * patience.TotalSeconds), 1);
}
