namespace Highseat.Content;

/// <summary>Pictures, and the surfaces that things stand on. None stops the pointer unless it says so.</summary>
public static class SurfaceBuilders
{
    private const float k_ShadowRadius = 44f;

    /// <summary>Darkens an image towards its lower edge, down to a share of its brightness.</summary>
    public static UiImage Shaded(this UiImage image, float brightness)
    {
        image.shade = Colour.White.Shaded(brightness);
        return image;
    }

    extension(UiComponent parent)
    {
        /// <summary>A stretched sprite, or a plain rectangle without one.</summary>
        public UiImage Image(string name, Sprite? sprite, Colour? colour = null) =>
            parent.Piece<UiImage>(name, image => (image.sprite, image.colour) = (sprite, colour ?? Colour.White));

        /// <summary>A sprite in its own proportions. A pictogram is cream unless told otherwise.</summary>
        public UiImage Icon(string name, Sprite? sprite, float size = 48f, Colour? colour = null) => parent
            .Image(name, sprite, colour ?? (sprite is { distanceRange: > 0f } ? Theme.Cream : Colour.White))
            .Sized(size)
            .With(icon => icon.fit = ImageFit.Contain);

        /// <summary>A picture that covers its rectangle, with the excess cut off and its corners rounded.</summary>
        public UiImage Portrait(string name, Sprite? sprite, float radius = Spacing.k_ControlRadius) =>
            parent.Image(name, sprite).With(image => (image.fit, image.cornerRadius) = (ImageFit.Cover, radius));

        /// <summary>A flat rectangle with round corners; a radius of half its height or more makes a pill.</summary>
        /// <param name="shape">Another of the sliced <see cref="Plates"/>.</param>
        public UiImage Plate(
            string name, Colour colour, float radius = Spacing.k_ControlRadius, Sprite? shape = null) =>
            parent.Image(name, shape ?? Plates.Rounded, colour)
                .With(plate => plate.borderScale = radius / Plates.k_CornerRadius);

        /// <summary>A line round the inside of its parent's edge.</summary>
        public UiImage Rim(Colour colour, float radius = Spacing.k_ControlRadius, bool bold = false) =>
            parent.Plate("Rim", colour, radius, bold ? Plates.BoldFrame : Plates.Frame).Fill().OutsideLayout();

        /// <summary>A raised surface on a panel, for one entry of a list.</summary>
        public UiImage Card(string name)
        {
            var card = parent.Plate(name, Theme.Moss).Shaded(0.8f);
            card.Rim(Theme.Cream.WithAlpha(0.1f));
            return card;
        }

        /// <summary>A sunken surface on a panel, for figures and pictures.</summary>
        public UiImage Well(string name) => parent.Plate(name, Theme.Night.WithAlpha(0.55f));

        /// <summary>A see-through surface over the landscape, for the HUD.</summary>
        public UiImage Glass(string name, float radius = Spacing.k_ControlRadius)
        {
            var glass = parent.Plate(name, Theme.Smoke, radius);
            glass.Rim(Theme.Cream.WithAlpha(0.14f), radius);
            return glass;
        }

        /// <summary>The main surface: dark pine with a map's lines and brass trim. It stops the pointer.</summary>
        public UiRect Panel(string name)
        {
            const float trimInset = 8f;
            var panel = parent.Box(name);
            var backing = panel.Box("Backing").Fill().OutsideLayout();
            backing.Plate("Shadow", Colour.Black.WithAlpha(0.55f), k_ShadowRadius, Plates.Shadow)
                .Fill(new Edges(-8f, 4f, -8f, -20f));

            var face = backing.Plate("Face", Theme.Pine, Spacing.k_PanelRadius).Fill().Shaded(0.62f);
            face.blocksPointer = true;
            backing.Contours().Fill(trimInset + 4f);
            backing.Rim(Theme.Brass.WithAlpha(0.42f), Spacing.k_PanelRadius - trimInset).Fill(trimInset);
            return panel;
        }

