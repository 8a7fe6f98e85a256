using static VeskFPS.Samples.MultiInputWidget;

namespace VeskFPS.Samples;

/// <summary>A plain button with the colours and sounds of the menu's widgets, for use outside their columns.</summary>
public sealed class UiStyledButton : UiButton
{
    /// <summary>Without one the button keeps its own look, and is silent.</summary>
    [Designer] internal UiStyle? m_Style;

    /// <summary>Raised when the player cancels while it is selected.</summary>
    [Designer] internal DesignerEvent m_OnCancel = new();

    private MenuAudioPlayer? m_MenuAudioPlayer;

    public UiStyle? style
    {
        get => m_Style;
        set
        {
            m_Style = value;
            SetUiStyle();
        }
    }

    public override void OnClick(UiPointer pointer) => OnSubmit();

    public override void OnSubmit()
    {
        base.OnSubmit();
        PlayAudio(MenuAudio.ClickValid);
    }

    public override void OnCancel() => m_OnCancel.Invoke();

    public override void OnNavigate(UiDirection direction)
    {
        if (Neighbour(direction) is not { isRunning: true } neighbour)
            return;

        neighbour.Select();
        PlayAudio(MenuAudio.Move);
    }

    protected override void OnCreate()
    {
        SetUiStyle();
        m_MenuAudioPlayer = GetInParents<MenuAudioPlayer>();
    }

    private void PlayAudio(MenuAudio kind) => m_Style?.Play(kind, m_MenuAudioPlayer);

    private void SetUiStyle()
    {
        if (m_Style is not { colours: var colours })
            return;

        tints =
            new ControlTints(colours.normal, colours.highlighted, colours.pressed, tints.selected, colours.disabled);
        target?.colour = Colour.White;
    }
}
