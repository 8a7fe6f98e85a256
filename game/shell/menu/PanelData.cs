public enum PanelType
{
    /// <summary>A screen that takes part in the back stack.</summary>
    List,

    /// <summary>A screen shown over the stack without entering it.</summary>
    Popup,
}

/// <summary>Ties a screen's object to the menu state that shows it.</summary>
public struct PanelData
{
    /// <summary>The screen.</summary>
    [Designer] public SceneObject panelObject;

    /// <summary>The state in which it is shown.</summary>
    [Designer] public UI_STATE panel_Ui_State;

    /// <summary>Whether going back can return to it.</summary>
    [Designer] public PanelType panelType;
}
