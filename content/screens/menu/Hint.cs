namespace Highseat.Content;

/// <summary>One of the tutorial's overlays. Nothing in it stops the pointer, since nothing dismisses it.</summary>
internal sealed record Hint(SceneObject root, UiText header, UiText info, UiImage callout)
{
    private const float k_RingGap = 10f;

    private static AnimationClip Blink => Baked.Once("menu/blink", () => new ClipBuilder("Blink", 1.2f) { loops = true }
        .Alpha("", phase => 0.6f - 0.4f * MathF.Cos(phase * MathF.Tau))
        .Build());

    private static AnimationClip Swipe => Baked.Once("menu/swipe", () => new ClipBuilder("Swipe", 1.1f) { loops = true }
        .Offset("", phase => new Vector2(Maths.SmoothStep(-36f, 36f, phase), 0f))
        .Alpha("", phase => MathF.Sin(phase * MathF.PI))
        .Build());

    /// <param name="parent">The parent of <paramref name="subject"/> too.</param>
    /// <param name="name">The overlay's name.</param>
    /// <param name="subject">What is ringed; it must be pinned to one place of the parent.</param>
    /// <param name="place">Sizes and places the callout.</param>
    public static Hint Build(UiComponent parent, string name, UiComponent subject, Action<UiImage> place)
    {
        var root = parent.Box(name).Fill().Hidden();
        var (target, around) = (subject.rect, root.Box("Subject"));
        around.Sized(target.width, target.height).At(target.pivot, target.offset.X, target.offset.Y);
        around.Rim(Theme.Cream, Spacing.k_ControlRadius + k_RingGap).Fill(-k_RingGap).Plays(Blink);

        var callout = root.Plate("Callout", Theme.Cream).With(place)
            .With(plate => plate.shade = Colour.White.Shaded(0.9f));
        callout.Medallion("Guide", Icons.Hand, 72f).At(Align.Left, Spacing.k_Near);
        var header = callout.Label("Header", "", TextStyle.Button with { colour = Theme.Pine, size = 26f }, Align.Left)
            .AlongTop(34f, new Edges(108f, 10f));
        var info = callout.Paragraph("Info", "", TextStyle.Note with { colour = Theme.Moss, size = 21f }, Align.TopLeft)
            .Fill(new Edges(108f, 46f, Spacing.k_Near, Spacing.k_Tight))
            .Typed(clicks: true);
        return new Hint(root.sceneObject, header, info, callout);
    }

    public void Deconstruct(out SceneObject screen, out UiText headerText, out UiText infoText) =>
        (screen, headerText, infoText) = (root, header, info);

    /// <summary>Adds the two arrows that show which way to swipe, of which the game shows one.</summary>
    public (SceneObject left, SceneObject right) WithArrows()
    {
        info.Fill(new Edges(108f, 46f, 140f, Spacing.k_Tight));
        return (Arrow("Swipe Left", 180f), Arrow("Swipe Right", 0f));
    }

    private SceneObject Arrow(string name, float degrees)
    {
        var track = callout.Box(name).Sized(140f, 64f).At(Align.Right, -Spacing.k_Tight).Hidden();
        track.Box("Heading").Turned(degrees).Icon("Arrow", Icons.Next, 64f, Theme.Ember).Plays(Swipe);
        return track.sceneObject;
    }
}
