namespace VeskSaveGames;

/// <summary>Makes an autosave when an event asks for one: at a checkpoint, say.</summary>
public sealed class AutoSaveBehaviour : Component
{
    /// <summary>Whether it saves only once.</summary>
    [Designer] internal bool m_OneShot = true;

    /// <summary>Real seconds after a save before it saves again.</summary>
    [Designer] internal float m_Cooldown = 10f;

    /// <summary>How often a refused save is tried again, once a second.</summary>
    [Designer] internal int m_RetryAttempts;

    /// <summary>A time, not a routine, so that hiding the object cannot leave it blocked for good.</summary>
    private float m_BlockedUntil;
    private Routine? m_Retry;

    public void AutoSave()
    {
        if (Clock.unscaledTime < m_BlockedUntil)
            return;

        m_Retry?.Stop();
        if (!TrySave())
            m_Retry = StartRoutine(Retry());
    }

    protected override void OnValidate() => m_Cooldown = Maths.Clamp(m_Cooldown, 1f, 300f);

    private bool TrySave()
    {
        if (!SaveGameManager.AutoSave())
            return false;

        m_BlockedUntil = m_OneShot ? float.PositiveInfinity : Clock.unscaledTime + m_Cooldown;
        return true;
    }

    private IEnumerator<Wait> Retry()
    {
        for (int attempt = 0; attempt < m_RetryAttempts; attempt++)
        {
            yield return Wait.RealSeconds(1f);
            if (TrySave())
                break;
        }
    }
}
