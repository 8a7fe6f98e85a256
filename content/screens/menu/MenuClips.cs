namespace Highseat.Content;

/// <summary>The movements that the menu's controllers ask for by name.</summary>
internal static class MenuClips
{
    private const float k_ChosenScale = 1.025f;

    public static AnimationClip[] ModeCard => Baked.Once<AnimationClip[]>("menu/mode-card", () =>
        [Scale("ModeScaleUp", 1f, k_ChosenScale), Scale("ModeScaleReset", k_ChosenScale, 1f)]);

    /// <summary>The side buttons only step back, so that they serve as the open panel's tabs.</summary>
    public static AnimationClip[] SideButton => Baked.Once<AnimationClip[]>("menu/side-button", () =>
        [Scale("SidePanelButtonScalUP", 0.92f, 1f), Scale("SidePanelButtonScalDown", 1f, 0.92f)]);

    public static AnimationClip[] NamePlate => Baked.Once<AnimationClip[]>("menu/name-plate", () =>
        [Fade("SidePanelButtonScalUP", true, Vector2.Zero), Fade("SidePanelButtonScalDown", false, Vector2.Zero)]);

    public static AnimationClip[] SidePage => Baked.Once<AnimationClip[]>("menu/side-page", () =>
        [Fade("SidePanelMainPanelShow", true, new(-60f, 0f)), Fade("SidePanelMainPanelHide", false, new(-60f, 0f))]);

    public static AnimationClip[] ShopTab => Baked.Once<AnimationClip[]>("menu/shop-tab", () =>
        [Fade("ShopTabUp", true, new(0f, -40f)), Fade("ShopTabDown", false, new(0f, -40f))]);

    private static AnimationClip Scale(string name, float from, float to) =>
        new ClipBuilder(name, 0.15f).Scale("", phase => new Vector3(Maths.SmoothStep(from, to, phase))).Build();

    /// <summary>Fades a group that fills its parent in from an offset, or out to it.</summary>
    private static AnimationClip Fade(string name, bool arrives, Vector2 away)
    {
        float Presence(float phase) => Maths.SmoothStep(0f, 1f, arrives ? phase : 1f - phase);
        return new ClipBuilder(name, 0.15f).GroupAlpha("", Presence).Offset("", phase => away * (1f - Presence(phase)))
            .Build();
    }
}
