namespace Highseat.Engine;

/// <summary>
/// Passes whole sets of values from one thread to one other without locks and without waiting: the writer fills its
/// set and hands it over, the reader takes the newest set handed over, and sets that were overtaken are skipped.
/// </summary>
internal sealed class Handover<T>(int capacity) where T : struct
{
    private Held m_Writing = new(capacity);
    private Held m_Waiting = new(capacity);
    private Held m_Reading = new(capacity);
    private long m_Handed;

    /// <summary>The writer's set. It may hold an older set's values: the writer writes as many as it hands.</summary>
    public Span<T> writing => m_Writing.values;

    /// <summary>The newest set that the reader took.</summary>
    public ReadOnlySpan<T> reading => m_Reading.values.AsSpan(0, m_Reading.count);

    /// <summary>The number of the set that the reader took: sets are numbered from 1 as they are handed.</summary>
    public long readingNumber => m_Reading.number;

    /// <param name="count">How many of <see cref="writing"/> were written, from the first.</param>
    /// <returns>The set's number.</returns>
    public long Hand(int count)
    {
        long number = ++m_Handed;
        m_Writing.count = count;
        m_Writing.number = number;
        m_Writing = Interlocked.Exchange(ref m_Waiting, m_Writing);
        return number;
    }

    /// <returns>Whether a newer set was taken.</returns>
    public bool Take()
    {
        // The only older set that could be waiting is one that the reader gave back itself.
        if (Volatile.Read(ref m_Waiting).number <= m_Reading.number)
            return false;

        m_Reading = Interlocked.Exchange(ref m_Waiting, m_Reading);
        return true;
    }

    private sealed class Held(int capacity)
    {
        public readonly T[] values = new T[capacity];
        public int count;
        public long number;
    }
}
