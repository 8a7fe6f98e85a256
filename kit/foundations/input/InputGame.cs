using VeskFPS.Constants;
using VeskFPS.Samples;
using VeskSaveGames;

namespace VeskFPS;

/// <summary>Serves the buttons that work whatever has the focus.</summary>
public class InputGame : FpsInput
{
    protected override void UpdateInput()
    {
        // The key belongs to the menu that is waiting to bind it, or to the text being typed.
        if (!Ui.takesInput || Ui.selected is { isTyping: true })
            return;

        if (GetButtonDown(FpsInputButton.QuickMenu))
            QuickOptionsPopup.ToggleVisible();
        if (GetButtonDown(FpsInputButton.QuickSave))
            SaveGameManager.QuickSave();
        if (GetButtonDown(FpsInputButton.QuickLoad))
            SaveGameManager.QuickLoad();
    }
}
