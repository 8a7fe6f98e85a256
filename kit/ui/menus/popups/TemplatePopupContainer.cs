namespace VeskFPS.Samples;

/// <summary>Shows a copy of a template as a pop-up. The copy lives for as long as it is shown.</summary>
public sealed class TemplatePopupContainer : RegisteredPopup<TemplatePopupContainer>
{
    private ITemplatePopup? m_Popup;

    /// <returns>The copy; none without a template, or where no menu carries a container.</returns>
    public static T? ShowTemplatePopup<T>(T? template, bool dimBackground = true) where T : Component, ITemplatePopup
    {
        if (instance is not { } container || !template.Exists())
            return null;

        if (container.m_Popup is not null)
            container.Close();

        T content = Template.Instantiate(template);
        content.transform.SetParent(container.transform);
        content.transform.localScale = Vector3.One;
        content.transform.localPosition = Vector3.Zero;

        container.m_Popup = content;
        content.OnShow(container.menu);
        container.startingSelection = content.startingSelection;
        container.menu.ShowPopup(container, dimBackground);
        return content;
    }

    public override void Hide()
    {
        base.Hide();
        if (m_Popup is Component content)
        {
            // It lasts until the end of the frame, and the container may show again before that.
            content.sceneObject.active = false;
            content.sceneObject.Destroy();
        }
        m_Popup = null;
        startingSelection = null;
    }

    public override void Back()
    {
        ITemplatePopup? content = m_Popup;
        content.OrNone()?.Back();
        if (m_Popup == content)
            base.Back();
    }
}
