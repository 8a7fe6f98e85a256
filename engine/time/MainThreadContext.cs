/*
 * Callbacks posted from any thread wait in one concurrent queue until RunPosted runs them, in
 * order, on its caller's thread.
 */
using System.Collections.Concurrent;

namespace Highseat.Engine;

/// <summary>Brings awaited work back to the main thread, at the start of the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> m_Posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => m_Posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // The count is read once, so a callback that posts another leaves it for the next call and
        // cannot keep this loop going.
        for (int left = m_Posted.Count; left > 0 && m_Posted.TryDequeue(out var posted); left--)
        {
            try
            {
                posted.callback(posted.state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
