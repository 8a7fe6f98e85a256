/*
 * Builds the panels that can lie over a scene and hands their parts to the PanelsHandler that
 * drives them. AddTo fills one hidden canvas from back to front: loading, download, black-out,
 * connection notice. The saving notice gets a canvas of its own, one step higher. ProgressPanel
 * makes the two panels with a bar, and Notice makes a modal that other screens use as well, such
 * as the device checker.
 */
namespace Highseat.Content;

/// <summary>
/// The loading panel, the download panel, the connection notice and the notice that progress is not being saved, which
/// lie over every scene.
/// </summary>
public static class LoadingOverlay
{
    /// <summary>
    /// The saving notice takes this plus one, and the device checker's canvas, at 200, lies above
    /// both.
    /// </summary>
    private const int k_Order = 100;

    private static readonly string[] s_Tips =
    [
        "A head shot pays twice what a body shot does, and earns rank faster.",
        "Every shot alerts every animal. Make the first one count.",
        "Wolves, bears and big cats do not run from you. They run at you.",
        "Each kind of animal you take is a piece of the next region's map.",
        "Turn the mouse wheel to zoom while you look through the scope.",
        "A trophy shows where to hit it once the scope is zoomed in.",
        "Even a failed hunt brings you closer to your next rank.",
        "Come back every day: two of the daily rewards are rifles.",
        "Watch the map in the corner to find your quarry.",
    ];

    /// <summary>Darkens for 0.2 s and clears for 0.7 s, as the panel's own delays expect.</summary>
    private static AnimationController BlackOut => Baked.Once("screens/black-out", () =>
    {
        // A share of the clip, not seconds: 0.25 of 0.85 s is about 0.21 s.
        const float darkest = 0.25f;
        // The lower of two curves wins. The first climbs to 1 at phase 0.25, and the second falls
        // from there to 0 at phase 0.85. At phase 0.55, for example, the first gives 2.2 and the
        // second 0.5, so the alpha is 0.5. The last 0.15 of the clip stays clear.
        var clip = new ClipBuilder("LoadingBlackOut", 0.85f)
            .Alpha("", phase => MathF.Min(phase / darkest, Maths.SmoothStep(1f, 0f, (phase - darkest) / 0.6f)))
            .Build();
        var controller = new AnimationController();
        var layer = controller.AddLayer("Base");
        var clear = layer.State("Clear", new ClipBuilder("Clear", 1f).Alpha("", _ => 0f).Build());
        // Going on to Clear at the end keeps the image at alpha 0 after the fade.
        layer.State("LoadingBlackOut", clip).To(clear, 0f).AtEnd();
        return controller;
    });

    /// <summary>
    /// The first scene's is the one in use; a later scene's serves only when the game is started there.
    /// </summary>
    public static PanelsHandler AddTo(SceneObject scene)
    {
        var root = scene.AddChild("Loading Overlay");
        var panels = root.Add<PanelsHandler>();
        var canvas = panels.canvas = root.Canvas("Canvas", k_Order).Hidden();

        // The out arguments write straight into the handler's fields, which is why the handler is
        // added before any panel.
        var loading =
            ProgressPanel(canvas, "Loading", out panels.backGround, out panels.loadingSlider, out panels.loadingText);
        panels.loadingPanel = loading.sceneObject;
        var tip = loading.Label("Tip", "", TextStyle.Body with { colour = Theme.Sage }).Sized(1400f, 40f)
            .At(Align.Bottom, 0f, 40f);
        tip.sceneObject.Add<LoadingTips>(tips => (tips.tips, tips.tipsText) = (s_Tips, tip));
        panels.tipsText = tip.sceneObject;

        // The background is discarded here, as the handler is given only the loading panel's
        // picture.
        var download = ProgressPanel(
            canvas, "Download", out _, out panels.checkUpdateDownloadSlider, out panels.checkUpdateDownloadText);
        panels.checkUpdatePanel = download.sceneObject;

        // Its place among its siblings matters: after the two progress panels, so that it darkens
        // them, and before the connection notice, which stays readable on top.
        panels.blackOutImage = canvas.Image("Black Out", null, Theme.Night.WithAlpha(0f)).Fill();
        panels.blackOutImage.sceneObject.Add<Animator>(animator => animator.controller = BlackOut);

        var notice =
            canvas.Notice("Connection", "CONNECTION", Icons.Network, out panels.internetStatusText, out var button);
        // Notice leaves the button unbound and its caption empty, so the click is bound here and
        // the handler receives the caption to write in.
        button.Calls(() => panels.InternetStatusOk_Click());
        (panels.internetStatusPanel, panels.internetButtonText) = (notice.root, button.caption);
        // Goes on the root and not on the canvas above, so that it can be shown while that canvas
        // is hidden.
        AddSavingNotice(root);
        return panels;
    }

