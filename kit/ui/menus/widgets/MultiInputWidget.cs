namespace VeskFPS.Samples;

/// <summary>
/// A row of a menu that works alike with pointer, keys and gamepad. Left and right lead to the neighbouring columns,
/// unless the widget is focussed: then they edit it.
/// </summary>
public abstract class MultiInputWidget : UiControl
{
    /// <summary>Without one the widget keeps its own look, and is silent.</summary>
    [Designer] internal UiStyle? m_Style;

    /// <summary>Coloured to show the state.</summary>
    [Designer] internal UiImage[] m_Backgrounds = [];

    /// <summary>Show the label and the description.</summary>
    [Designer] internal UiText? m_LabelText, m_DescriptionText;

    /// <summary>The texts that show its value.</summary>
    [Designer] internal UiText[] m_ControlsText = [];

    /// <summary>What the widget is called.</summary>
    [Designer] internal string m_Label = "Label";

    /// <summary>A second line, which makes the widget taller.</summary>
    [Designer] internal string m_Description = "";

    private static MultiInputWidget? m_CurrentlyFocussed;

    private MenuAudioPlayer? m_MenuAudioPlayer;
    private WidgetState m_WidgetState;
    private Routine? m_PulseColourRoutine;
    private UiImage? m_PulseImage;
    private Colour m_PulseCompleteColour = Colour.White;

    public enum WidgetState
    {
        Normal,
        Highlighted,
        Focussed,
        Pressed,
        Disabled,
    }

    public enum MenuAudio
    {
        Move,
        ClickValid,
        ClickInvalid,
    }

    /// <summary>The one widget that left and right are editing.</summary>
    public static MultiInputWidget? currentlyFocussed
    {
        get => m_CurrentlyFocussed;
        set
        {
            m_CurrentlyFocussed?.OnLoseFocus();
            m_CurrentlyFocussed = value;
            m_CurrentlyFocussed?.OnTakeFocus();
        }
    }

    /// <summary>Outlasts the selection itself, until that widget is hidden.</summary>
    public static MultiInputWidget? lastSelected { get; private set; }

    /// <summary>Whether keys or a gamepad have ever moved from a widget.</summary>
    public static bool usingMoveEvents { get; private set; }

    public UiStyle? style
    {
        get => m_Style;
        set
        {
            m_Style = value;
            SetUiStyle();
        }
    }

    public string label
    {
        get => m_Label;
        set
        {
            m_Label = value;
            m_LabelText?.text = value;
        }
    }

    public string description
    {
        get => m_Description;
        set
        {
            m_Description = value;
            if (m_DescriptionText is null)
                return;

            m_DescriptionText.text = value;
            m_DescriptionText.sceneObject.active = value.Length > 0;
            CheckHeight();
        }
    }

    public MultiInputWidgetList? parentList { get; private set; }

    public MultiInputWidgetLayout? parentLayout { get; private set; }

    public UiImage? focussedSelection { get; set; }

    /// <summary>Stays as it is without a style.</summary>
    public WidgetState widgetState
    {
        get => m_WidgetState;
        protected set
        {
            if (m_Style is not { colours: var colours })
                return;

            m_WidgetState = value;
            foreach (UiImage background in m_Backgrounds)
            {
                background.colour = value switch
                {
                    WidgetState.Normal => colours.normal,
                    WidgetState.Highlighted => colours.highlighted,
                    WidgetState.Focussed => colours.focussed,
                    WidgetState.Disabled => colours.disabled,
                    _ => background.colour,
                };
            }
        }
    }

    /// <summary>Whether it keeps the height that it was made with, in place of the style's.</summary>
    protected virtual bool customHeight => false;

    protected bool isFocussed => m_WidgetState == WidgetState.Focussed;

    private WidgetState restingState =>
        isSelected ? WidgetState.Highlighted : interactable ? WidgetState.Normal : WidgetState.Disabled;

    public void SetInteractable(bool works)
    {
        interactable = works;
        RefreshInteractable();
    }

    /// <summary>Shows a change of <see cref="UiControl.interactable"/>.</summary>
    public void RefreshInteractable()
    {
        widgetState = restingState;
        if (!interactable && isRunning)
            parentList?.SelectFirst();
    }

