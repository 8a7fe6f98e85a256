namespace VeskFPS.Samples;

/// <summary>The title screen's menu.</summary>
public sealed class MainMenu : BaseMenu
{
    /// <summary>The strip that it opens with.</summary>
    [Designer] internal MenuNavControls? m_StartingNavControls;

    public override void Show()
    {
        ShowNavControls(m_StartingNavControls);
        HidePanel();
        base.Show();
    }

    /// <summary>Does nothing: a scene binds its quit button to <see cref="OnQuitYes"/>, or asks first.</summary>
    public void OnPressQuit()
    {
    }

    public void OnQuitYes() => Device.Quit();

    public void OnQuitNo()
    {
    }
}
