namespace VeskFPS.Samples;

/// <summary>A layer that is a column of widgets, and whose way back is wired in the scene.</summary>
public abstract class MenuColumn : MenuLayer
{
    /// <summary>What backing out of it does.</summary>
    [Designer] internal DesignerEvent m_OnBackButtonPressed = new();

    private MultiInputWidgetList? m_List;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        m_List = GetInParents<MultiInputWidgetList>();
    }

    public override void Back() => m_OnBackButtonPressed.Invoke();

    /// <summary>Call after showing or hiding widgets, so that keys skip the hidden ones.</summary>
    protected void RebuildNavigation() => m_List?.ResetWidgetNavigation();

    protected override void OnEnable() => RebuildNavigation();
}
