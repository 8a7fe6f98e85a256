namespace VeskSaveGames;

/// <summary>The main thread's side of <see cref="SaveGameManager"/>: runs the routines that jobs hand over.</summary>
internal sealed class SaveGameCompanion : Component
{
    private SaveGameManager m_Manager = null!;
    private Routine? m_Task;

    public void Serve(SaveGameManager manager) => m_Manager = manager;

    protected override void OnStart() => StartRoutine(m_Manager.RefreshSaveLists());

    protected override void OnFrame()
    {
        var thread = m_Manager.saveThread;
        if (m_Task is null)
        {
            if (thread.pendingTask is not { } task)
                return;
            m_Task = StartRoutine(task);
        }

        // However the routine ended, an exception included, the job must not be left waiting.
        if (m_Task is not { isDone: false })
        {
            m_Task = null;
            thread.EndTask();
        }
    }

    // Assets are not destroyed when the game closes, but this component is.
    protected override void OnDestroy() => m_Manager.saveThread.Stop();
}
