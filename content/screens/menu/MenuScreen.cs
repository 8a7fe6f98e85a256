namespace Highseat.Content;

/// <summary>
/// The plan that the screens on the way to a hunt share: the choice on the left, its details on the right, and under
/// them a hint and the button that leads on. The stage has one size in every window.
/// </summary>
internal sealed record MenuScreen(SceneObject root, UiRect stage)
{
    public const float k_ChoiceWidth = 1272f;
    public const float k_DetailsWidth = 544f;
    public const float k_BodyHeight = 760f;
    public const float k_FooterHeight = 104f;

    public UiRect Choice() => stage.Box("Choice").Sized(k_ChoiceWidth, k_BodyHeight).At(Align.TopLeft);

    public UiRect Details() => stage.Panel("Details").Sized(k_DetailsWidth, k_BodyHeight).At(Align.TopRight);

    public UiButton Onward(string name, string caption, Sprite icon, ButtonLook? look = null) => stage
        .Button(name, caption, look ?? ButtonLook.Primary, icon)
        .Sized(k_DetailsWidth, k_FooterHeight)
        .At(Align.BottomRight)
        .Foremost()
        .With(button => button.caption.fontSize = 38f);

    /// <summary>A hint in the footer, which rings the piece that it speaks of.</summary>
    public Hint Hint(string name, UiComponent subject) =>
        Content.Hint.Build(stage, name, subject, callout => callout.Sized(k_ChoiceWidth, k_FooterHeight)
            .At(Align.BottomLeft));
}