        /// <summary>Faint map lines over its parent.</summary>
        public UiImage Contours() => parent.Portrait("Contours", Plates.Contours, radius: 0f).Fill()
            .With(
                lines => (lines.colour, lines.shade) = (Theme.Brass.WithAlpha(0.075f), Colour.White.WithAlpha(0.25f)));

        /// <summary>An opaque background for a whole screen, such as loading. It stops the pointer.</summary>
        public UiImage Backdrop(string name)
        {
            var backdrop = parent.Image(name, null, Theme.Pine).Fill().Shaded(0.5f);
            backdrop.blocksPointer = true;
            backdrop.Contours();
            return backdrop;
        }

        /// <summary>Dims all that lies behind, and keeps the pointer from it.</summary>
        public UiImage Scrim(string name) =>
            parent.Image(name, null, Theme.Night.WithAlpha(0.72f)).Fill().With(scrim => scrim.blocksPointer = true);

        /// <summary>A brass line with a lozenge in its middle, to stand under a title.</summary>
        public UiRect Ornament(float width = 420f)
        {
            var ornament = parent.Box("Ornament").Sized(width, 16f);
            ornament.Image("Left", Plates.FadeLeft, Theme.Brass)
                .Span(Align.Left, Align.Centre, new Edges(0f, -1f, 16f, -1f));
            ornament.Image("Right", Plates.FadeRight, Theme.Brass)
                .Span(Align.Centre, Align.Right, new Edges(16f, -1f, 0f, -1f));
            ornament.Image("Lozenge", Plates.Lozenge, Theme.Brass).Sized(16f);
            return ornament;
        }

        /// <summary>A faint line between the entries of a column.</summary>
        public UiImage Divider() => parent.Image("Divider", null, Theme.Cream.WithAlpha(0.1f)).Sized(100f, 2f);

        /// <summary>An icon in a brass-rimmed disc.</summary>
        public UiImage Medallion(string name, Sprite icon, float size = 120f)
        {
            var disc = parent.Image(name, Plates.Disc, Theme.Moss).Sized(size).Shaded(0.45f);
            disc.Image("Ring", Plates.Ring, Theme.Brass).Fill();
            disc.Icon("Icon", icon, size * 0.62f, icon.distanceRange > 0f ? Theme.Brass : null);
            return disc;
        }

        /// <summary>A titled panel in the middle of a dimmed screen, which springs open whenever it is shown.</summary>
        /// <param name="crest">Shown in a medallion on the panel's top edge.</param>
        /// <param name="crestWithin">
        /// Keeps the crest inside the panel's top, for a window that opens over another: crests that stand out of
        /// the edges of two windows would meet.
        /// </param>
        public ModalPanel Modal(
            string name, string title, float width, float height, Sprite? crest = null, bool crestWithin = false)
        {
            const float crestSize = 128f;
            const float innerCrestSize = 96f;
            var scrim = parent.Scrim(name);
            var panel = scrim.Panel("Panel").Sized(width, height).PopsIn();
            float top = crest is null ? Spacing.k_Margin
                : crestWithin ? Spacing.k_Near + innerCrestSize + Spacing.k_Tight
                : crestSize / 2f + Spacing.k_Near;
            if (crest is not null && crestWithin)
                panel.Medallion("Crest", crest, innerCrestSize).At(Align.Top, 0f, -Spacing.k_Near);
            else if (crest is not null)
                panel.Medallion("Crest", crest, crestSize).At(Align.Top, 0f, crestSize / 2f);

            var heading = panel.Label("Title", title, TextStyle.Title).AlongTop(64f, new Edges(96f, top));
            panel.Ornament().At(Align.Top, 0f, -top - 72f);
            var body = panel.Box("Body").Fill(new Edges(Spacing.k_Margin, Spacing.k_Margin) with { top = top + 112f });
            return new ModalPanel(scrim.sceneObject, panel, heading, body);
        }
    }
}
