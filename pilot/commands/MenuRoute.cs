/*
 * Works as a loop that reads the menu's state afresh each round and makes at most one step from
 * it, so it can start on any screen and recover when a window interrupts. Follow waits for the
 * menu, then lets it settle, dismisses a window or else calls Move, until the menu is gone. Move
 * picks the step by screen, and the two flags keep it from accepting a later screen before this
 * route has made its own choices. A step that can't be finished simply returns, and the next round
 * tries again.
 */
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Pilot;

/// <summary>
/// Clicks its way from wherever the menu is to a hunt's objective, closing the windows that get in the way.
/// </summary>
internal sealed class MenuRoute(Flight flight, int region, HuntType type, int mode, int rifle)
{
    /// <summary>
    /// With the pause before each move, a stuck menu fails after at least 400 * 0.6 = 240 seconds
    /// of flight.
    /// </summary>
    private const int k_MostMoves = 400;

    /// <summary>Long enough for a carousel to come to rest.</summary>
    private const float k_Pause = 0.6f;

    private static readonly string[] s_Dismissals = ["OK", "Close"];

    // Between hunts the menu opens on a later screen, with the last hunt's choices.
    private bool m_HasChosenMode;
    private bool m_HasChosenRifle;

    private static MainMenuHandler menu => MainMenuHandler.instance;

    public void Follow()
    {
        flight.RunUntil(() => menu.Exists(), ScreenCommands.k_Patience, "The menu did not open.");
        for (int moves = 0; menu.Exists(); moves++)
        {
            if (moves == k_MostMoves)
                throw new PilotFailure($"The menu would not lead on from {menu.Ui_State}.");

            flight.Run(k_Pause);
            // The menu may have gone during the pause, so it is checked again before anything
            // reads it.
            if (menu.Exists() && !s_Dismissals.Any(TryClick))
                Move();
        }

        ScreenCommands.Ready(flight, "OK");
    }

    private void Move()
    {
        switch (menu.Ui_State)
        {
            case UI_STATE.MainMenu:
                TryClick("Play");
                break;
            case UI_STATE.ModeSelect:
                ChooseMode();
                break;
            case UI_STATE.GunSelect when m_HasChosenMode:
                ChooseRifle();
                break;
            case UI_STATE.LevelSelect when m_HasChosenRifle:
                ChooseHunt();
                break;
            // A rifle or level screen whose guard failed lands here too, and is backed out of.
            case not UI_STATE.Loading:
                TryClick("Back");
                break;
        }
    }

    private void ChooseMode()
    {
        if (!TryClick(menu.modeSelectionButons[mode].name))
            return;

        // A click that leaves the mode unchanged fails at once, since repeating it would only use
        // up the moves.
        if (GameStaticValues.SelectedMode != mode)
            throw new PilotFailure($"Mode {mode} is locked.");

        m_HasChosenMode = TryClick("Next");
    }

    private void ChooseRifle()
    {
        if (!TurnTo(menu.gunSelection.getGunIndex(), rifle, "Rifle") || TryClick("Buy"))
            return;

        m_HasChosenRifle = TryClick("Next");
    }

    private void ChooseHunt()
    {
        if (!TurnTo(menu.missionSelection.currentSelectedRegion, region, "Region")
            || TryClick("Download")
            || !TryClick($"{type}"))
        {
            return;
        }

        if (!menu.HuntButton[0].interactable)
            throw new PilotFailure($"The {type} hunt waits for a higher rank.");

        TryClick("Hunt");
    }

    /// <summary>Turns a carousel by one page, and answers whether it had arrived already.</summary>
    private bool TurnTo(int shown, int wanted, string subject)
    {
        // From page 1 to 3 this clicks Next in two rounds, answering false each time, and true in
        // the third.
        if (shown != wanted)
            TryClick($"{(shown < wanted ? "Next" : "Previous")} {subject}");

        return shown == wanted;
    }

    private bool TryClick(string name)
    {
        if (UiSight.Find(name) is not { canBeClicked: true } control
            || control.owner.Get<UiControl>() is { isInteractable: false })
        {
            return false;
        }

        InputCommands.Click(flight, name);
        return true;
    }
}
