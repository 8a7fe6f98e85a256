namespace Highseat.Desktop;

/// <summary>
/// A stream that plays buffers of one size, one after another, from a queue of its own of two buffers that plays on
/// while the process's managed threads are held.
/// </summary>
public interface IBufferedStream
{
    /// <summary>Frames of a buffer, left and right.</summary>
    int bufferFrames { get; }

    /// <summary>What <see cref="bufferFrames"/> begins at, and the least it can become.</summary>
    int firstBufferFrames { get; }

    /// <summary>The most that <see cref="bufferFrames"/> can become.</summary>
    int widestBufferFrames { get; }

    /// <summary>Whether the queue has room for another buffer. Any one thread may ask.</summary>
    bool hasRoom { get; }

    /// <summary>Queues a buffer behind those queued. Only from the thread that asks for room.</summary>
    void Queue(ReadOnlySpan<float> samples);

    /// <summary>
    /// Makes the buffers longer, so that the queue outlasts a longer wait, and every sound comes later; what was
    /// queued and not yet played is dropped. Only from the thread that asks for room, once the queue has run dry.
    /// </summary>
    /// <returns>Whether they were widened: false once they are as wide as they go.</returns>
    bool Widen();

    /// <summary>
    /// Makes the buffers shorter again, down to the first width, so that every sound comes sooner; what was queued and
    /// not yet played is dropped. Only from the thread that asks for room.
    /// </summary>
    /// <returns>Whether they were narrowed: false at the first width.</returns>
    bool Narrow();
}
