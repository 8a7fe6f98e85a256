/*
 * Builds both halves of the rank page and stores the widgets in the menu's playerRankSystem. The
 * left well holds the player's own insignia, title, rank number and experience, and the right grid
 * gets one card for each entry of rankInfoStore. Captions start empty and the rank at 0, so the
 * real values have to be written later through the stored references.
 */
namespace Highseat.Content;

/// <summary>The player's title and experience, beside all the titles that there are.</summary>
internal static class RankPage
{
    public static void Fill(MenuParts parts, UiRect page)
    {
        var ranks = parts.menu.playerRankSystem;
        var mine = page.Well("Mine").AlongLeft(400f);
        mine.Halo(400f, 400f).At(Align.Top, 0f, 30f);
        mine.OwnSizeImage("Insignia", Ranks.FirstInsignia, 1f, 240f, out ranks.rankPanelImage).At(Align.Top, 0f, -44f);
        ranks.rankCaptionPanelText = mine.Label("Title", "", TextStyle.Heading).AlongTop(48f, new Edges(16f, 304f));
        mine.Label("Rank Tag", "RANK", TextStyle.Tag).AlongTop(32f, new Edges(16f, 372f));
        ranks.rankPanelText = mine.Label("Rank", "0", TextStyle.Banner with { size = 80f })
            .AlongTop(96f, new Edges(16f, 400f));
        ranks.expSlider = mine.Bar("Experience").OnDark().AlongBottom(22f, new Edges(32f, 72f));
        ranks.expText = mine.Label("Experience Text", "", TextStyle.Note).AlongBottom(36f, new Edges(16f, 28f));

        var list = page.Grid("Titles", new Vector2(221f, 302f), 3, Spacing.k_Near).AlongRight(696f);
        // The cards are made at once and in the store's order, so rankList[i] belongs to
        // rankInfoStore[i]; the store must be filled before Fill runs.
        ranks.rankList = [.. ranks.rankInfoStore.Select(title =>
        {
            var entry = list.Plate(title.rankName, Theme.Moss).With(card => card.shade = Colour.White.Shaded(0.8f));
            entry.Icon("Insignia", title.rankSprite).With(icon => icon.rect.offset = new Vector2(0f, 48f));
            entry.Label("Title", "", TextStyle.Button with { size = 24f }).AlongBottom(36f, new Edges(10f, 60f));
            entry.Label("Level", "", TextStyle.Note).AlongBottom(32f, new Edges(10f, 24f));
            return entry.sceneObject;
        })];
    }
}
