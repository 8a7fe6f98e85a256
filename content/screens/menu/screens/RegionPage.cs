/*
 * Supplies the two things that the region carousel needs: Describe turns one region record into
 * data, and BuildTemplate builds a single cell that can show an open or a locked region. The cell
 * holds both faces, hunt buttons for an open region and piece cards for a locked one, and both
 * start hidden. A RegionHandler on the cell keeps the references to them and receives the clicks.
 * RegionScreen stores the data and the template on missionSelection.
 */
using static RegionInformation;

namespace Highseat.Content;

/// <summary>One page of the region carousel: the hunt types of an open region, or a locked one's map pieces.</summary>
internal static class RegionPage
{
    /// <summary>
    /// Describe lists this many animals and BuildTemplate makes this many cards, so that card i and
    /// entry i of pacthAnimalIndex stay paired.
    /// </summary>
    private const int k_Pieces = 9;
    private const int k_Contracts = 5;
    private const float k_IconSize = 72f;

    /// <summary>A region's page. Every region but the first is opened by the animals of the one before.</summary>
    public static RegionInformation Describe(int index)
    {
        var region = RegionRecords.All[index];
        // Region 0 gets an empty range, since RegionIndex below would otherwise be -1. Region 2
        // gets nine entries, with RegionIndex 1 and AnimalIndex 0 to 8.
        var pieces = Enumerable.Range(0, index == 0 ? 0 : k_Pieces);
        return new RegionInformation
        {
            name = region.regionName,
            regionIndex = index,
            regionBasedReferences = region,
            animalPortraits = RegionRecords.PortraitsOf(index),
            trophyPortraits = RegionRecords.TrophyPortraitsOf(index),
            regionImage = RegionRecords.PictureOf(index),
            maxLevelValues = 20f,

            // A transfer cannot be called back, so the pop-up does not pretend that it can.
            showCnacelAtDownload = false,
            levelButtonInfo = Looks(Icons.Crosshair),
            trophyHuntButtonInfo = [.. region.trophyReferences.Select(_ => Looks(Icons.Trophy))],
            contractHuntButtonInfo = [.. Enumerable.Repeat(Looks(Icons.Contract), k_Contracts)],
            pacthAnimalIndex = [.. pieces.Select(animal =>
                new PatchAnimalIndex { RegionIndex = index - 1, AnimalIndex = animal })],
        };
    }

    public static UiLayoutItem BuildTemplate(UiRect templates)
    {
        const float radius = Spacing.k_PanelRadius;
        var cell = templates.Piece<UiLayoutItem>("Region Page");
        // Added before the faces, because the click handlers call it and its fields take the out
        // values.
        var page = cell.sceneObject.Add<RegionHandler>();
        page.regionBackgroundImage = cell.Portrait("Picture", null, radius).Fill();
        cell.Rim(Theme.Brass.WithAlpha(0.42f), radius);

        var hunts = cell.Row("Hunts", Spacing.k_Apart).AlongBottom(156f, new Edges(Spacing.k_Apart, 44f)).Hidden();
        page.unlockedPanel = hunts.sceneObject;
        // A button's place in this array equals the type that it passes to LevelSelect: Series 0,
        // Trophy 1, Contract 2. Change the order and the numbers together.
        page.levelButtons =
        [
            HuntButton(hunts, page, "Series", 0, out page.levelImageAndTextRefrence),
            HuntButton(hunts, page, "Trophy", 1, out page.trophyHuntImageAndTextRefrences),
            HuntButton(hunts, page, "Contract", 2, out page.contractHuntImageAndTextRefrences),
        ];

        var locked = cell.Plate("Locked", Theme.Night.WithAlpha(0.6f), radius).Fill().Hidden();
        // Three columns of 356 with two gaps of 12 take 1092 across, and the nine cards make three
        // rows, 684 high with their gaps.
        var grid = locked.Grid("Pieces", new Vector2(356f, 220f), 3, 12f).Fill(new Edges(84f, 24f, 84f, 44f));
        page.lockedPanel = locked.sceneObject;
        page.lockedPatchButtons = [.. Enumerable.Range(0, k_Pieces).Select(index => Piece(grid, page, index))];
        return cell;
    }

    /// <summary>
    /// Both states share one look. The scale is the wanted size over the sprite's own, so a sprite
    /// 144 wide gets 0.5, which brings it to 72.
    /// </summary>
    private static DifferentButtonInfo Looks(Sprite icon)
    {
        var look = new ButtonSpriteAndName { buttonSprite = icon, scale = new Vector2(k_IconSize) / icon.size };
        return new DifferentButtonInfo { DeselctButton = look, SelectButton = look };
    }

