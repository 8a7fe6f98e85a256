namespace Highseat.Content;

/// <summary>The pieces that only the menu needs.</summary>
internal static class MenuBuilders
{
    extension(UiComponent parent)
    {
        /// <summary>
        /// An image that the game will give a picture at that picture's own size, times a scale. It stands in a holder
        /// that brings pictures the size of <paramref name="sample"/> to the wanted width.
        /// </summary>
        public UiRect OwnSizeImage(string name, Sprite sample, float gameScale, float width, out UiImage image)
        {
            var holder = parent.Box(name).Sized(width, width * sample.size.Y / sample.size.X);
            var lens = holder.Box("Scale");
            lens.transform.localScale = new Vector3(width / (sample.size.X * gameScale));
            image = lens.Icon("Picture", sample);
            image.ShowAtOwnSize(sample, new Vector2(gameScale));
            return holder;
        }

        /// <summary>The orange frame round what is chosen.</summary>
        public UiImage ChosenFrame(float radius = Spacing.k_ControlRadius) =>
            parent.Rim(Theme.Blaze, radius, bold: true).With(frame => frame.sceneObject.name = "Chosen").Hidden();

        /// <summary>A tick on a green disc.</summary>
        public UiImage DoneMark(float size = 48f)
        {
            var disc = parent.Image("Done", Plates.Disc, Theme.Leaf).Sized(size);
            disc.Icon("Tick", Icons.Tick, size * 0.6f, Theme.Night);
            return disc.Hidden();
        }

        /// <summary>A warm light behind a prize.</summary>
        public UiImage Halo(float width, float height) =>
            parent.Image("Halo", Plates.Glow, Theme.Brass.WithAlpha(0.3f)).Sized(width, height);
    }

    extension<T>(T piece) where T : UiComponent
    {
        /// <summary>
        /// Makes a button of a piece whose children are laid down by the game, and so cannot be dressed.
        /// </summary>
        public UiButton Pressable() => piece.sceneObject.Add<UiButton>(button =>
        {
            (button.hoveredScale, button.pressedScale) = (1.02f, 0.985f);
            (button.hoverSound, button.clickSound) = (InterfaceSounds.Hover, InterfaceSounds.Click);
        });

        /// <summary>Gives it clips for the game to play by name.</summary>
        public T WithClips(AnimationClip[] clips) =>
            piece.With(piece => piece.sceneObject.Add<ClipPlayer>().clips = clips);

        /// <summary>Plays a sound whenever it is shown.</summary>
        public T Sounds(AudioClip clip) => piece.With(piece => piece.sceneObject.Add<SoundSource>(source =>
            (source.clip, source.group, source.playOnEnable) = (clip, Mix.Interface, true)));
    }

    /// <summary>
    /// Shows when keys or a gamepad have selected a <c>Pressable</c> piece. Add it after the other children.
    /// </summary>
    public static UiButton Marked(this UiButton button, float radius = Spacing.k_ControlRadius) => button.With(button =>
        button.selectionMark = button.Rim(Theme.Cream, radius + 6f).Fill(-6f).With(mark => mark.enabled = false));

    /// <summary>Lets the game type into it.</summary>
    public static UiText Typed(this UiText text, bool clicks = false) =>
        text.With(text => text.sceneObject.Add<TypingText>(typing => (typing.DlgBar_Text, typing.generateAudio) =
            (text, clicks)));
}
