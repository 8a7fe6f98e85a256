namespace Highseat.Engine;

/// <summary>
/// An operation that runs an async method on the main thread, beginning in the frame after it is started.
/// </summary>
public class TaskOperation<T> : Operation<T>
{
    private readonly Func<TaskOperation<T>, Task<T>> m_Work;
    private Task<T>? m_Task;
    private bool m_IsReleased;

    internal TaskOperation(Func<TaskOperation<T>, Task<T>> work) => m_Work = work;

    /// <summary>Lets go of the result, so that it can be freed. Harmless at any time, and twice.</summary>
    public void Release() => (m_IsReleased, result) = (true, default);

    internal void Report(float fraction) => progress = fraction;

    protected override void Advance()
    {
        m_Task ??= m_Work(this);
        if (!m_Task.IsCompleted)
            return;

        string? failure = null;
        try
        {
            var answer = m_Task.GetAwaiter().GetResult();
            result = m_IsReleased ? default : answer;
        }
        catch (DownloadException exception)
        {
            Log.Warning(failure = exception.Message);
        }
        catch (ContentException exception)
        {
            Log.Error(failure = exception.Message);
        }

        m_Task = null;
        Complete(failure);
    }
}