    public void RemoveFocus()
    {
        if (isFocussed)
            widgetState = restingState;
        if (currentlyFocussed == this)
            currentlyFocussed = null;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        parentLayout?.OnWidgetSelected(this);
        widgetState = WidgetState.Highlighted;
        lastSelected = this;
    }

    public override void OnDeselect()
    {
        RemoveFocus();
        widgetState = restingState;
    }

    public override void OnPointerEnter(UiPointer pointer)
    {
        base.OnPointerEnter(pointer);

        // A row that keys have scrolled under a resting pointer must not take the selection from them.
        if (isInteractable && (!Ui.isNavigating || pointer.delta != Vector2.Zero))
            Select();
    }

    public override void OnNavigate(UiDirection direction)
    {
        usingMoveEvents = true;
        switch (direction)
        {
            case UiDirection.Left when isFocussed:
                FocusLeft();
                break;
            case UiDirection.Right when isFocussed:
                FocusRight();
                break;
            case var _ when !isFocussed:
                SelectDirection(direction);
                break;
        }
    }

    protected virtual void OnTakeFocus() => VeskFpsInputManager.PushEscapeHandler(RemoveFocus);

    protected virtual void OnLoseFocus() => VeskFpsInputManager.PopEscapeHandler(RemoveFocus);

    protected virtual void SelectDirection(UiDirection direction)
    {
        if (direction is UiDirection.Up or UiDirection.Down)
            base.OnNavigate(direction);
        else if (parentList is not null)
            parentList.SelectDirection(direction);
        else
            return;

        PlayAudio(MenuAudio.Move);
    }

    protected virtual void FocusLeft()
    {
    }

    protected virtual void FocusRight()
    {
    }

    protected void PlayAudio(MenuAudio kind) => m_Style?.Play(kind, m_MenuAudioPlayer);

    /// <summary>Sounds whether something worked.</summary>
    protected void PlayClick(bool valid) => PlayAudio(valid ? MenuAudio.ClickValid : MenuAudio.ClickInvalid);

    /// <summary>Flashes an image. One that is still flashing gets its final colour at once.</summary>
    protected void PulseColour(UiImage? image, Colour pulseColour, Colour completeColour)
    {
        CompletePulse();
        if (image is null || m_Style is null)
            return;

        (m_PulseImage, m_PulseCompleteColour) = (image, completeColour);
        image.colour = pulseColour;
        m_PulseColourRoutine = StartRoutine(CompletePulseAfter(m_Style.inputPulseDuration));
    }

    protected void CompletePulse()
    {
        m_PulseColourRoutine?.Stop();
        m_PulseImage?.colour = m_PulseCompleteColour;
        (m_PulseColourRoutine, m_PulseImage) = (null, null);
    }

    protected override void OnCreate() => m_MenuAudioPlayer = GetInParents<MenuAudioPlayer>();

    protected override void OnEnable()
    {
        base.OnEnable();
        parentList = GetInParents<MultiInputWidgetList>();
        parentLayout = GetInParents<MultiInputWidgetLayout>();
        SetUiStyle();
        widgetState = restingState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CompletePulse();
        if (lastSelected == this)
            lastSelected = null;
    }

    private static void Letter(UiText? text, Font? font, int size, Colour colour)
    {
        if (text is not null)
            (text.font, text.fontSize, text.colour) = (font ?? text.font, size, colour);
    }

    private void SetUiStyle()
    {
        if (m_Style is not { textInfo: var lettering })
            return;

        foreach (UiImage background in m_Backgrounds)
            (background.sprite, background.colour) = (m_Style.background, m_Style.colours.normal);

        Letter(m_LabelText, lettering.font, lettering.headerFontSize, lettering.headerColour);
        Letter(m_DescriptionText, lettering.font, lettering.descriptionFontSize, lettering.descriptionColour);
        foreach (UiText text in m_ControlsText)
            Letter(text, lettering.font, lettering.controlFontSize, lettering.controlColour);
        CheckHeight();
    }

    private void CheckHeight()
    {
        if (!customHeight && m_Style is not null)
            rect.height = m_DescriptionText is { sceneObject.active: true } ? m_Style.heightLarge : m_Style.heightSmall;
    }

    private IEnumerator<Wait> CompletePulseAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        CompletePulse();
    }
}
