namespace Highseat.Engine;

/// <summary>
/// Reads a unit's blocks straight into the arrays that its fields are given. A scene's pictures and samples come to
/// tens of megabytes: read whole first, as a file, they would be in the heap twice, the second time as garbage in the
/// large objects' heap, which only a collection of the whole heap takes, and a scene read beside the one that it
/// replaces would hold both until the change is made.
/// </summary>
internal sealed class BlockReader : IDisposable
{
    /// <summary>For a unit without blocks.</summary>
    public static readonly BlockReader none = new(0, () => Stream.Null);

    private readonly long m_Length;
    private readonly Func<Stream> m_Open;
    private Stream? m_Stream;
    private long m_Position;

    /// <param name="length">What the blocks' file says it holds.</param>
    /// <param name="open">Opens the file at its start, each time it is called.</param>
    public BlockReader(long length, Func<Stream> open) => (m_Length, m_Open) = (length, open);

    /// <exception cref="InvalidDataException">The blocks do not hold that many bytes there.</exception>
    public void CheckHolds(long at, long length)
    {
        if (at < 0 || length > m_Length - at)
            throw new InvalidDataException($"{length} bytes at {at} lie beyond the {m_Length} of the blocks.");
    }

    /// <summary>
    /// Fills <paramref name="into"/> from <paramref name="at"/> on. The blocks are written in the order in which their
    /// fields are read, so the file is read once, forwards; a block that lies behind the last opens it again.
    /// </summary>
    public void Read(long at, Span<byte> into)
    {
        CheckHolds(at, into.Length);
        if (into.IsEmpty)
            return;
        if (m_Stream is null || at < m_Position)
        {
            m_Stream?.Dispose();
            (m_Stream, m_Position) = (m_Open(), 0);
        }

        Span<byte> skipped = stackalloc byte[512];
        for (long left = at - m_Position; left > 0; left -= skipped.Length)
            m_Stream.ReadExactly(skipped[..(int)Math.Min(left, skipped.Length)]);
        m_Stream.ReadExactly(into);
        m_Position = at + into.Length;
    }

    public void Dispose()
    {
        m_Stream?.Dispose();
        m_Stream = null;
    }
}
