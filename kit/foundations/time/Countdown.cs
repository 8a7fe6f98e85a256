namespace VeskFPS;

/// <summary>
/// A wait in scaled time whose remainder can be read, and so saved. It runs as a routine of its owner, and ends
/// without its action when the owner's object is deactivated.
/// </summary>
public sealed class Countdown
{
    private Routine? m_Routine;

    /// <summary>Seconds; 0 or a little less once it has run out.</summary>
    public float remaining { get; private set; }

    public bool isRunning => m_Routine is { isDone: false };

    /// <summary>Replaces a running count. With no time to wait, the action runs inside this call.</summary>
    public void Start(Component owner, float seconds, Action? then = null)
    {
        Stop();
        remaining = seconds;
        if (seconds > 0f)
            m_Routine = owner.StartRoutine(Run(then));
        else
            then?.Invoke();
    }

    public void Stop() => m_Routine?.Stop();

    private IEnumerator<Wait> Run(Action? then)
    {
        while (remaining > 0f)
        {
            yield return Wait.NextFrame;
            remaining -= Clock.frameTime;
        }

        m_Routine = null;
        then?.Invoke();
    }
}
