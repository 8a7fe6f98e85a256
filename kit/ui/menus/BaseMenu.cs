using VeskFPS.Constants;

namespace VeskFPS.Samples;

/// <summary>
/// Shows at most one each of the strips, panels and pop-ups below it. They are authored active: it finds them in its
/// first frame and puts them away, early enough for other components to ask for a pop-up as they start.
/// </summary>
[ExecutionOrder(-10)]
public abstract class BaseMenu : FpsInput
{
    /// <summary>The full-screen layer behind a pop-up. An image on it is what dims the screen.</summary>
    [Designer] internal SceneObject m_PopupSurround = null!;

    /// <summary>Whether it opens in its first frame.</summary>
    [Designer] internal bool m_ShowOnStart;

    private MenuNavControls? m_CurrentNavControls;
    private MenuPanel? m_CurrentPanel;
    private BasePopup? m_CurrentPopup;

    /// <summary>The pop-up found the input with a menu already, and so has none to give back.</summary>
    private bool m_MenuPopup;

    private bool m_IsCancelDue;

    public sealed override FpsInputContext inputContext => FpsInputContext.Menu;

    private MenuLayer? innermostLayer => m_CurrentPopup ?? m_CurrentPanel ?? (MenuLayer?)m_CurrentNavControls;

    public virtual void Cancel() => innermostLayer?.Back();

    public virtual void Show()
    {
        HidePopup();
        ResetFocus();
        PushContext();
    }

    public virtual void Hide()
    {
        HidePanel();
        HideNavControls();
        HidePopup();
        PopContext();
    }

    public void ShowNavControls(MenuNavControls? navControls) => Replace(ref m_CurrentNavControls, navControls);

    public void ShowPanel(MenuPanel? panel) => Replace(ref m_CurrentPanel, panel);

    public void HideNavControls() => ShowNavControls(null);

    public void HidePanel() => ShowPanel(null);

    /// <summary>With none, closes the present pop-up and gives the focus back to what lies under it.</summary>
    public void ShowPopup(BasePopup? popup, bool dimBackground = true)
    {
        if (popup == m_CurrentPopup)
            return;

        HidePopup();
        m_CurrentPopup = popup;
        if (popup is not null)
        {
            m_PopupSurround.active = true;
            m_PopupSurround.Get<UiImage>()?.enabled = dimBackground;
            popup.Show();
            m_MenuPopup = currentContext == FpsInputContext.Menu;
            if (!m_MenuPopup)
                PushContext();
            HudHider.HideHUD();
        }
        ResetFocus();
    }

    public void HidePopup()
    {
        if (m_CurrentPopup is not { } popup)
            return;

        m_CurrentPopup = null;
        popup.Hide();
        if (!m_MenuPopup)
            PopContext();
        m_PopupSurround.active = false;
        HudHider.ShowHUD();
    }

    public void ResetFocus() => innermostLayer?.hasFocus = true;

    public void SetFocus(Focusable? focusable)
    {
        if (focusable.Exists())
            focusable.hasFocus = true;
        else
            Focusable.ClearFocus();
    }

    public void OnPopupSurroundPressed() => m_CurrentPopup?.Back();

    // Only showing it takes the input.
    protected override void OnEnable()
    {
    }

    protected override void OnStart()
    {
        m_PopupSurround.active = false;
        PutAway<MenuNavControls>();
        PutAway<MenuPanel>();
        PutAway<BasePopup>();
        if (m_ShowOnStart)
            Show();
    }

    protected override void UpdateInput() =>
        m_IsCancelDue = GetButtonDown(FpsInputButton.Cancel) || GetButtonDown(FpsInputButton.Back);

    // Once the character has had its turn, or the press that closes the menu would also make it crouch.
    protected override void OnLateFrame()
    {
        if (!m_IsCancelDue)
            return;

        m_IsCancelDue = false;
        Cancel();
    }

    private void PutAway<T>() where T : MenuLayer
    {
        foreach (T layer in GetAllInChildren<T>(includeInactive: true))
        {
            layer.Initialise(this);
            layer.sceneObject.active = false;
        }
    }

    private void Replace<T>(ref T? current, T? next) where T : MenuLayer
    {
        if (next == current)
            return;

        current?.Hide();
        current = next;
        next?.Show();
        ResetFocus();
    }
}
