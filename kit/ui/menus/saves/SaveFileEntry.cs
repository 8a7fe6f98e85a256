using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>A row about one save file. It shows placeholders and a spinner until the file has been read.</summary>
public abstract class SaveFileEntry : MultiInputPressableWidget
{
    protected const string k_Unknown = "???";

    /// <summary>Shows the save's picture; switched off where it has none.</summary>
    [Designer] internal UiPicture m_ThumbnailImage = null!;

    /// <summary>Shows the save's title; the row's label does when unset.</summary>
    [Designer] internal UiText? m_TitleText;

    /// <summary>Shows how the save was made.</summary>
    [Designer] internal UiText? m_TypeText;

    /// <summary>Shows when.</summary>
    [Designer] internal UiText m_DateText = null!;

    /// <summary>Turns until the file has been read.</summary>
    [Designer] internal Transform? m_Spinner;

    /// <summary>Of game time, so it rests while the game is paused.</summary>
    [Designer] internal float m_DegreesPerSecond = 90f;

    private SaveFileMetaData? m_MetaData;
    private Routine? m_Request;

    protected SaveFileMetaData? metaData => m_MetaData;

    public void SetMetaData(SaveFileMetaData record)
    {
        ShowPlaceholders(k_Unknown, $"Date: {k_Unknown}", record);
        StartRoutine(WaitForRecord(record));
    }

    protected void ShowPlaceholders(string title, string date, SaveFileMetaData? record)
    {
        m_MetaData = record;
        Describe(title, k_Unknown, date, null);
        m_Spinner?.sceneObject.active = record is not null;
    }

    /// <summary>Loads the row's file, and sounds whether that could be done.</summary>
    protected void Load()
    {
        PlayClick(m_MetaData is { loaded: true });
        if (m_MetaData is { loaded: true, saveFile: var file })
            AskManager(() => SaveGameManager.LoadGame(file));
    }

    /// <summary>Stops the manager reading the list, during which it refuses everything, and then asks it.</summary>
    /// <param name="request">False when it is refused all the same.</param>
    protected void AskManager(Func<bool> request)
    {
        SaveGameManager.CancelLoadingFileMetaData();
        m_Request?.Stop();
        m_Request = StartRoutine(AskWhenFree(request));
    }

    private IEnumerator<Wait> AskWhenFree(Func<bool> request)
    {
        while (SaveGameManager.inProgress)
            yield return Wait.NextFrame;

        if (!request())
            PlayAudio(MenuAudio.ClickInvalid);
    }

    private IEnumerator<Wait> WaitForRecord(SaveFileMetaData record)
    {
        while (!record.loaded)
        {
            m_Spinner?.Rotate(0f, 0f, m_DegreesPerSecond * Clock.frameTime);
            yield return Wait.NextFrame;
        }

        string type = record.saveType switch
        {
            SaveGameType.Manual => "Manual",
            SaveGameType.Autosave => "Autosave",
            _ => "Quick-Save",
        };
        Describe(record.title, type, $"{record.saveTime:d} {record.saveTime:T}", record.thumbnail);
        m_Spinner?.sceneObject.active = false;
    }

    private void Describe(string title, string type, string date, Texture? thumbnail)
    {
        label = title;
        m_TitleText?.text = title;
        m_TypeText?.text = $"Save Type: {type}";
        m_DateText.text = date;
        (m_ThumbnailImage.texture, m_ThumbnailImage.enabled) = (thumbnail, thumbnail is not null);
    }
}
