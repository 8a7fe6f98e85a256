namespace VeskFPS.Samples;

/// <summary>A row about a save with a load button of its own, for scenes that place and fill it themselves.</summary>
public sealed class SaveBrowserEntry : SaveFileEntry
{
    /// <summary>Loads the file. The row binds it.</summary>
    [Designer] internal MultiInputButton m_LoadButton = null!;

    protected override UiRect clickArea => m_LoadButton.rect;

    public override void Press() => OnLoadButtonClick();

    public void OnLoadButtonClick() => Load();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_LoadButton.onClick.AddListener(OnLoadButtonClick);
        ShowPlaceholders(k_Unknown, k_Unknown, null);
    }
}
