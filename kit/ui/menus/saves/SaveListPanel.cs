using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>A panel with a row for each save file. The rows exist only while it is shown.</summary>
public abstract class SaveListPanel<TRow> : MenuPanel where TRow : SaveFileEntry
{
    /// <summary>The first row, of which the others are copies; the first one below this object when not set.</summary>
    [Designer] internal TRow? m_Prototype;

    private readonly List<TRow> m_Entries = [];

    protected abstract SaveGameTypeFilter filter { get; }

    /// <summary>Rows at the top that stand for no file.</summary>
    protected abstract int leadingRows { get; }

    public override void Show()
    {
        if (m_Prototype is not null)
            MakeRows([]);
        base.Show();
        if (m_Prototype is not null)
            StartRoutine(ListSaves());
    }

    public override void Hide()
    {
        base.Hide();
        SaveGameManager.CancelLoadingFileMetaData();
        if (m_Prototype is not null)
            m_Entries.Resize(m_Prototype, leadingRows);
    }

    /// <param name="record">None for a leading row.</param>
    protected abstract void Fill(TRow row, SaveFileMetaData? record);

    protected override void OnValidate() => m_Prototype ??= GetInChildren<TRow>(includeInactive: true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveGameManager.CancelLoadingFileMetaData();
    }

    private IEnumerator<Wait> ListSaves()
    {
        // A busy manager lists nothing, and it stays busy for a moment after a save or another list.
        while (SaveGameManager.inProgress)
            yield return Wait.NextFrame;

        MakeRows(SaveGameManager.LoadFileMetaData(filter));
        RebuildNavigation();
        if (hasFocus)
            menu.ResetFocus();
    }

    private void MakeRows(SaveFileMetaData[] records)
    {
        m_Entries.Resize(m_Prototype!, leadingRows + records.Length);
        for (int i = 0; i < m_Entries.Count; i++)
            Fill(m_Entries[i], records.ElementAtOrDefault(i - leadingRows));
    }
}
