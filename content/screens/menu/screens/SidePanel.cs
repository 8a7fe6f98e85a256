/*
 * Builds the menu's side buttons and the panel beside them, and hands both to the menu's side
 * panel component. Each row of the page table becomes a hidden page, a hidden name plate and a
 * tile, tied together by the row's index. The contents of a page come from the row's fill
 * delegate, which receives the body box once its page and title exist. After Build, clicks on the
 * tiles and on the close button go straight to the component.
 */
namespace Highseat.Content;

/// <summary>The main screen's column of side buttons, and the panel that their pages share.</summary>
internal static class SidePanel
{
    /// <summary>
    /// A row's position is the index that its tile reports when clicked, so moving a row moves
    /// tile, page and number together.
    /// </summary>
    private static readonly (string title, Sprite icon, Action<MenuParts, UiRect> fill)[] s_Pages =
    [
        ("RANK", Icons.Rank, RankPage.Fill),
        ("TASKS", Icons.Tasks, (_, page) => TaskPage.Fill(page)),
        ("SETTINGS", Icons.Gear, SettingsPage.Fill),
    ];

    public static void Build(MenuParts parts, UiRect screen)
    {
        var side = parts.menu.mainMenuSidePanel;
        var scrim = screen.Scrim("Side Panel").Hidden();
        var panel = scrim.Panel("Panel").Sized(1200f, 800f).At(Align.Centre, 0f, -24f).PopsIn()
            .Sounds(InterfaceSounds.Open);
        var column = screen.Column("Side Buttons", Spacing.k_Apart, Align.Centre)
            .Sized(MainScreen.k_TileSize, 560f)
            .At(Align.Left, Spacing.k_Margin, -24f);

        side.transitionTimeInSeconds = 0.15f;
        side.panelObject = scrim.sceneObject;
        // The spread runs the selector at once and in row order, so the objects exist before Build
        // returns. Each call has its own index for the click handler to capture.
        side.sidePanelButtons = [.. s_Pages.Select((entry, index) =>
        {
            var page = panel.Group($"{entry.title} Page").WithClips(MenuClips.SidePage).Hidden();
            page.Label("Title", entry.title, TextStyle.Title).AlongTop(64f, new Edges(96f, 32f));
            entry.fill(parts, page.Box("Body")
                .Fill(new Edges(Spacing.k_Margin, 140f, Spacing.k_Margin, Spacing.k_Margin)));

            var plate = panel.Group($"{entry.title} Plate").WithClips(MenuClips.NamePlate).Hidden();
            plate.Ornament().At(Align.Top, 0f, -104f);
            plate.Medallion("Crest", entry.icon, 88f).At(Align.TopLeft, Spacing.k_Margin, -32f).PopsIn();

            return new SidePanelButtons
            {
                button = Tile(column, entry.title, entry.icon).Calls(() => side.SidePanelButtonClick(index)),
                relatedPanel = page.sceneObject,
                sideNamePanelTransform = plate.transform,
                index = index,
            };
        })];
        side.cancelButtonObject = panel.CloseButton().Calls(() => side.DeselectAll(false)).PopsIn().Hidden()
            .sceneObject;
    }

    /// <summary>
    /// Both looks fill the same tile and differ in plate and colours. The selected one starts
    /// hidden, so a new tile shows brass on glass.
    /// </summary>
    private static UiButton Tile(UiColumn column, string title, Sprite icon)
    {
        var tile = column.Box(title).Sized(MainScreen.k_TileSize).WithClips(MenuClips.SideButton);
        Look(tile.Glass("Normal"), Theme.Brass, Theme.Cream);
        Look(tile.Plate("Selected", Theme.Brass).Hidden(), Theme.Pine, Theme.Pine);
        return tile.Pressable().Marked().With(button => button.hoveredScale = 1.05f);

        void Look(UiImage plate, Colour iconColour, Colour ink)
        {
            plate.Fill();
            plate.Icon("Icon", icon, 68f, iconColour).At(Align.Top, 0f, -22f);
            plate.Label("Caption", title, TextStyle.Tag with { colour = ink, tracking = 0.06f })
                .AlongBottom(32f, new Edges(4f, 18f));
        }
    }
}
