/*
 * Assembles the pause menu of a sample scene from the shared frame. The root strip leads to
 * saving, loading, the options and the exit. Pop-ups and two save notices lie in the frame's
 * pop-up layer. All strips and panels must exist before the closing call to Finish, which picks
 * their first selection.
 */
using VeskFPS.Samples;
using VeskSaveGames;

namespace Highseat.Content;

/// <summary>The pause menu of a sample scene, with the quick options and the notices about saving.</summary>
internal static class PauseMenu
{
    public static void AddTo(SceneObject scene, string sceneTitle, UiGroup hud)
    {
        var frame = new MenuFrame<InGameMenu>(scene, "Pause Menu");
        var menu = frame.menu;
        (menu.m_HudGroup, menu.m_Background, menu.m_PauseGame) = (hud, frame.background, true);
        menu.m_MainMenuSceneReference = TitleScenes.k_TitleKey;
        // A second, even layer over the frame's shade, which covers only the left, so that the
        // whole view darkens.
        frame.background.Image("Dim", null, Theme.Night.WithAlpha(0.3f)).Fill();

        var root = frame.Strip<InGameMenuRootNavControls>("PAUSED", out var buttons);
        menu.m_StartingNavControls = root;
        // Backing out of the first strip has nowhere further to go, so it resumes the game, as the
        // RESUME button does.
        root.m_OnBackButtonPressed.Bind(() => menu.Hide());
        // Kept out of the column's layout, so it can sit at a fixed place by the heading without
        // pushing the buttons down.
        buttons.Label("Scene", sceneTitle.ToUpperInvariant(), TextStyle.Tag, Align.Left).OutsideLayout()
            .At(Align.TopLeft, 2f, 28f).Shadowed();
        buttons.StripButton("RESUME", Icons.Play).Calls(() => menu.Hide());
        // The strip keeps this button, unlike the one for loading, so that it can control it where
        // saving is concerned.
        root.m_SaveGameButton = frame.PanelButton(buttons, "SAVE GAME", Icons.Save, frame.SavePanel());
        frame.PanelButton(buttons, "LOAD GAME", Icons.Download, frame.LoadPanel());
        // Options runs before Lead does, so the panel buttons are on that strip before BACK is
        // added beneath them.
        frame.Lead(root, "OPTIONS", Icons.Gear, frame.Options());
        buttons.StripButton("QUIT", Icons.Power).Calls(() => menu.OnPressExit());

        KitPopups.AddTo(frame.popups);
        KitPopups.AddQuickOptions(frame.popups);
        AddNotice(frame.popups, "Saving", Icons.Save, Theme.Brass, SaveUIPopup.SaveEvent.SaveInProgress);
        AddNotice(frame.popups, "Could not save", Icons.Alert, Theme.Ember, SaveUIPopup.SaveEvent.SaveFailed);
        frame.Finish();
    }

    /// <summary>
    /// The occasion's number sets the place: each step moves a notice down by 64, which leaves a
    /// gap of 8 under its height of 56.
    /// </summary>
    private static void AddNotice(
        UiRect parent, string text, Sprite icon, Colour colour, SaveUIPopup.SaveEvent occasion)
    {
        // One under the other, since a save that has begun can still fail, and the HUD's slots take the top's middle.
        var notice = parent.Piece<UiGroup>(text).Sized(300f, 56f)
            .At(Align.TopLeft, Spacing.k_Margin, -Spacing.k_Apart - 64f * (int)occasion);
        var pill = notice.Plate("Pill", Theme.Smoke, 28f).Fill();
        pill.Icon("Icon", icon, 32f, colour).At(Align.Left, Spacing.k_Apart);
        pill.Label("Text", text, TextStyle.Body with { size = 26f }).Fill(new Edges(56f, 0f, Spacing.k_Apart, 0f));
        // Manual saves are announced too, and a notice stays for at least 1.5 seconds, so that a
        // quick save can still be read.
        notice.sceneObject.Add<SaveUIPopup>(
            popup => (popup.m_OnEvent, popup.m_ShowManualSaves, popup.m_MinDuration) = (occasion, true, 1.5f));
    }
}
