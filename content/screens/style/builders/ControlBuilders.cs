namespace Highseat.Content;

/// <summary>Sliders, bars, scroll views, text fields and the on-screen stand-ins for devices.</summary>
public static class ControlBuilders
{
    private const float k_TrackWidth = 14f;
    private const float k_HandleSize = 40f;
    private const float k_ScrollbarWidth = 10f;

    /// <summary>Room inside a scroll view for the shadow and the swelling of the buttons in it.</summary>
    private const float k_ScrollPadding = 12f;

    /// <summary>Lightens a slider's or a bar's track, which would vanish in a well or at the foot of a panel.</summary>
    public static UiSlider OnDark(this UiSlider slider) =>
        slider.With(slider => slider.fill!.transform.parent!.Get<UiImage>()!.colour = Theme.Moss);

    extension(UiComponent parent)
    {
        /// <summary>A slider from 0 to 1.</summary>
        public UiSlider Slider(string name, float value = 0f, bool vertical = false)
        {
            const float length = 400f;
            const float breadth = 56f;
            var slider = parent.Piece<UiSlider>(name).Sized(vertical ? breadth : length, vertical ? length : breadth);
            var margins = new Vector2(k_HandleSize / 2f, -k_TrackWidth / 2f);
            var track = slider.Plate("Track", Theme.Night.WithAlpha(0.85f));
            if (vertical)
                track.Span(Align.Bottom, Align.Top, new Edges(margins.Y, margins.X));
            else
                track.Span(Align.Left, Align.Right, new Edges(margins.X, margins.Y));

            slider.fill = track.Plate("Fill", Theme.Blaze).Fill()
                .With(fill => fill.fillKind = vertical ? FillKind.Upwards : FillKind.Rightwards);
            slider.handle = track.Box("Handle").Sized(k_HandleSize);
            slider.handle.Plate("Shadow", Colour.Black.WithAlpha(0.5f), k_HandleSize, Plates.Shadow)
                .Fill(new Edges(0f, 3f, 0f, -5f));
            slider.target = slider.handle.Image("Knob", Plates.Disc).Fill().Shaded(0.85f);
            slider.selectionMark = slider.handle.Image("Mark", Plates.Ring, Theme.Cream).Fill(-8f);
            slider.tints = new ControlTints(Theme.Cream, Colour.White, Theme.Brass, Colour.White, Theme.Sage);
            (slider.vertical, slider.disabledAlpha, slider.hoverSound) = (vertical, 0.5f, InterfaceSounds.Hover);
            slider.SetSilently(value);
            return slider;
        }

        /// <summary>A bar that only the game sets. Its <see cref="UiSlider.fill"/> is the coloured image.</summary>
        public UiSlider Bar(string name, float value = 0f, Colour? colour = null)
        {
            var track = parent.Plate(name, Theme.Night.WithAlpha(0.85f)).Sized(400f, 22f);
            var fill = track.Plate("Fill", colour ?? Theme.Blaze).Fill(3f).Shaded(0.8f);
            var bar = track.sceneObject.Add<UiSlider>(
                bar => (bar.fill, bar.interactable, bar.navigable) = (fill, false, false));
            bar.SetSilently(value);
            return bar;
        }

        /// <summary>A ring that fills clockwise.</summary>
        /// <param name="fill">The coloured image, for the game to set.</param>
        public UiImage Dial(string name, float size, out UiImage fill, Colour? colour = null)
        {
            var track = parent.Image(name, Plates.BoldRing, Theme.Night.WithAlpha(0.7f)).Sized(size);
            fill = track.Image("Fill", Plates.BoldRing, colour ?? Theme.Blaze).Fill()
                .With(image => image.fillKind = FillKind.Clockwise);
            return track;
        }

        /// <summary>
        /// A column that scrolls, with a scrollbar when it needs one. Add the entries to its content.
        /// </summary>
        public UiScrollView ScrollList(string name, float spacing = Spacing.k_Near)
        {
            var view = parent.ScrollView(name);
            var column = view.Column("Content", spacing).AlongTop(0f);
            (column.fitsContent, column.rect.pivot) = (true, Align.Top);
            column.padding =
                new Edges(k_ScrollPadding, k_ScrollPadding) with { right = k_ScrollbarWidth + Spacing.k_Near };
            (view.content, view.scrollbar) = (column.rect, view.Scrollbar());
            return view;
        }

