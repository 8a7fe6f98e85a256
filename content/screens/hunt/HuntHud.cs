/*
 * Builds the hunt's play screen and stores its pieces in the fields of GamePlay_GUI_Handler. Build
 * first makes the Player View, handed over as Cfpanel, which holds the player HUD and the target
 * marks. The target plate, hit counts, messages, map, clock and pause button hang on the canvas
 * itself, apart from that view.
 */
namespace Highseat.Content;

/// <summary>What a hunt shows during play. All of it keeps to the edges of the screen.</summary>
internal static class HuntHud
{
    private const float k_MapSize = 232f;
    /// <summary>
    /// Negative because it is measured leftwards from the right edge: past the margin, the map's
    /// 232 and one gap. A change of map size moves the pause button and the clock with it.
    /// </summary>
    private const float k_BesideMap = -Spacing.k_Margin - k_MapSize - Spacing.k_Near;
    private const float k_PauseSize = 64f;
    private const float k_TargetWidth = 280f;

    public static void Build(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        var view = canvas.Box("Player View").Fill();
        screen.Cfpanel = view.sceneObject;
        var hud = PlayerHud.AddTo(view);
        screen.veskFpsHudCrosshair = hud.crosshair;
        // Index 0 puts the marks behind the HUD, though they are added after it.
        TargetMarks.AddTo(view).transform.siblingIndex = 0;
        // Assigns modeWiseItemsRefrences a fresh array, to which HuntPanels later appends. Run
        // after HuntPanels.Build, it would drop the appended rows.
        HuntTouchControls.AddTo(hud, screen);

        AddTarget(canvas, screen);
        AddHitCounts(canvas, screen);
        AddMessages(canvas, screen);
        screen.miniMapObject = AddMinimap(canvas).sceneObject;

        // From the right come the map, the pause button and the clock, so the clock moves a
        // further 64 and a gap beyond the button.
        var clock = canvas.Chip("Countdown", Icons.Clock, "", out var time)
            .At(Align.TopRight, k_BesideMap - k_PauseSize - Spacing.k_Near, -Spacing.k_Margin);
        time.fontSize = 36f;
        screen.timeTextObject = clock.sceneObject;
        screen.sceneObject.Add<Timer>().timerText = time;

        screen.pauseButton = canvas.IconButton("Pause", Icons.Pause, ButtonLook.Glass, k_PauseSize)
            .At(Align.TopRight, k_BesideMap, -Spacing.k_Margin)
            .Shortcut(Key.Escape, Key.PadStart)
            .Calls(() => screen.OnTapPauseResume())
            .With(button => button.navigable = false).sceneObject;
        screen.smartBanner = canvas.Box("Banner").sceneObject.Add<SmallBanner>().sceneObject;
    }

    private static void AddTarget(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        const float height = 112f, pictureSide = 104f, gameShare = 0.08f;
        var plate = canvas.Plate("Target", Theme.Smoke, Spacing.k_PanelRadius).Sized(k_TargetWidth, height)
            .Inset(Align.TopLeft);
        screen.targetAnimaImagePanel = plate.sceneObject;

        // The game stretches the picture to a share of the canvas; this makes it square again.
        var lens = plate.Box("Picture").Sized(0f).At(Align.Left, 72f);
        // Divides the wanted 104 by the size the game gives. Were the reference 1000 by 500, the
        // picture would be 80 by 40 and the scale 1.3 by 2.6, giving 104 both ways. It holds only
        // while gameShare matches the game's own share.
        lens.transform.localScale = new Vector3(new Vector2(pictureSide) / (UiCanvas.ReferenceSize * gameShare), 1f);
        screen.targetAnimalImage = lens.Image("Animal", Icons.Stag, Theme.Cream);

        var kills = plate.Box("Kills").AlongRight(140f);
        kills.Label("Tag", "TAKEN", TextStyle.Tag with { size = 18f }).AlongTop(24f, new Edges(0f, 14f));
        screen.HuntedAnimal = kills.Label("Count", "", TextStyle.Title with { size = 48f })
            .AlongBottom(64f, new Edges(0f, 10f));
        screen.huntedAnimalTextObject = kills.sceneObject;
    }

    private static void AddHitCounts(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        var row = canvas.Row("Hits", Spacing.k_Tight).Sized(k_TargetWidth, 40f)
            .At(Align.TopLeft, Spacing.k_Margin, -160f);
        UiText Count(string name)
        {
            // Starts at no width and grows, so the two pills divide the row's 280 between them.
            var pill = row.Plate(name, Theme.Smoke, 20f).Sized(0f, 40f).Grows();
            pill.Label("Tag", name, TextStyle.Tag with { size = 17f }, Align.Left).Fill(new Edges(18f, 0f));
            return pill.Label("Figure", "0", TextStyle.Figure with { size = 24f }, Align.Right)
                .Fill(new Edges(18f, 0f));
        }

        // The right-hand tuple runs from left to right, so the HEAD pill is created first and
        // leads the row.
        row.sceneObject.Add<@count>(hits => (hits.scoreuihead, hits.scoreUI) = (Count("HEAD"), Count("BODY")));
        screen.gameplayHeaderObject = row.sceneObject;
    }

    private static void AddMessages(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        UiText Message(string name, float y, Colour colour) => canvas
            .Label(name, "", TextStyle.Heading with { colour = colour }).Sized(1200f, 48f).At(Align.Top, 0f, y)
                .Shadowed().Hidden();

        // The three lines are 48 tall and 48 apart, so they stack without overlap even if shown
        // together.
        screen.hitText = Message("Hit", -160f, Theme.Cream).sceneObject;
        screen.ScoreText = Message("Score", -208f, Theme.Brass).sceneObject;
        screen.failedText = Message("Miss", -256f, Theme.Ember);
    }

    private static UiRect AddMinimap(UiCanvas canvas)
    {
        var frame = canvas.Box("Minimap").Sized(k_MapSize).Inset(Align.TopRight);
        var map = frame.Piece<MapCanvasController>("Map", map =>
            (map.radarDistance, map.maxRadarDistance, map.hideOutOfRadius, map.rotateMap) = (100f, 300f, false, true))
                .Sized(k_MapSize);
        // Leaves 8 of the map free all round. The ground's Fill(-6f) spreads back over 6 of that,
        // to 228 across.
        var disc = map.Piece<InnerMap>("Disc").Sized(k_MapSize - 16f);
        disc.Image("Ground", Plates.Disc, Theme.Cream.WithAlpha(0.82f)).Fill(-6f);
        // Shares of the map's 232, not of the disc's 216: the rings are about 77 and 153 across.
        foreach (float share in (float[])[0.33f, 0.66f])
            disc.Image("Range", Plates.Ring, Theme.Moss.WithAlpha(0.3f)).Sized(k_MapSize * share);

        disc.Image("Meridian", null, Theme.Moss.WithAlpha(0.2f)).Sized(2f, k_MapSize - 8f);
        disc.Image("Parallel", null, Theme.Moss.WithAlpha(0.2f)).Sized(k_MapSize - 8f, 2f);
        disc.Label("North", "N", TextStyle.Tag with { size = 20f, colour = Theme.Pine }).Sized(32f, 28f).At(Align.Top);
        disc.Piece<MarkerGroup>("Markers");
        // A child of the map, not of the disc, and added after it, so it lies over the disc and
        // its markers.
        map.Piece<MapArrow>("Heading").Sized(26f).Icon("Arrow", Icons.Arrow, 26f, Theme.Pine);
        frame.Image("Rim", Plates.Ring, Theme.Pine).Fill(-2f);
        return frame;
    }
}