    /// <summary>
    /// Lays two full-size faces over each other, Selected and Resting, each with its own emblem,
    /// caption, tick and bar from Look. Whoever changes a caption or the progress has to write it
    /// to both, or the tab would read differently once it is chosen.
    /// </summary>
    private static UiButton HuntButton(
        UiRow row, RegionHandler page, string name, int type, out RegionHandler.ButtonComponentReference widgets)
    {
        var button = row.Box(name).Sized(0f, 156f).Grows();
        var selected = button.Plate("Selected", Theme.Pine).Fill();
        selected.Rim(Theme.Blaze, bold: true);
        var (selectedLook, selectedBar) = Look(selected, Theme.Blaze);
        var (restingLook, restingBar) = Look(button.Glass("Resting").Fill()
            .With(glass => glass.colour = Theme.Night.WithAlpha(0.86f)), Theme.Brass);

        // The bars are ordered like the faces, selected first and resting second.
        widgets =
            new() { selectButton = selectedLook, deselectButton = restingLook, slider = [selectedBar, restingBar] };
        return button.Pressable().Silent().Marked().Calls(() => page.LevelSelect(type));
    }

    private static (RegionHandler.ImageAndText look, UiSlider bar) Look(UiImage plate, Colour accent)
    {
        var look = new RegionHandler.ImageAndText
        {
            image = plate.Box("Emblem").Sized(k_IconSize).Inset(Align.TopLeft, Spacing.k_Apart)
                .Icon("Icon", null, colour: accent),
            // A long caption shrinks to keep as far from the tab's right edge as the emblem is from its left.
            text = plate.Label("Caption", "", TextStyle.Button with { size = 27f }, Align.Left)
                .With(caption => caption.leastFontSize = 18f)
                .AlongTop(k_IconSize, new Edges(112f, Spacing.k_Apart, Spacing.k_Apart, 0f)),
            completedTick = plate.DoneMark().At(Align.TopRight, 12f, 12f).sceneObject,
        };
        var bar = plate.Bar("Progress", colour: accent).OnDark().AlongBottom(20f, new Edges(Spacing.k_Apart, 22f));
        return (look, bar);
    }

    private static UiButton Piece(UiGrid grid, RegionHandler page, int index)
    {
        // The name counts from 1 but the click passes the index from 0, so the card "Piece 1"
        // calls OnPatchClick(0).
        var card = grid.CardButton($"Piece {index + 1}").Calls(() => page.OnPatchClick(index));
        var piece = card.sceneObject.Add<RegionLockedPatchButton>();
        // Every card starts with this same portrait, which gives OwnSizeImage a sprite to work
        // from; the right animal is set later through animalImage. Region 0 must therefore have at
        // least one portrait.
        var sample = RegionRecords.PortraitsOf(0)[0];

        // A disabled card keeps its full opacity and is told apart by its tint alone, a quarter of
        // the way from Moss to Leaf.
        card.disabledAlpha = 1f;
        card.tints = card.tints with { disabled = Colour.Lerp(Theme.Moss, Theme.Leaf, 0.25f) };
        card.Image("Light", Plates.Glow, Theme.Cream.WithAlpha(0.35f)).Sized(240f, 140f).At(Align.Top);
        card.OwnSizeImage("Animal", sample, 1.5f, 132f, out piece.animalImage).At(Align.Top, -8f, -2f);
        piece.infoText = card.Paragraph("Info", "", TextStyle.Note with { size = 20f, colour = Theme.Cream })
            .AlongBottom(84f, new Edges(20f, 6f));
        // The lock and the tick take the same corner, so only one of them should be showing at a
        // time.
        piece.lockSceneObject = card.Icon("Lock", Icons.Lock, 36f, Theme.Brass).Inset(Align.TopLeft, 14f).sceneObject;
        piece.tickSceneObject = card.DoneMark(44f).Inset(Align.TopLeft, 12f).sceneObject;
        // The object covers the icon and the figure together, so hiding it leaves no stray
        // diamond; priceText is the figure alone.
        piece.priceTextObject = card
            .Amount("Price", Icons.Diamond, "", out piece.priceText, TextStyle.Figure with { size = 24f })
            .Inset(Align.TopRight, 14f).sceneObject;
        piece.selectedButtonSceneObject = card.ChosenFrame().sceneObject;
        return card;
    }
}
