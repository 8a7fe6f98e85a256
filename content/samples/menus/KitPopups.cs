/*
 * Builds the pop-ups that a menu can raise, and the widgets they share with other menu code. Each
 * builder goes through AddWindow, which makes the panel, its crest and an inset body, and adds the
 * pop-up component. AddMessage puts a paragraph in that body and leaves room at the foot, which
 * the callers fill with buttons, a text field or a spinner. The buttons call back into the pop-up
 * they stand in. The quick options are added separately, so a menu can do without them.
 */
using System.Linq.Expressions;
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>One pop-up of every kind, for a menu to offer to whatever asks.</summary>
internal static class KitPopups
{
    private const float k_Width = 920f;
    private const float k_Height = 440f;
    private const float k_CrestSize = 112f;
    /// <summary>
    /// One row of buttons and the gap over it. Callers pass a multiple of it as the foot, so that
    /// the message ends above their controls.
    /// </summary>
    private const float k_ButtonRoom = ButtonBuilders.k_Height + Spacing.k_Apart;

    public static void AddTo(UiRect holder)
    {
        AddQuestion<ConfirmationPopup>(holder, "Confirmation", Icons.Alert);
        AddQuestion<PasswordPopup>(holder, "Password", Icons.Lock);
        AddInfo(holder);
        AddTextField(holder);
        // Has no controls, so it leaves no foot and its body is not needed.
        AddMessage<CountdownPopup>(holder, "Countdown", Icons.Clock, 300f, 0f, out _);

        // The spinner takes the room that buttons have elsewhere, so the message keeps clear of
        // it.
        var busy = AddMessage<SpinnerPopup>(holder, "Spinner", Icons.Clock, k_Height, k_ButtonRoom, out var body);
        busy.m_SpinnerTransform = body.Box("Foot").Sized(80f).At(Align.Bottom).Spinner(80f).transform;
        busy.m_SpinRate = -300f;
        holder.Box("Template Container").Fill().sceneObject.Add<TemplatePopupContainer>();
    }

    public static void AddQuickOptions(UiRect holder)
    {
        var popup = AddWindow<QuickOptionsPopup>(holder, "Quick Options", Icons.Gear, 1040f, 912f, out var body);
        var rows = body.Column("Rows", Spacing.k_Tight).Fill();
        rows.Label("Title", "QUICK OPTIONS", TextStyle.Title);
        // One slider serves twice: it shows the volume and is selected when the pop-up opens.
        popup.startingSelection = popup.m_MasterVolumeSlider = rows.SliderRow("Master Volume");
        popup.m_MusicVolumeSlider = rows.SliderRow("Music Volume");
        // The same lower limit as in the options panels, so that neither place can set a speed
        // that the other cannot show.
        popup.m_HorizontalSensitivitySlider = rows.SliderRow("Mouse Speed Across", OptionsPanels.k_LeastSensitivity);
        popup.m_VerticalSensitivitySlider = rows.SliderRow("Mouse Speed Up and Down", OptionsPanels.k_LeastSensitivity);
        popup.m_InvertMouseToggle = rows.ToggleRow("Invert Mouse");
        popup.m_FovSlider = rows.SliderRow("Field of View");
        popup.m_HeadBobSlider = rows.SliderRow("Head Bob");
        popup.m_VsyncChoice = rows.ChoiceRow("Vertical Sync", OptionsPanels.VsyncOptions);
        // Takes up the spare height and so pushes OK to the bottom of the column.
        rows.Box("Gap").Grows();
        rows.Widget<MultiInputButton>("OK", style: WidgetStyle.Buttons).Calls(() => popup.OnOK())
            .m_LabelText!.alignment = Align.Centre;

        // Only strips and panels link their widgets as they show.
        rows.sceneObject.Add<MultiInputWidgetList>().ResetWidgetNavigation();
    }

    extension(UiComponent parent)
    {
        /// <summary>Most of a ring, to be turned.</summary>
        public UiImage Spinner(float size) => parent.Image("Spinner", Plates.BoldRing, Theme.Blaze).Sized(size)
            .With(ring => (ring.fillKind, ring.fill) = (FillKind.Clockwise, 0.75f));