        /// <summary>A row that scrolls sideways. Add the entries to its content.</summary>
        public UiScrollView ScrollStrip(string name, float spacing = Spacing.k_Apart)
        {
            var view = parent.ScrollView(name);
            var row = view.Row("Content", spacing).AlongLeft(0f);
            (row.fitsContent, row.rect.pivot, row.padding) = (true, Align.Left, k_ScrollPadding);
            (view.content, view.horizontal) = (row.rect, true);
            return view;
        }

        /// <summary>Equal pages side by side, which follow a drag and are brought to rest by the game.</summary>
        public UiScrollView Carousel(string name, Vector2 pageSize)
        {
            var view = parent.ScrollView(name).Sized(pageSize.X, pageSize.Y);
            view.sceneObject.Add<UiGroup>();
            var pages = view.Grid("Content", pageSize, int.MaxValue, spacing: 0f).At(Align.Left)
                .Sized(pageSize.X, pageSize.Y);
            pages.alignment = Align.Left;
            (view.content, view.horizontal, view.settles) = (pages.rect, true, false);
            return view;
        }

        public UiTextField TextField(string name, string text = "")
        {
            var field = parent.Piece<UiTextField>(name).Sized(520f, 72f);
            field.Well("Well").Fill();
            field.target = field.Rim(Colour.White);
            field.tints =
                new ControlTints(Theme.Brass.WithAlpha(0.4f), Theme.Brass, Theme.Blaze, Theme.Blaze, Theme.Moss);
            field.hoverSound = InterfaceSounds.Hover;

            field.label = field.Piece<UiClip>("View")
                .Fill(new Edges(Spacing.k_Apart, 0f)).Label("Text", text, TextStyle.Body, Align.Left).Fill();
            (field.label.readsTags, field.label.leastFontSize) = (false, 0f);
            field.highlight = field.label.Image("Highlight", null, Theme.Blaze.WithAlpha(0.35f)).At(Align.Left)
                .Sized(0f, 38f);
            field.caret = field.label.Image("Caret", null, Theme.Blaze).At(Align.Left).Sized(3f, 38f);
            return field;
        }

        /// <summary>The on-screen stick that walks.</summary>
        public UiStick Stick(string name)
        {
            const float size = 260f;
            var stick = parent.Piece<UiStick>(name).Sized(size);
            stick.Image("Base", Plates.Disc, Theme.Night.WithAlpha(0.35f)).Fill();
            stick.Image("Rim", Plates.Ring, Theme.Cream.WithAlpha(0.3f)).Fill();
            (stick.knob, stick.reach) =
                (stick.Image("Knob", Plates.Disc, Theme.Cream.WithAlpha(0.75f)).Sized(104f).rect, size * 0.36f);
            return stick;
        }

        /// <summary>An unseen surface that turns the view. Add it before the controls that lie over it.</summary>
        public UiLookPad LookPad(string name) => parent.Piece<UiLookPad>(name).Fill();

        /// <summary>An on-screen button that holds a key.</summary>
        public UiKeyButton KeyButton(string name, Sprite icon, Key key, float size = 132f)
        {
            var button = parent.Piece<UiKeyButton>(name).Sized(size).Dressed(ButtonLook.Glass, size / 2f);
            (button.key, button.hoverSound) = (key, null);
            button.Icon("Icon", icon, size / 2f);
            return button;
        }

        private UiScrollView ScrollView(string name) =>
            parent.Piece<UiScrollView>(name, view => view.sceneObject.Add<UiClip>());

        private UiSlider Scrollbar()
        {
            // Wider than it looks, to be easy to catch.
            var bar = parent.Piece<UiSlider>("Scrollbar")
                .AlongRight(2f * k_ScrollbarWidth, new Edges(0f, k_ScrollPadding));
            bar.Plate("Groove", Theme.Night.WithAlpha(0.6f)).AlongRight(k_ScrollbarWidth);
            bar.handle = bar.Box("Track").Fill().Box("Handle").Span(Align.Left, Align.Right);
            bar.target = bar.handle.Plate("Thumb", Colour.White).AlongRight(k_ScrollbarWidth);
            bar.tints =
                new ControlTints(Theme.Brass.WithAlpha(0.6f), Theme.Brass, Theme.Blaze, Theme.Brass, Theme.Moss);
            (bar.vertical, bar.navigable) = (true, false);
            return bar;
        }
    }
}
