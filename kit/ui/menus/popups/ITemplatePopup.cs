namespace VeskFPS.Samples;

/// <summary>The root of a template that a <see cref="TemplatePopupContainer"/> shows as a pop-up.</summary>
public interface ITemplatePopup
{
    UiControl? startingSelection { get; }

    BaseMenu? menu { get; }

    /// <summary>Called just before the menu shows it.</summary>
    void OnShow(BaseMenu menu);

    /// <summary>The player has backed out. The container closes after this, unless this has closed it.</summary>
    void Back();
}
