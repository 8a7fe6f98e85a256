/*
 * Builds the rows of menus and panels as extensions of UiComponent, so that a caller adds a
 * finished row to a column in one call. Widget lays the base down: background, rims, label, hidden
 * description and style. ValueRow calls it and adds a box for controls at the right, which
 * SliderRow, ButtonsRow and Cycler then fill; ChoiceRow and ToggleRow go through Cycler. The
 * methods store the parts they make in the widget's fields and return the widget, and keep no
 * state of their own.
 */
using System.Linq.Expressions;
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The kit's widgets, as rows of a column.</summary>
internal static class WidgetBuilders
{
    /// <summary>The width of the controls at the right of a row.</summary>
    private const float k_ControlsWidth = 500f;

    private const float k_ControlHeight = 48f;
    private const float k_ReadoutWidth = 92f;

    /// <summary>Binds a press, as in <c>Calls(() => menu.Hide())</c>.</summary>
    public static MultiInputButton Calls(this MultiInputButton button, Expression<Action> call) =>
        button.With(button => button.onClick.Bind(call));

    extension(UiComponent column)
    {
        /// <summary>A row with a label and, once it is given one, a description under that.</summary>
        /// <param name="margins">Left free for pictures and controls.</param>
        public T Widget<T>(string label, Edges margins = default, UiStyle? style = null)
            where T : MultiInputWidget, new()
        {
            // Without a style of its own a row takes the panel look. The style also gives the row
            // its height, so it has to be settled before the row is sized.
            style ??= WidgetStyle.Rows;
            var row = column.Piece<T>(label).Sized(400f, style.heightSmall);
            row.m_Backgrounds = [row.Plate("Face", style.colours.normal).Fill().Shaded(0.84f)];
            row.Rim(Theme.Cream.WithAlpha(0.1f));
            // The brighter rim marks the selected row. It starts disabled, or a new row would look
            // selected at once.
            row.selectionMark = row.Rim(Theme.Cream).With(mark => mark.enabled = false);
            (row.searchesNeighbours, row.disabledAlpha) = (false, 0.45f);

            // The caller's margins cover only what lies beside the texts. The usual gap is added
            // to them at left and right, so a row with no margins still keeps its words off the
            // edges.
            var texts = row.Column("Texts", 0f, Align.Left)
                .Fill(margins with { left = margins.left + Spacing.k_Apart, right = margins.right + Spacing.k_Apart });
            row.m_LabelText = texts.Label("Label", label, TextStyle.Body, Align.Left);
            row.m_DescriptionText = texts.Label("Description", "", TextStyle.Note, Align.Left).Hidden();
            (row.style, row.label) = (style, label);
            return row;
        }

        /// <summary>A button of a strip.</summary>
        public MultiInputButton StripButton(string caption, Sprite icon)
        {
            // The left margin of 60 makes room for the icon. The icon is 40 wide and starts one
            // gap in, and the text starts at 60 plus the same gap, which leaves 20 between them.
            var button = column.Widget<MultiInputButton>(caption, new Edges(60f, 0f, 0f, 0f), WidgetStyle.Buttons);
            button.m_LabelText!.letterSpacing = TextStyle.Button.tracking;
            button.Icon("Icon", icon, 40f).At(Align.Left, Spacing.k_Apart);
            return button;
        }

        /// <summary>A button among the rows of a panel.</summary>
        public MultiInputButton ButtonRow(string label, Sprite icon) => column.Widget<MultiInputButton>(label)
            .With(button => button.Icon("Icon", icon, 32f, Theme.Brass).At(Align.Right, -Spacing.k_Apart));

        public MultiInputGroup HeadingRow(string label)
        {
            var heading = column.Widget<MultiInputGroup>(label, style: WidgetStyle.Headings);
            // The heading starts expanded, so it starts with the up arrow, the same picture that
            // WidgetStyle gives for collapsing.
            heading.m_IconImage = heading.Icon("Icon", Icons.Up, 32f, Theme.Brass).At(Align.Right, -Spacing.k_Apart);
            (heading.m_ExpandButton, heading.m_StartExpanded) = (heading.rect, true);
            return heading;
        }

