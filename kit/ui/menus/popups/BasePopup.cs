namespace VeskFPS.Samples;

/// <summary>A modal window of a menu. It can be shown over play while the menu itself is closed.</summary>
public abstract class BasePopup : MenuLayer
{
    public override void Back() => Close();

    /// <summary>Call it before passing an answer on, which may well ask for the next pop-up.</summary>
    protected void Close() => menu.ShowPopup(null);
}
