namespace VeskFPS.Samples;

/// <summary>
/// A panel that edits a group of settings as they are in force. There is no cancel: leaving it saves.
/// </summary>
public abstract class OptionsMenuPanel : MenuPanel
{
    private protected SettingLinks links { get; } = new();

    public override void Show()
    {
        base.Show();
        ResetOptions();
    }

    public override void Hide()
    {
        SaveOptions();
        base.Hide();
    }

    public void Save() => SaveOptions();

    protected abstract void SaveOptions();

    /// <summary>Makes the widgets show the settings.</summary>
    protected virtual void ResetOptions() => links.Load();

    /// <summary>For a widget that means something only while another is set a certain way.</summary>
    protected void ShowWidget(MultiInputWidget widget, bool shown)
    {
        widget.sceneObject.active = shown;
        RebuildNavigation();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        links.Release();
    }
}
