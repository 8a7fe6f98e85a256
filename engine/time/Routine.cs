/*
 * Steps an iterator from one yielded wait to the next. Routines calls Begin once, which runs the
 * first step at once, then ResumeIfDue on later passes; both go through Run, which stores the new
 * wait or stops. The owner's list holds the routine from construction until Stop.
 */
namespace Highseat.Engine;

/// <summary>A running sequence of steps and waits (see <see cref="Component.StartRoutine"/>).</summary>
public sealed class Routine : IPending
{
    private readonly Component m_Owner;
    private readonly IEnumerator<Wait> m_Steps;
    private Wait m_Wait;
    private int m_WaitFrame;
    private long m_WakeTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        m_Owner = owner;
        m_Steps = steps;
        (owner.routines ??= []).Add(this);
    }

    /// <summary>Whether it has ended, been stopped or died with its object.</summary>
    public bool isDone { get; private set; }

    internal WaitKind waitKind => m_Wait.kind;

    /// <summary>
    /// Fixed-step and end-of-frame waits are over when asked, since Routines asks only on their own
    /// pass. Others hold through the frame they began in, so even Seconds(0) lasts until the next.
    /// </summary>
    private bool isWaitOver => m_Wait.kind switch
    {
        WaitKind.FixedStep or WaitKind.EndOfFrame => true,
        _ when Clock.frameCount == m_WaitFrame => false,
        WaitKind.Seconds => Clock.nanoseconds >= m_WakeTime,
        WaitKind.RealSeconds => Clock.unscaledNanoseconds >= m_WakeTime,
        _ => m_Wait.subject is Func<bool> condition ? condition() : m_Wait.subject is not IPending { isDone: false },
    };

    /// <summary>Runs no further step. Safe on a routine that has ended, and from inside the routine.</summary>
    public void Stop()
    {
        if (isDone)
            return;

        isDone = true;
        m_Owner.routines!.Remove(this);
    }

    internal void Begin() => Run(isFirst: true);

    internal void ResumeIfDue() => Run(isFirst: false);

    private void Run(bool isFirst)
    {
        // The wait's condition is also asked in here, so one that throws ends the routine.
        try
        {
            if (!isFirst && !isWaitOver)
                return;

            if (m_Steps.MoveNext())
                BeginWait(m_Steps.Current);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, m_Owner);
            Stop();
        }
    }

    private void BeginWait(Wait wait)
    {
        m_Wait = wait;
        m_WaitFrame = Clock.frameCount;
        // Must be the clock that isWaitOver compares with: 0.5 s begun at 2 s wakes at 2.5 s.
        long now = wait.kind == WaitKind.RealSeconds ? Clock.unscaledNanoseconds : Clock.nanoseconds;
        m_WakeTime = now + Clock.ToNanoseconds(wait.seconds);
    }
}
