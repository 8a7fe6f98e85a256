using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>A row that saves the game: in a new file, or in place of the row's own.</summary>
public sealed class MultiInputManualSaveEntry : SaveFileEntry
{
    protected override bool customHeight => true;

    /// <summary>Makes it the row for a new save.</summary>
    public void Initialise() => ShowPlaceholders("Create A New Save", k_Unknown, null);

    public void Initialise(SaveFileMetaData record) => SetMetaData(record);

    public override void Press() => OnSaveGame();

    public void OnSaveGame()
    {
        PlayAudio(MenuAudio.ClickValid);
        if (SaveGameManager.mainScene is not { displayName: var title })
            return;

        if (metaData is { saveFile: var file })
        {
            ConfirmationPopup.ShowPopup(
                "Are you sure you want to overwrite the existing save?", () => Save(title, file), null);
        }
        else
        {
            Save(title, null);
        }
    }

    public void HideMenu() => GetInParents<BaseMenu>()?.HidePanel();

    private void Save(string title, FileInfo? replaces) => AskManager(() =>
    {
        bool isQueued = SaveGameManager.SaveGame(title, replaces);
        if (isQueued)
            HideMenu();
        return isQueued;
    });
}
