namespace VeskFPS.Samples;

/// <summary>Scrolls the view on its object just far enough to show the selected widget.</summary>
public sealed class MultiInputWidgetScrollViewLayout : MultiInputWidgetLayout
{
    private UiScrollView? m_ScrollRect;

    public override void OnWidgetSelected(MultiInputWidget widget)
    {
        // A panel selects its first row in the call that shows it, before anything has been laid out.
        Ui.Arrange();
        m_ScrollRect?.Reveal(widget.rect);
    }

    protected override void OnCreate() => m_ScrollRect = Get<UiScrollView>();
}
