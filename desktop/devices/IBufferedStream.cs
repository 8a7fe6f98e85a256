namespace Highseat.Desktop;

/// <summary>
/// A stream that plays buffers of one size, one after another, from a queue of its own that outlasts a pause of the
/// process's managed threads.
/// </summary>
public interface IBufferedStream
{
    /// <summary>Frames of a buffer, left and right.</summary>
    int bufferFrames { get; }

    /// <summary>Whether the queue has room for another buffer. Any one thread may ask.</summary>
    bool hasRoom { get; }

    /// <summary>Queues a buffer behind those queued. Only from the thread that asks for room.</summary>
    void Queue(ReadOnlySpan<float> samples);
}
