using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>The strip that starts a game. Continue and Load work only while there is a save for them.</summary>
public sealed class SinglePlayerNavControls : MenuNavControls
{
    private const float k_FirstPollSeconds = 0.25f;
    private const float k_PollSeconds = 0.5f;

    /// <summary>Loads the latest save. The strip binds it.</summary>
    [Designer] internal MultiInputButton? m_ContinueButton;

    /// <summary>Leads to the list of saves.</summary>
    [Designer] internal MultiInputButton? m_LoadButton;

    private bool m_CanContinue;

    public bool canContinue
    {
        get => m_CanContinue;
        private set
        {
            m_CanContinue = value;
            Offer(m_ContinueButton, value);
        }
    }

    public override void Show()
    {
        base.Show();
        m_ContinueButton?.onClick.AddListener(OnClickContinue);
        CheckSaves();
        StartRoutine(PollSaves());
    }

    public override void Hide()
    {
        m_ContinueButton?.onClick.RemoveListener(OnClickContinue);
        base.Hide();
    }

    public void OnClickContinue()
    {
        SaveGameManager.Continue();
        canContinue = false;

        // Had the manager refused, the button would otherwise stay dead.
        StopAllRoutines();
        StartRoutine(PollSaves());
    }

    /// <summary>Only a change is passed on, since refreshing a dead button moves the selection.</summary>
    private static void Offer(MultiInputButton? button, bool works)
    {
        if (button is not null && button.interactable != works)
            button.SetInteractable(works);
    }

    private void CheckSaves()
    {
        Offer(m_LoadButton, SaveGameManager.hasAvailableSaves);
        canContinue = SaveGameManager.canContinue;
    }

    private IEnumerator<Wait> PollSaves()
    {
        yield return Wait.RealSeconds(k_FirstPollSeconds);
        while (!canContinue)
        {
            yield return Wait.RealSeconds(k_PollSeconds);
            CheckSaves();
        }
    }
}
