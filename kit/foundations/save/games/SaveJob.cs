namespace VeskSaveGames;

/// <summary>One save: gathered on the main thread, written on the save thread.</summary>
/// <param name="replaces">A file to delete once the new one is safely there.</param>
internal sealed class SaveJob(SaveGameManager manager, SaveGameType type, string title, FileInfo? replaces)
    : ISaveThreadJob
{
    private readonly DateTime m_SaveTime = DateTime.Now;
    private bool m_IsGathered;

    public void Process(SaveThread thread)
    {
        thread.RunOnMainThread(Gather());

        bool saved = m_IsGathered && manager.folder.Write(type, m_SaveTime, manager.serializer.WriteToStream);
        if (saved && replaces is not null)
            SaveFolder.Delete(replaces);

        thread.RunOnMainThread(saved ? manager.RefreshSaveLists() : ReportFailure());
    }

    private IEnumerator<Wait> Gather()
    {
        yield return Wait.EndOfFrame;

        // A save without a scene could never be loaded, and would push a good one out of the list.
        if (SaveGameManager.mainScene is null)
        {
            Log.Warning("The scene was unloaded before it could be saved");
            yield break;
        }

        manager.WriteGame(new SaveFileMetaData(title, type, SaveGameManager.GetThumbnail(type), m_SaveTime));
        m_IsGathered = true;
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> ReportFailure()
    {
        manager.serializer.Reset();
        SaveGameManager.RaiseSaveFailed(type);
        yield break;
    }
}
