namespace VeskFPS.Samples;

/// <summary>A heading that folds the rows under it away.</summary>
public sealed class MultiInputGroup : MultiInputPressableWidget
{
    /// <summary>The part that takes clicks.</summary>
    [Designer] internal UiRect m_ExpandButton = null!;

    /// <summary>Whether it is open at first.</summary>
    [Designer] internal bool m_StartExpanded;

    /// <summary>Shows the style's sign for what a press would do.</summary>
    [Designer] internal UiImage m_IconImage = null!;

    /// <summary>Active while it is open.</summary>
    [Designer] internal SceneObject[] m_Contents = [];

    private bool m_Expanded;

    public bool expanded
    {
        get => m_Expanded;
        set
        {
            m_Expanded = value;
            ShowContents();
            parentList?.ResetWidgetNavigation();
            m_IconImage.sprite = value ? style?.icons.collapse : style?.icons.expand;
        }
    }

    public SceneObject[] contents
    {
        get => m_Contents;
        set
        {
            m_Contents = value;
            ShowContents();
        }
    }

    protected override UiRect clickArea => m_ExpandButton;

    public override void Press()
    {
        expanded = !expanded;
        PlayAudio(MenuAudio.ClickValid);
    }

    protected override void OnStart() => expanded = m_StartExpanded;

    private void ShowContents()
    {
        foreach (SceneObject content in m_Contents)
            content.active = m_Expanded;
    }
}