        /// <summary>A captioned button with the widgets' colours and sounds.</summary>
        public UiStyledButton StyledButton(string caption, Expression<Action> call)
        {
            var style = WidgetStyle.Buttons;
            var button = parent.Piece<UiStyledButton>(caption).Sized(280f, ButtonBuilders.k_Height);
            // Silent and the null hover sound below leave the sounds to the style alone.
            button.Dressed(ButtonLook.Secondary, Spacing.k_ControlRadius).Silent().Calls(call);
            button.Label("Caption", caption, TextStyle.Button).Fill(Spacing.k_Near);
            (button.m_Style, button.hoverSound) = (style, null);
            // Gives a selected button the highlighted colour, so that keys or a gamepad mark it
            // just as the mouse does.
            button.tints = button.tints with { selected = style.colours.highlighted };
            return button;
        }
    }

    /// <summary>
    /// NO is selected at the start, so a hasty press of the confirm key declines. The pop-up has to
    /// exist before its buttons, whose calls refer to it.
    /// </summary>
    private static void AddQuestion<T>(UiRect holder, string name, Sprite crest) where T : QuestionPopup<T>, new()
    {
        var popup = AddMessage<T>(holder, name, crest, k_Height, k_ButtonRoom, out var body);
        var buttons = ButtonsOf(body);
        buttons.StyledButton("YES", () => popup.OnConfirmationYes());
        popup.startingSelection = buttons.StyledButton("NO", () => popup.OnConfirmationNo());
    }

    private static void AddInfo(UiRect holder)
    {
        var popup = AddMessage<InfoPopup>(holder, "Info", Icons.Info, 560f, k_ButtonRoom, out var body);
        popup.startingSelection = ButtonsOf(body).StyledButton("OK", () => popup.OnOK());
    }

    private static void AddTextField(UiRect holder)
    {
        // Two rows of foot: the lower for the buttons, the upper for the text field.
        var popup =
            AddMessage<TextFieldPopup>(holder, "Text Field", Icons.Contract, 520f, 2f * k_ButtonRoom, out var body);
        // Raised by one button row and a small gap, so the field stands over the buttons. It is
        // also what the player can type in at once.
        popup.startingSelection = popup.m_InputField =
            body.TextField("Text").At(Align.Bottom, 0f, k_ButtonRoom + Spacing.k_Tight).Sized(584f, 72f);
        var buttons = ButtonsOf(body);
        // Hands over the caption, not the button, so that the pop-up can change the wording.
        popup.m_ConfirmButtonText = buttons.StyledButton("CONFIRM", () => popup.OnConfirmButton()).caption;
        buttons.StyledButton("CANCEL", () => popup.OnCancelButton());
    }

    private static UiRow ButtonsOf(UiRect body) =>
        body.Row("Buttons", Spacing.k_Apart).AlongBottom(ButtonBuilders.k_Height);

    /// <param name="foot">The height left free under the message.</param>
    private static T AddMessage<T>(UiRect holder, string name, Sprite crest, float height, float foot, out UiRect body)
        where T : MessagePopup<T>, new()
    {
        var popup = AddWindow<T>(holder, name, crest, k_Width, height, out body);
        // Starts empty, and its bottom edge stops short by the foot.
        popup.m_MessageText = body.Paragraph("Message", "", TextStyle.Body with { size = 34f })
            .Fill(new Edges(0f, 0f, 0f, foot));
        return popup;
    }

    /// <summary>
    /// Leaves the body to the caller through the out parameter. The component goes on the panel's
    /// own object, so a pop-up and its window are one.
    /// </summary>
    private static T AddWindow<T>(UiRect holder, string name, Sprite crest, float width, float height, out UiRect body)
        where T : BasePopup, new()
    {
        var panel = holder.Panel($"{name} Pop-up").Sized(width, height).PopsIn();
        // Half the crest stands above the panel's top edge and half below it.
        panel.Medallion("Crest", crest, k_CrestSize).At(Align.Top, 0f, k_CrestSize / 2f);
        // The top inset clears the lower half of the crest, 112 / 2 = 56, and adds a small gap.
        body = panel.Box("Body")
            .Fill(new Edges(Spacing.k_Margin, Spacing.k_Margin) with { top = k_CrestSize / 2f + Spacing.k_Near });
        return panel.sceneObject.Add<T>();
    }
}
