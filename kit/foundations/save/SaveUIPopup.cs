namespace VeskSaveGames;

/// <summary>Shows its object, which has a <see cref="UiGroup"/>, during a save or after one has failed.</summary>
public sealed class SaveUIPopup : Component
{
    /// <summary>What it tells of.</summary>
    [Designer] internal SaveEvent m_OnEvent;

    /// <summary>Whether it shows for quick saves.</summary>
    [Designer] internal bool m_ShowQuickSaves = true;

    /// <summary>Whether it shows for autosaves.</summary>
    [Designer] internal bool m_ShowAutoSaves = true;

    /// <summary>Whether it shows for manual saves.</summary>
    [Designer] internal bool m_ShowManualSaves;

    /// <summary>The least real seconds that it shows for.</summary>
    [Designer] internal float m_MinDuration = 3f;

    private float m_Timer;

    public enum SaveEvent
    {
        SaveInProgress,
        SaveFailed,
    }

    protected override void OnCreate()
    {
        if (m_OnEvent == SaveEvent.SaveFailed)
            SaveGameManager.onSaveFailed += OnSaveEvent;
        else
            SaveGameManager.onSaveInProgess += OnSaveEvent;
        SetShown(false);
    }

    protected override void OnFrame()
    {
        m_Timer += Clock.unscaledFrameTime;
        if (m_Timer > m_MinDuration && !SaveGameManager.inProgress)
            SetShown(false);
    }

    protected override void OnDestroy()
    {
        SaveGameManager.onSaveFailed -= OnSaveEvent;
        SaveGameManager.onSaveInProgess -= OnSaveEvent;
    }

    private void OnSaveEvent(SaveGameType type)
    {
        bool shows = type switch
        {
            SaveGameType.Quicksave => m_ShowQuickSaves,
            SaveGameType.Autosave => m_ShowAutoSaves,
            _ => m_ShowManualSaves,
        };
        if (shows)
            SetShown(true);
    }

    private void SetShown(bool shown)
    {
        m_Timer = 0f;
        Get<UiGroup>()?.alpha = shown ? 1f : 0f;
        sceneObject.active = shown;
    }
}