    /// <summary>A strip along the top, above all else, that lets the pointer through to what lies below.</summary>
    private static void AddSavingNotice(SceneObject root)
    {
        const float crestSize = 104f;
        var canvas = root.Canvas("Saving Canvas", k_Order + 1).Hidden();
        var strip = canvas.Plate("Saving Notice", Theme.Pine, Spacing.k_PanelRadius).Shaded(0.62f)
            .Sized(1280f, 156f).At(Align.Top, 0f, -Spacing.k_Margin);
        strip.Rim(Theme.Brass.WithAlpha(0.42f), Spacing.k_PanelRadius);
        strip.Medallion("Crest", Icons.Save, crestSize).At(Align.Left, Spacing.k_Margin / 2f);
        // The crest starts half a margin in, so the text, a whole margin past the crest's width,
        // leaves the other half as a gap.
        var left = crestSize + Spacing.k_Margin;
        strip.Label("Title", "PROGRESS", TextStyle.Heading, Align.Left).AlongTop(44f, new Edges(left, 20f));
        var message = strip.Paragraph("Message", "", TextStyle.Body, Align.TopLeft)
            .Fill(new Edges(left, 70f, Spacing.k_Margin, 12f));
        // The component sits on the root, outside the canvas it is given, so hiding the canvas
        // does not switch the component off.
        root.Add<SavingNotice>(saving => (saving.notice, saving.messageText) = (canvas.sceneObject, message));
    }

    /// <summary>A hidden modal with a message and one button, which is neither captioned nor bound yet.</summary>
    public static ModalPanel Notice(
        this UiComponent parent, string name, string title, Sprite crest, out UiText message, out UiButton button)
    {
        var modal = parent.Modal(name, title, 900f, 520f, crest);
        // Hidden apart from its canvas. A caller that hides the whole canvas instead, as the
        // device checker does, has to set this active again.
        modal.root.active = false;
        message = modal.body.Paragraph("Message", "").AlongTop(160f);
        button = modal.body.Button($"{name} Button", "", ButtonLook.Primary).At(Align.Bottom, 0f, Spacing.k_Tight)
            .Foremost();
        return modal;
    }

    /// <summary>
    /// Makes a hidden panel that fills the canvas. From the bottom edge, the bar takes 96 to 118
    /// and the readout 128 to 172, which leaves the space below 96 for the loading tip at 40 to 80.
    /// The shade is 260 high, so it lies behind all three.
    /// </summary>
    private static UiRect ProgressPanel(
        UiCanvas canvas, string name, out UiImage background, out UiSlider bar, out UiText readout)
    {
        var panel = canvas.Box(name).Fill().Hidden();
        background = panel.Poster("Background", Posters.KeyArt);
        background.TitleLogo();
        background.Image("Shade", Plates.FadeUp, Theme.Night).AlongBottom(260f);
        bar = panel.Bar("Bar").OnDark().Sized(1000f, 22f).At(Align.Bottom, 0f, 96f);
        readout = panel.Label("Readout", "", TextStyle.Button).Sized(1000f, 44f).At(Align.Bottom, 0f, 128f).Shadowed();
        return panel;
    }
}
