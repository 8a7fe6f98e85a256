/*
 * Routes keys and pointer clicks to one array of buttons. While the row has focus, left and right
 * move m_CurrIndex and submit invokes that button's event; a click ignores focus and index and
 * finds its button by position. m_ButtonImages runs parallel to m_Buttons, so one index serves
 * both.
 */
namespace VeskFPS.Samples;

/// <summary>Several buttons in one row. While it is focussed, left and right choose the one to press.</summary>
public class MultiInputButtonGroup : MultiInputFocusableWidget, IClickListener
{
    /// <summary>From left to right.</summary>
    [Designer] internal ButtonInfo[] m_Buttons = [];

    /// <summary>Whether pressing a button by key also lets go of the row.</summary>
    [Designer] internal bool m_DefocusOnPress;

    private UiImage?[] m_ButtonImages = [];
    private int m_CurrIndex;

    public ButtonInfo[] buttons => m_Buttons;

    public int currentIndex
    {
        get => m_CurrIndex;
        set
        {
            m_CurrIndex = Maths.Clamp(value, 0, m_Buttons.Length - 1);
            if (style is not { colours: var colours })
                return;

            ColourButtons(colours.normal);
            // Every button was just set to normal, which clears the previous choice. An index with
            // no image entry is skipped.
            m_ButtonImages.ElementAtOrDefault(m_CurrIndex)?.colour = colours.focussed;
        }
    }

    public override void OnSubmit()
    {
        // Past this check the index has a button to refer to.
        if (!isFocussed || m_Buttons.Length == 0)
        {
            base.OnSubmit();
            return;
        }

        m_Buttons[m_CurrIndex].onClick.Invoke();
        if (m_DefocusOnPress)
            RemoveFocus();

        UiStyle.ColourInfo colours = style!.colours;
        // Focus is read again here because RemoveFocus may have ended it, and the pulse must then
        // settle on the highlighted colour.
        PulseColour(m_ButtonImages[m_CurrIndex], colours.pressed, isFocussed ? colours.focussed : colours.highlighted);
        PlayAudio(MenuAudio.ClickValid);
    }

    public void OnClick(UiPointer pointer)
    {
        // A press that began between the buttons matches none and stays silent.
        if (Array.Find(m_Buttons, button => button.rect.Contains(pointer.pressPosition)) is not { } clicked)
            return;

        clicked.onClick.Invoke();
        PlayAudio(MenuAudio.ClickValid);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        ColourButtonsAtRest();
    }

    /// <summary>
    /// Wraps round: with three buttons, left from 0 gives 3 - 1 = 2, and right from 2 gives 0.
    /// </summary>
    protected override void FocusLeft() => currentIndex = (m_CurrIndex > 0 ? m_CurrIndex : m_Buttons.Length) - 1;

    protected override void FocusRight() => currentIndex = m_CurrIndex + 1 < m_Buttons.Length ? m_CurrIndex + 1 : 0;

    protected override void OnTakeFocus()
    {
        base.OnTakeFocus();
        currentIndex = 0;
    }

    protected override void OnLoseFocus()
    {
        base.OnLoseFocus();
        ColourButtonsAtRest();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Keeps the order of m_Buttons, with null for a button without an image.
        m_ButtonImages = Array.ConvertAll(m_Buttons, button => button.rect.Get<UiImage>());
    }

    private void ColourButtonsAtRest()
    {
        if (style is { colours: var colours })
            ColourButtons(widgetState == WidgetState.Highlighted ? colours.highlighted : colours.normal);
    }

    private void ColourButtons(Colour colour)
    {
        // Ends a running pulse first, so that it does not overwrite the colours set below.
        CompletePulse();
        foreach (UiImage? image in m_ButtonImages)
            image?.colour = colour;
    }

    public sealed class ButtonInfo
    {
        /// <summary>Where the button is. An image on it shows its state.</summary>
        [Designer] public UiRect rect = null!;

        /// <summary>Raised when it is pressed.</summary>
        [Designer] public DesignerEvent onClick = new();
    }
}
