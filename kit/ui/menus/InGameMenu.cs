using VeskSaveGames.SceneManagement;

namespace VeskFPS.Samples;

/// <summary>The pause menu, which Escape opens when nothing else wants that key.</summary>
public sealed class InGameMenu : BaseMenu
{
    /// <summary>The strip that it opens with.</summary>
    [Designer] internal MenuNavControls? m_StartingNavControls;

    /// <summary>Faded while the menu is open.</summary>
    [Designer] internal UiGroup? m_HudGroup;

    /// <summary>Catches the clicks that miss the menu.</summary>
    [Designer] internal InGameMenuBackground? m_Background;

    /// <summary>The build index of the scene that leaving the game loads.</summary>
    [Designer] internal int m_MainMenuScene;

    /// <summary>Takes the place of the index when set, for content that cannot know its indices.</summary>
    [Designer] internal ContentReference m_MainMenuSceneReference;

    /// <summary>The HUD's opacity while the menu is open.</summary>
    [Designer] internal float m_HudAlpha = 0.25f;

    /// <summary>Whether game time stands still while the menu is open.</summary>
    [Designer] internal bool m_PauseGame;

    public override void Show()
    {
        VeskFpsInputManager.PushEscapeHandler(Hide);
        ShowNavControls(m_StartingNavControls);
        HidePanel();
        base.Show();
        CaptureInput();
        m_HudGroup.OrNone()?.alpha = m_HudAlpha;
        if (m_PauseGame)
            VeskFpsTimeScale.FreezeTime();
    }

    public override void Hide()
    {
        base.Hide();
        ReleaseInput();
        m_HudGroup.OrNone()?.alpha = 1f;
        LetGameGoOn();
    }

    public void OnPressExit() => ConfirmationPopup.ShowPopup("Are you sure you want to quit?", OnExitYes, OnExitNo);

    public void OnExitYes()
    {
        string? path = m_MainMenuSceneReference.isSet
            ? m_MainMenuSceneReference.key
            : VeskSceneManager.GetScenePath(m_MainMenuScene);
        ContentDelivery.LoadScene(path ?? "");
    }

    public void OnExitNo()
    {
    }

    protected override void OnStart()
    {
        // Before the base, which may open the menu: that must come out on top.
        VeskFpsInputManager.PushEscapeHandler(Show);
        ReleaseInput();
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        VeskFpsInputManager.PopEscapeHandler(Show);
        LetGameGoOn();
    }

    private void CaptureInput() => m_Background.OrNone()?.sceneObject.active = true;

    private void ReleaseInput() => m_Background.OrNone()?.sceneObject.active = false;

    private void LetGameGoOn()
    {
        VeskFpsInputManager.PopEscapeHandler(Hide);
        if (m_PauseGame)
            VeskFpsTimeScale.ResumeTime();
    }
}
