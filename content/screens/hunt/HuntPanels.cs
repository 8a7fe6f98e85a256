/*
 * Builds the three panels of a hunt and hands their roots, texts and buttons to
 * GamePlay_GUI_Handler. The objective and the end share SidePanel, while the pause is a centred
 * modal; Restart and Home make the buttons that the pause and the end have in common. Only the
 * objective is active once Build returns. HuntHud.Build must run first, since AddObjective extends
 * an array that is filled there.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The objective, the pause and the end of a hunt. Each frees the cursor for as long as it is shown.</summary>
internal static class HuntPanels
{
    private const float k_SideWidth = 720f;
    private const float k_RowHeight = 64f;

    /// <summary>What the keys do. A row that roams is left out on the fixed stand, where its keys do nothing.</summary>
    private static readonly (string key, string action, bool roams)[] s_Controls =
    [
        ("Left click", "Fire", false),
        ("Right click", "Scope", false),
        ("Wheel", "Zoom", false),
        ("R", "Reload", false),
        ("W A S D", "Stalk", true),
        ("Esc", "Pause", false),
    ];

    public static void Build(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        AddObjective(canvas, screen);
        AddPause(canvas, screen);
        AddEnd(canvas, screen);
    }

    /// <summary>A panel at the left, which leaves the rest of the screen to the landscape.</summary>
    private static UiRect SidePanel(UiCanvas canvas, string name, float height, Sprite crest, out SceneObject root)
    {
        // Shade and panel both hang on this holder, so switching the root shows or hides them
        // together. It starts hidden, and callers that want it at once must activate it.
        var holder = canvas.Box(name).Fill().Hidden();
        holder.Image("Shade", Plates.FadeRight, Theme.Night.WithAlpha(0.55f)).AlongLeft(1100f);
        root = holder.sceneObject;
        root.Add<InputMenu>();

        var panel = holder.Panel("Panel").Sized(k_SideWidth, height).At(Align.Left, 96f, -24f).PopsIn();
        // Raised by 64, half its 128, the crest straddles the panel's top edge and reaches 64 down
        // into it. The titles start at 80 to stay clear.
        panel.Medallion("Crest", crest, 128f).At(Align.Top, 0f, 64f);
        return panel;
    }

    private static void AddObjective(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        var panel = SidePanel(canvas, "Objective", 800f, Icons.Crosshair, out screen.ObjectivePanel);

        // Shown from the start: its typing is what lets time run.
        screen.ObjectivePanel.active = true;
        panel.Label("Title", "OBJECTIVE", TextStyle.Title).AlongTop(64f, new Edges(96f, 80f));
        panel.Ornament().At(Align.Top, 0f, -152f);
        panel.Paragraph("Text", "", TextStyle.Heading with { size = 42f, colour = Theme.Brass, tracking = 0f })
            .AlongTop(150f, new Edges(96f, 188f)).Typed();

        // Measured from the bottom, the OK button takes 44 to 140 and this well 164 to 444. The
        // text above ends 338 from the top, so only 18 of the panel's 800 is left between them.
        var help = panel.Well("Controls").AlongBottom(280f, new Edges(Spacing.k_Margin, 164f));
        help.Label("Tag", "CONTROLS", TextStyle.Tag).AlongTop(32f, new Edges(0f, 18f));
        help.IconButton("Close Controls", Icons.Close, ButtonLook.Glass, 44f).Inset(Align.TopRight, 12f)
            .Calls(() => screen.CloseTutorial());
        // Six entries in two columns make three rows, 156 of the 192 that the insets leave of the
        // well's 280. A seventh entry would need a fourth row, 208 in all, and overflow.
        var grid = help.Grid("Keys", new Vector2(288f, 52f), 2, Spacing.k_Near).Fill(new Edges(24f, 68f, 24f, 20f));
        foreach (var (key, action, roams) in s_Controls)
        {
            var row = grid.Row(action, Spacing.k_Tight, Align.Left);
            row.Label("Action", action, TextStyle.Body with { size = 24f }, Align.Left).Sized(84f, 40f);
            row.KeyCap(key);
            // Copies the old array and adds the row, which keeps the stick and jump button already
            // there. The spread throws if the array is null. Only "Stalk" roams, so two items
            // become three.
            if (roams)
                screen.modeWiseItemsRefrences = [.. screen.modeWiseItemsRefrences, row.sceneObject];
        }

        screen.TutorialImg = help.sceneObject;
        screen.ObjectivePanelButton = panel.Button("OK", "OK", ButtonLook.Primary, Icons.Crosshair)
            .AlongBottom(96f, new Edges(Spacing.k_Margin, 44f)).PopsIn()
            .Foremost().Shortcut(Key.Return, Key.PadA).Calls(() => screen.OnObjectiveOk()).sceneObject;
    }

    private static void AddPause(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        var modal = canvas.Modal("Paused", "PAUSED", 620f, 560f, Icons.Pause);
        modal.root.active = false;
        modal.root.Add<InputMenu>();
        screen.pausedPanel = modal.root;

        var buttons = modal.body.Column("Buttons", Spacing.k_Apart).Fill(new Edges(Spacing.k_Apart, 4f));
        // Has the same keys and the same call as the pause button in HuntHud, so one key both
        // pauses and resumes.
        buttons.Button("Resume", "RESUME", ButtonLook.Primary, Icons.Play).Foremost().Shortcut(Key.Escape, Key.PadStart)
            .Calls(() => screen.OnTapPauseResume());
        Restart(buttons, screen, ButtonLook.Secondary);
        Home(buttons, screen);
    }

    /// <summary>
    /// Returns the button so that the caller can size it or add a shortcut. The look varies because
    /// Resume is the primary choice in the pause, but Restart is after a lost hunt.
    /// </summary>
    private static UiButton Restart(UiComponent parent, GamePlay_GUI_Handler screen, ButtonLook look) =>
        parent.Button("Restart", "RESTART", look, Icons.Restart).Calls(() => screen.OnTapRestart());

    private static UiButton Home(UiComponent parent, GamePlay_GUI_Handler screen) =>
        parent.Button("Home", "HOME", icon: Icons.Home).Calls(() => screen.OnTapHome());

    private static void AddEnd(UiCanvas canvas, GamePlay_GUI_Handler screen)
    {
        var panel = SidePanel(canvas, "End", 860f, Icons.Antlers, out screen.gameEndPanel);
        screen.gameEndpanelHeaderText = panel.Label("Title", "", TextStyle.Title with { size = 60f })
            .AlongTop(72f, new Edges(48f, 80f));
        panel.Ornament().At(Align.Top, 0f, -158f);
        screen.gameEndpanelHeaderInfoText = panel
            .Label("Objective", "", TextStyle.Heading with { colour = Theme.Brass })
            .AlongTop(48f, new Edges(48f, 188f));

        // Four rows of 64 and the total's 96 make 352, which leaves 48 of the 400 for the four
        // gaps.
        var rows = panel.Column("Rows", Spacing.k_Tight).AlongTop(400f, new Edges(Spacing.k_Margin, 260f));
        screen.gameEndObjectiveValueText = Line(rows.Well("Objective"), "OBJECTIVE", Icons.Contract);
        screen.gameEndRareAnimalValueText = Line(rows.Well("Rare"), "RARE ANIMAL", Icons.Star);
        screen.gameEndHeadShotValueText = Line(rows.Well("Head"), "HEAD SHOTS", Icons.Crosshair);
        screen.gameEndBodyShotValueText = Line(rows.Well("Body"), "BODY SHOTS", Icons.Target);
        screen.gameEndTotalValueText = Line(rows.Card("Total"), "TOTAL", Icons.Trophy, isSum: true);

        AddEndButtons(panel, screen);
        // Relies on SidePanel having set gameEndPanel above. The balances go on that full-screen
        // root, not on the panel, so that they reach the screen's corner.
        AddBalances(screen.gameEndPanel.Get<UiRect>()!, screen);
    }

    private static TextValueIncrement Line(UiImage row, string name, Sprite icon, bool isSum = false)
    {
        row.Sized(k_SideWidth, isSum ? 96f : k_RowHeight);
        row.Icon("Icon", icon, 36f, Theme.Brass).At(Align.Left, Spacing.k_Apart);
        // The "with" binds tighter than the conditional, so size 25 applies to ordinary rows only
        // and the total keeps the heading's size.
        row.Label("Name", name, isSum ? TextStyle.Heading : TextStyle.Button with { size = 25f }, Align.Left)
            .Sized(300f, 48f).At(Align.Left, 80f);
        row.Icon("Coin", Icons.Coin, 40f).At(Align.Right, -Spacing.k_Apart);
        var figure = row.Label("Figure", "", isSum ? TextStyle.Title : TextStyle.Figure, Align.Right).Sized(200f, 64f)
            .At(Align.Right, -76f);
        return figure.sceneObject.Add<TextValueIncrement>();
    }

    private static void AddEndButtons(UiRect panel, GamePlay_GUI_Handler screen)
    {
        // Won and Lost get the same place, so they are alternatives: showing both would overlap
        // them. Both give Return to their primary button.
        UiRow Buttons(string name) => panel.Row(name, Spacing.k_Apart)
            .AlongBottom(96f, new Edges(Spacing.k_Margin, 44f)).PopsIn();

        var won = Buttons("Won");
        Home(won, screen).Sized(240f, ButtonBuilders.k_Height);
        won.Button("Next", "NEXT", ButtonLook.Primary, Icons.Next).Grows().Foremost().Shortcut(Key.Return)
            .Calls(() => screen.OnTapNext());
        screen.huntCompleteButtons = won.sceneObject;

        // The top edge of -52 lifts this 44-tall line above the buttons with 8 to spare.
        // OutsideLayout keeps it from taking a place beside them, and as a child of Won it is
        // hidden along with that row.
        var paid = won.Row("Paid", Spacing.k_Tight).AlongTop(44f, new Edges(0f, -52f)).OutsideLayout();
        screen.gameEndSingleRewardValueText =
            paid.Label("Single", "", TextStyle.Figure with { size = 26f, colour = Theme.Leaf }).FitsWidth();
        paid.Label("Words", "coins added to your purse", TextStyle.Note).FitsWidth();
        // Starts hidden, but is still assigned so that the screen has a text for the double
        // reward.
        screen.gameEndDoubleRewardValueText = paid.Label("Double", "", TextStyle.Figure).Hidden();

        var lost = Buttons("Lost");
        Home(lost, screen).Sized(240f, ButtonBuilders.k_Height);
        Restart(lost, screen, ButtonLook.Primary).Grows().Foremost().Shortcut(Key.Return);
        screen.huntFailButtons = lost.sceneObject;
    }

    private static void AddBalances(UiRect end, GamePlay_GUI_Handler screen)
    {
        var row = end.Row("Balances", alignment: Align.Right).Sized(632f, 80f).Inset(Align.TopRight);
        row.Chip("Rank", Icons.Medal, "", out var rank).Sized(168f, 64f);
        row.Chip("Coins", Icons.Coin, "", out var coins);
        row.Chip("Diamonds", Icons.Diamond, "", out var diamonds);
        // Replaces the whole list with one header, whose texts come from the chips built above.
        screen.menuHeaders =
        [
            row.sceneObject.Add<MenuHeader>(header =>
                (header.rankTexts, header.coinsTexts, header.diamondsTexts) = ([rank], [coins], [diamonds])),
        ];
    }
}
