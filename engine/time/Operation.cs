using System.Runtime.CompilerServices;

namespace Highseat.Engine;

/// <summary>
/// Work that ends in a later frame, on the main thread, whatever the time scale. A routine can yield it and an async
/// method can await it; neither throws, so look at <see cref="succeeded"/> afterwards.
/// </summary>
public abstract class Operation : IPending, INotifyCompletion
{
    private Action? m_Continuations;

    public bool isDone { get; private set; }

    public bool succeeded => isDone && error is null;

    /// <summary>Why it failed, in words fit for the log; null while it runs and after a success.</summary>
    public string? error { get; private set; }

    /// <summary>0..1.</summary>
    public float progress { get; protected set; }

    /// <summary>Part of the await pattern.</summary>
    public bool IsCompleted => isDone;

    /// <summary>Calls an action when the work ends either way; at once if it has.</summary>
    public void OnCompleted(Action continuation)
    {
        if (isDone)
            continuation();
        else
            m_Continuations += continuation;
    }

    /// <summary>Part of the await pattern.</summary>
    public Operation GetAwaiter() => this;

    /// <summary>Part of the await pattern.</summary>
    public void GetResult()
    {
    }

    /// <summary>Runs once a frame, from the frame after the start, until it calls <see cref="Complete"/>.</summary>
    protected abstract void Advance();

    /// <param name="failure">Null for a success.</param>
    protected void Complete(string? failure = null)
    {
        isDone = true;
        error = failure;
        if (failure is null)
            progress = 1f;

        Guard.Run(m_Continuations);
        m_Continuations = null;
    }

    internal void Poll()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Complete(exception.Message);
        }
    }
}

/// <summary>An <see cref="Operation"/> with an answer.</summary>
public abstract class Operation<T> : Operation
{
    /// <summary>The answer; the type's default until the work has succeeded.</summary>
    public T? result { get; protected set; }

    /// <summary>Part of the await pattern.</summary>
    public new Operation<T> GetAwaiter() => this;

    /// <summary>Part of the await pattern.</summary>
    public new T? GetResult() => result;
}
