using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>The first strip of the pause menu.</summary>
public sealed class InGameMenuRootNavControls : MenuNavControls
{
    /// <summary>Works only while the game can be saved by hand.</summary>
    [Designer] internal MultiInputButton? m_SaveGameButton;

    public override void Show()
    {
        base.Show();
        m_SaveGameButton?.SetInteractable(SaveGameManager.canManualSave);
    }
}
