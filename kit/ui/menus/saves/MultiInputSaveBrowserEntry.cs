namespace VeskFPS.Samples;

/// <summary>A row of the list of saves, which loads its file.</summary>
public sealed class MultiInputSaveBrowserEntry : SaveFileEntry
{
    /// <summary>The part that takes clicks.</summary>
    [Designer] internal UiRect m_LoadButton = null!;

    protected override bool customHeight => true;

    protected override UiRect clickArea => m_LoadButton;

    public override void Press() => Load();
}
