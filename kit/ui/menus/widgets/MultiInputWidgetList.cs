namespace VeskFPS.Samples;

/// <summary>Makes a column of the active widgets below it, in which up and down wrap around.</summary>
public sealed class MultiInputWidgetList : Component
{
    /// <summary>The columns that left and right lead to.</summary>
    [Designer] internal MultiInputWidgetList? m_NavigateLeft, m_NavigateRight;

    public void ResetWidgetNavigation()
    {
        List<MultiInputWidget> widgets = GetAllInChildren<MultiInputWidget>();
        int count = widgets.Count;
        for (int i = 0; i < count; i++)
        {
            widgets[i].above = count > 1 ? widgets[(i + count - 1) % count] : null;
            widgets[i].below = count > 1 ? widgets[(i + 1) % count] : null;
        }
    }

    public void SelectFirst() => GetInChildren<MultiInputWidget>()?.Select();

    public void SelectDirection(UiDirection direction)
    {
        MultiInputWidgetList? neighbour = direction switch
        {
            UiDirection.Left => m_NavigateLeft,
            UiDirection.Right => m_NavigateRight,
            _ => null,
        };
        if (neighbour is { isRunning: true })
            neighbour.SelectFirst();
    }
}
