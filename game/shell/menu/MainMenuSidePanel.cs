/// <summary>The main screen's column of buttons, each of which opens its own page in a shared side panel.</summary>
public sealed class MainMenuSidePanel : Component
{
    private const string k_ScaleUp = "SidePanelButtonScalUP";
    private const string k_ScaleDown = "SidePanelButtonScalDown";
    private const float k_SecondsPerButton = 0.2f;
    private const float k_SecondsPerPlateItem = 0.085f;
    private const float k_SettleSeconds = 0.5f;
    /// <summary>
    /// Matches no array index, so ChangeTo, given this, selects nothing and sends away whichever
    /// page is open.
    /// </summary>
    private const int k_NoPage = -1;

    /// <summary>The buttons with their pages, from the top.</summary>
    [Designer] internal SidePanelButtons[] sidePanelButtons = [];

    /// <summary>The panel that holds the pages.</summary>
    [Designer] internal SceneObject panelObject = null!;

    /// <summary>Closes the open page.</summary>
    [Designer] internal SceneObject cancelButtonObject = null!;

    /// <summary>Seconds that a page takes to leave, and so the wait before the next arrives.</summary>
    [Designer] internal float transitionTimeInSeconds = 0.5f;

    /// <summary>
    /// Set on each click and kept after closing, because ShowAllButtons needs it to find the name
    /// plate to shrink.
    /// </summary>
    private int currentIndex;

    /// <summary>
    /// The index is a position in sidePanelButtons. ChangeTo must run before HideAllButtons is
    /// started, since it stops all running routines and would cancel the new one.
    /// </summary>
    public void SidePanelButtonClick(int index)
    {
        currentIndex = index;
        MainMenuHandler.instance.mainMenuMiniPanelState = true;
        panelObject.active = true;
        ChangeTo(index);
        StartRoutine(HideAllButtons(index));
    }

    /// <summary>Closes the open page; <paramref name="atStart"/> does so at once, without animation.</summary>
    public void DeselectAll(bool atStart)
    {
        cancelButtonObject.active = false;
        MainMenuHandler.instance.mainMenuMiniPanelState = false;
        if (!atStart)
        {
            // Comes before the two routines below for the same reason: ChangeTo would stop them.
            ChangeTo(k_NoPage);
            StartRoutine(HidePanelWhenEmpty());
            StartRoutine(ShowAllButtons());
            return;
        }

        foreach (SidePanelButtons side in sidePanelButtons)
        {
            side.ShowSelected(false);
            side.relatedPanel.active = false;
            HideAllChilderens(side.sideNamePanelTransform);
        }

        HidePanelobject();
    }

    public void AllButtonsState(bool state)
    {
        foreach (SidePanelButtons side in sidePanelButtons)
            side.button.interactable = state;
    }

    public void HidePanelobject() => panelObject.active = false;

    protected override void OnStart() => DeselectAll(true);

    private static void Play(SceneObject target, string clip) => target.Get<ClipPlayer>()!.Play(clip);

    private static void HideAllChilderens(Transform parent)
    {
        foreach (Transform child in parent.children)
            child.sceneObject.active = false;
    }

    private static IEnumerator<Wait> ShowAllChilderens(Transform parent)
    {
        // The loop stays suspended between items, so it walks a copy that later changes to the
        // children cannot disturb. With four items the last appears about 0.255 s after the first.
        foreach (Transform child in parent.children.ToArray())
        {
            child.sceneObject.active = true;
            yield return Wait.Seconds(k_SecondsPerPlateItem);
        }
    }

    private void ChangeTo(int page)
    {
        // Whatever the last request had still to do is out of date.
        StopAllRoutines();
        // A stopped routine may have disabled the buttons and will never reach its own line that
        // enables them again.
        AllButtonsState(true);
        MainMenuHandler.instance.CurrencyDetialClick(false);

        for (int i = 0; i < sidePanelButtons.Length; i++)
        {
            SidePanelButtons side = sidePanelButtons[i];
            side.ShowSelected(i == page);
            // Closed pages other than the chosen one are skipped, so no hide clip is played on an
            // inactive object.
            if (i == page || side.relatedPanel.active)
                StartRoutine(SetPanelAndAnimation(side.relatedPanel, i == page));
        }
    }

    private IEnumerator<Wait> SetPanelAndAnimation(SceneObject panel, bool state)
    {
        if (!state)
        {
            Play(panel, "SidePanelMainPanelHide");
            yield return Wait.Seconds(transitionTimeInSeconds);
            panel.active = false;
            yield break;
        }

        // The cancel button appears last, so an active page with that button showing has finished
        // opening. A page interrupted before then goes through the opening again, which brings the
        // button back.
        bool isSettled = panel.active && cancelButtonObject.active;
        if (isSettled)
            yield break;

        // Blocks further clicks while the old page leaves; the wait equals the hide branch's, so
        // the pages do not overlap.
        AllButtonsState(false);
        yield return Wait.Seconds(transitionTimeInSeconds);
        panel.active = true;
        Play(panel, "SidePanelMainPanelShow");
        AllButtonsState(true);
        yield return Wait.Seconds(k_SettleSeconds);
        cancelButtonObject.active = true;
    }

    private IEnumerator<Wait> HidePanelWhenEmpty()
    {
        // Waits as long as the page's own hiding, so the container does not vanish in the middle
        // of the clip.
        yield return Wait.Seconds(transitionTimeInSeconds);
        HidePanelobject();
    }

    private IEnumerator<Wait> HideAllButtons(int index)
    {
        foreach (SidePanelButtons side in sidePanelButtons)
        {
            // Waits before each button, so with five of them the last starts shrinking after 1 s,
            // and the name plate follows at once.
            yield return Wait.Seconds(k_SecondsPerButton);
            Play(side.button.sceneObject, k_ScaleDown);
        }

        HideNamePlates();
        Transform plate = sidePanelButtons[index].sideNamePanelTransform;
        plate.sceneObject.active = true;
        Play(plate.sceneObject, k_ScaleUp);
        StartRoutine(ShowAllChilderens(plate));
    }

    private IEnumerator<Wait> ShowAllButtons()
    {
        Play(sidePanelButtons[currentIndex].sideNamePanelTransform.sceneObject, k_ScaleDown);
        // Leaves the shrink clip time to play before HideNamePlates switches the plate off.
        yield return Wait.Seconds(k_SettleSeconds);
        HideNamePlates();
        foreach (SidePanelButtons side in sidePanelButtons)
        {
            yield return Wait.Seconds(k_SecondsPerButton);
            Play(side.button.sceneObject, k_ScaleUp);
        }
    }

    private void HideNamePlates()
    {
        foreach (SidePanelButtons side in sidePanelButtons)
        {
            // The items are switched off as well as the plate, so that ShowAllChilderens can
            // reveal them one by one next time.
            HideAllChilderens(side.sideNamePanelTransform);
            side.sideNamePanelTransform.sceneObject.active = false;
        }
    }
}
