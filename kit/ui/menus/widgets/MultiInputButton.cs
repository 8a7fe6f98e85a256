namespace VeskFPS.Samples;

/// <summary>A row that raises an event. While it is not interactable it answers with the error sound.</summary>
public sealed class MultiInputButton : MultiInputPressableWidget
{
    /// <summary>Raised when it is pressed.</summary>
    [Designer] internal DesignerEvent m_OnClick = new();

    public DesignerEvent onClick => m_OnClick;

    public override void Press()
    {
        bool works = isInteractable;
        PlayClick(works);
        if (works)
            m_OnClick.Invoke();
    }
}
