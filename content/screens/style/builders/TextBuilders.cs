namespace Highseat.Content;

/// <summary>Texts, and the small pieces that are mostly text.</summary>
public static class TextBuilders
{
    private const float k_LeastScale = 0.6f;

    extension(UiComponent parent)
    {
        /// <summary>
        /// One line, centred unless told otherwise, which shrinks rather than spill out of its rectangle.
        /// </summary>
        public UiText Label(string name, string text, TextStyle style, Vector2? alignment = null) => parent
            .Piece<UiText>(name, label =>
            {
                (label.text, label.alignment) = (text, alignment ?? Align.Centre);
                (label.font, label.colour, label.letterSpacing) = (style.font, style.colour, style.tracking);
                (label.fontSize, label.leastFontSize) = (style.size, style.size * k_LeastScale);
            })
            .Sized(400f, MathF.Ceiling(style.size * 1.3f));

        /// <summary>A label that wraps.</summary>
        public UiText Paragraph(string name, string text, TextStyle? style = null, Vector2? alignment = null) =>
            parent.Label(name, text, style ?? TextStyle.Body, alignment).With(label => label.wraps = true);

        /// <summary>An icon and a figure side by side, as wide as they need: a price or a reward.</summary>
        /// <param name="figure">The text, for the game to write.</param>
        public UiRow Amount(string name, Sprite icon, string text, out UiText figure, TextStyle? style = null)
        {
            style ??= TextStyle.Figure;
            var row = parent.Row(name, Spacing.k_Tight + 2f).Sized(200f, style.size * 1.4f)
                .With(row => row.fitsContent = true);
            row.Icon("Icon", icon, style.size * 1.3f);
            figure = row.Label("Figure", text, style).FitsWidth();
            return row;
        }

        /// <summary>A pill with an icon and a figure: a balance in the header, a count in the HUD.</summary>
        /// <param name="figure">The text, for the game to write.</param>
        public UiImage Chip(string name, Sprite icon, string text, out UiText figure)
        {
            const float height = 64f;
            var chip = parent.Plate(name, Theme.Smoke, height / 2f).Sized(216f, height);
            chip.Icon("Icon", icon, icon.distanceRange > 0f ? 38f : 48f)
                .With(image => image.At(Align.Left, 34f - image.rect.width / 2f));
            figure = chip.Label("Figure", text, TextStyle.Figure with { size = 30f })
                .Fill(new Edges(height, 0f, Spacing.k_Apart, 0f));
            return chip;
        }

        /// <summary>A word on a small coloured plate that is as wide as the word, such as "NEW".</summary>
        public UiImage Badge(string name, string text, Colour colour) =>
            parent.Lettered(name, text, TextStyle.Tag with { colour = Theme.Night, tracking = 0.08f }, colour, 36f);

        /// <summary>A keyboard key with its name on it, for showing the controls.</summary>
        public UiImage KeyCap(string key) => parent
            .Lettered(
                $"Key {key}", key, TextStyle.Tag with { colour = Theme.Night, tracking = 0.02f }, Theme.Cream, 44f)
            .Shaded(0.8f);

        private UiImage Lettered(string name, string text, TextStyle style, Colour colour, float height)
        {
            var plate = parent.Plate(name, colour, 8f).Sized(height);
            plate.sceneObject.Add<UiRow>(row => (row.fitsContent, row.padding) = (true, new Edges(14f, 0f)));
            plate.Label("Text", text, style).FitsWidth();
            return plate;
        }
    }

    extension(UiText label)
    {
        /// <summary>As wide as its text, for use in a row.</summary>
        public UiText FitsWidth() => label.With(label => (label.sizing, label.leastFontSize) = (TextSizing.Width, 0f));

        /// <summary>Keeps it legible straight over the landscape.</summary>
        public UiText Shadowed() => label.With(label => label.shadow = Colour.Black.WithAlpha(0.8f));
    }
}
