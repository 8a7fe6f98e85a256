namespace VeskSaveGames;

/// <summary>
/// The thread that reads and writes save files, one job at a time. A job hands each step that touches the game to the
/// main thread and waits for it, so the two never work on a save at once. While the game waits for the thread, and
/// only then, it counts as <see cref="BackgroundWork"/>.
/// </summary>
internal sealed class SaveThread
{
    private static readonly TimeSpan s_StopTimeout = TimeSpan.FromSeconds(15);

    private readonly Lock m_Lock = new();
    private readonly Queue<ISaveThreadJob> m_Jobs = new();
    private readonly AutoResetEvent m_JobSignal = new(false);
    private readonly AutoResetEvent m_TaskSignal = new(false);
    private readonly Thread m_Thread;
    private IEnumerator<Wait>? m_PendingTask;
    private bool m_SideThreadBusy;
    private bool m_Destroyed;

    public SaveThread()
    {
        m_Thread = new Thread(Run) { Name = "VeskFPS Save System Thread", IsBackground = true };
        m_Thread.Start();
    }

    /// <summary>From the moment a job is queued until the last has ended.</summary>
    public bool isBusy => Volatile.Read(ref m_SideThreadBusy);

    /// <summary>The routine that a job is waiting for. The main thread runs it, then <see cref="EndTask"/>.</summary>
    public IEnumerator<Wait>? pendingTask => Volatile.Read(ref m_PendingTask);

    public void AddJob(ISaveThreadJob job)
    {
        lock (m_Lock)
        {
            if (m_Destroyed)
                return;

            m_Jobs.Enqueue(job);
            if (!m_SideThreadBusy)
                BackgroundWork.Begin();
            m_SideThreadBusy = true;
        }
        m_JobSignal.Set();
    }

    /// <summary>For jobs: has the main thread run a routine, and waits for its end.</summary>
    /// <exception cref="OperationCanceledException">The game is closing.</exception>
    public void RunOnMainThread(IEnumerator<Wait> task)
    {
        lock (m_Lock)
        {
            if (m_Destroyed)
                throw new OperationCanceledException();

            m_PendingTask = task;
            BackgroundWork.End();
        }
        m_TaskSignal.WaitOne();
    }

    /// <summary>For the main thread: lets the job that is waiting go on.</summary>
    public void EndTask()
    {
        lock (m_Lock)
        {
            if (m_PendingTask is null)
                return;

            m_PendingTask = null;
            BackgroundWork.Begin();
        }
        m_TaskSignal.Set();
    }

    /// <summary>Ends the thread. A save that has been gathered is still written; other work is dropped.</summary>
    public void Stop()
    {
        lock (m_Lock)
        {
            if (m_Destroyed)
                return;
            m_Destroyed = true;
        }
        EndTask();
        m_JobSignal.Set();

        if (m_Thread.Join(s_StopTimeout))
        {
            m_JobSignal.Dispose();
            m_TaskSignal.Dispose();
        }
        else
        {
            // It cannot be aborted, but a background thread does not keep the process alive.
            Log.Error("Unable to stop save game thread gracefully");
        }
    }

    private void Run()
    {
        while (!Volatile.Read(ref m_Destroyed) || isBusy)
        {
            m_JobSignal.WaitOne();
            while (TakeJob() is { } job)
                Process(job);
        }
    }

    private ISaveThreadJob? TakeJob()
    {
        lock (m_Lock)
        {
            if (m_Jobs.TryDequeue(out var job))
                return job;

            // Idle before uncounted, so that whoever waits for background work finds the thread free.
            if (Interlocked.Exchange(ref m_SideThreadBusy, false))
                BackgroundWork.End();
            return null;
        }
    }

    private void Process(ISaveThreadJob job)
    {
        try
        {
            job.Process(this);
        }
        catch (OperationCanceledException)
        {
            // The game is closing, and nobody is left to hear of the job.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
