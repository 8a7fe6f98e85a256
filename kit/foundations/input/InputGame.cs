using VeskFPS.Constants;
using VeskSaveGames;

namespace VeskFPS;

/// <summary>Serves the buttons that work whatever has the focus.</summary>
public class InputGame : FpsInput
{
    protected override void UpdateInput()
    {
        if (GetButtonDown(FpsInputButton.QuickSave))
            SaveGameManager.QuickSave();
        if (GetButtonDown(FpsInputButton.QuickLoad))
            SaveGameManager.QuickLoad();
    }
}
