namespace VeskFPS.Samples;

/// <summary>A sign that the game is busy.</summary>
public abstract class UiSpinner : Component
{
    /// <summary>Whether it shows before anything has asked for it.</summary>
    [Designer] internal bool m_StartVisible = true;

    private bool m_IsAskedFor;

    public void Show()
    {
        StopAllRoutines();
        m_IsAskedFor = true;
        sceneObject.active = true;
        StartRoutine(ShowRoutine());
    }

    public void Hide()
    {
        StopAllRoutines();
        StartRoutine(HideAndDeactivate());
    }

    /// <summary>Runs in every frame in which it shows.</summary>
    protected abstract void Tick();

    protected abstract IEnumerator<Wait> ShowRoutine();

    protected abstract IEnumerator<Wait> HideRoutine();

    protected override void OnCreate()
    {
        if (!m_StartVisible && !m_IsAskedFor)
            sceneObject.active = false;
    }

    protected sealed override void OnFrame() => Tick();

    private IEnumerator<Wait> HideAndDeactivate()
    {
        yield return StartRoutine(HideRoutine());
        sceneObject.active = false;
    }
}