        public MultiInputSlider SliderRow(string label, int least = 0, int most = 100)
        {
            var slider = column.ValueRow<MultiInputSlider>(label, out var controls);
            (slider.m_MinValue, slider.m_MaxValue, slider.m_SelectionColor) =
                (least, most, Theme.Blaze.WithAlpha(0.6f));

            // The track stops short of the right edge by the readout's width and a small gap, so
            // the bar and the number never share space.
            var track = controls.Box("Track").Fill(new Edges(0f, 0f, k_ReadoutWidth + Spacing.k_Tight, 0f));
            slider.m_DecrementButton = track.Arrow("Less", slider.style!.icons.minus, Align.Left);
            slider.m_IncrementButton = track.Arrow("More", slider.style.icons.plus, Align.Right);
            // The bar is inset by one control height at both ends, which is the width of the
            // square arrow buttons. Of the 500 for controls, 92 go to the readout and 96 to the
            // arrows, so the bar gets 312 less the small gap.
            slider.m_SliderRect = track.Box("Bar").Fill(new Edges(k_ControlHeight, 0f));
            // The groove is stretched along the middle line of the bar. Its inset of -6 above and
            // below grows it to a height of 12, the same as the fill.
            var bar = slider.m_SliderRect.Plate("Groove", Theme.Night.WithAlpha(0.85f))
                .Span(Align.Left, Align.Right, new Edges(Spacing.k_Apart, -6f));
            var fill = bar.Plate("Fill", Theme.Blaze).Sized(0f, 12f).At(Align.Left);
            // The knob hangs on a box of no width at the right end of the fill. It therefore
            // follows the fill's width, and nothing has to move it separately.
            fill.Box("End").Sized(0f).At(Align.Right).Image("Knob", Plates.Disc, Theme.Cream).Sized(26f).Shaded(0.85f);
            (slider.m_SliderBarRect, slider.m_SliderFillRect) = (bar.rect, fill.rect);

            slider.m_ReadoutRect = controls.Well("Number").AlongRight(k_ReadoutWidth).rect;
            slider.m_Readout = slider.m_ReadoutRect.Label("Readout", "", TextStyle.Body).Fill();
            slider.m_ControlsText = [slider.m_Readout];
            return slider;
        }

        public MultiInputMultiChoice ChoiceRow(string label, params string[] options) =>
            column.Cycler<MultiInputMultiChoice>(label, options);

        // The order of the options matters: Off is index 0 and On is index 1.
        public MultiInputToggle ToggleRow(string label) => column.Cycler<MultiInputToggle>(label, ["Off", "On"])
            .With(toggle => toggle.m_ToggleType = MultiInputToggle.ToggleType.OnOff);

        /// <summary>A row with equal buttons side by side.</summary>
        public T ButtonsRow<T>(string label, params string[] captions) where T : MultiInputButtonGroup, new()
        {
            var group = column.ValueRow<T>(label, out var controls);
            var well = controls.Plate("Well", Theme.Night.WithAlpha(0.7f)).Fill(-4f);
            var row = well.Row("Buttons", 4f).Fill(4f).With(row => row.stretches = true);
            // The plates are gathered into an array because they are used twice below. A lazy
            // query would run again for the second use and add another set of plates to the row.
            // Each plate is named after its caption, and the label below reads its text from that
            // name.
            UiImage[] buttons = [.. captions.Select(caption => row.Plate(caption, Theme.Moss, 10f).Grows())];
            group.m_ControlsText =
                [.. buttons.Select(button => button.Label("Caption", button.name, TextStyle.Body).Fill(4f))];
            group.m_Buttons =
                [.. buttons.Select(button => new MultiInputButtonGroup.ButtonInfo { rect = button.rect })];
            return group;
        }

        private T Cycler<T>(string label, string[] options) where T : MultiInputMultiChoiceBase, new()
        {
            // Choices and toggles share this layout: an arrow at each end and a well between them,
            // inset by an arrow's width and a small gap on both sides.
            var choice = column.ValueRow<T>(label, out var controls);
            choice.m_PrevButton = controls.Arrow("Less", choice.style!.icons.left, Align.Left);
            choice.m_NextButton = controls.Arrow("More", choice.style.icons.right, Align.Right);
            choice.m_Readout = controls.Well("Well").Fill(new Edges(k_ControlHeight + Spacing.k_Tight, 0f))
                .Label("Readout", "", TextStyle.Body).Fill();
            (choice.m_ControlsText, choice.m_Options) = ([choice.m_Readout], options);
            return choice;
        }

        private T ValueRow<T>(string label, out UiRect controls) where T : MultiInputWidget, new()
        {
            // The right margin keeps the label and description clear of the controls. ValueRow
            // returns the widget and gives the box through the out parameter, because callers have
            // to fill the one and wire it to the other.
            var row = column.Widget<T>(label, new Edges(0f, 0f, k_ControlsWidth, 0f));
            controls = row.Box("Controls").Sized(k_ControlsWidth, k_ControlHeight).At(Align.Right, -12f);
            return row;
        }

        // Makes a square well with a picture in it and returns just its rectangle. It binds no
        // press itself; the widget that is given the rectangle has to respond to it.
        private UiRect Arrow(string name, Sprite? icon, Vector2 side) => column.Well(name).Sized(k_ControlHeight)
            .At(side)
            .With(well => well.Icon("Icon", icon, 26f, Theme.Brass)).rect;
    }
}
