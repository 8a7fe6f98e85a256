/*
 * Makes the windows for rewards, promotions, missing money, downloads and videos, and the question
 * before quitting. Window creates each of them hidden, with its title, crest and sound, and the
 * builders add the content. Build hands the windows and their widgets to one MiniPanelsHandler,
 * whose methods the buttons call. The exit window goes a different way: it is returned to the
 * caller, listed among the menu's panels, and its buttons call the menu.
 */
namespace Highseat.Content;

/// <summary>The small windows that open over any screen.</summary>
internal static class PopUps
{
    public static void Build(MenuParts parts)
    {
        var canvas = parts.canvas;
        // Sits on the menu's own object, which is active, and not on a window, since the windows
        // start inactive.
        var popUps = parts.menu.sceneObject.Add<MiniPanelsHandler>();
        (popUps.coinsSprite, popUps.diamondsSprite, popUps.rankSprite) = (Icons.Coins, Icons.Diamond, Icons.Medal);

        // Prize leaves its button unbound because each window closes through a method of its own;
        // without the next line, OK would do nothing.
        var reward = Prize(canvas, "Reward", "REWARD", Icons.Gift, out popUps.rewardImage, out popUps.rewardText);
        reward.ok.Calls(() => popUps.Reward_OK());
        popUps.RewardPanelSceneobject = reward.root;

        var rifle = Prize(
            canvas, "New Rifle", "NEW RIFLE", Icons.Rifle,
            out popUps.newGunPurchaseImage, out popUps.newGunPurchaseText);
        rifle.ok.Calls(() => popUps.GunPurchase_OK());
        popUps.GunPurchesePanelSceneobject = rifle.root;

        AddPromotion(canvas, popUps);
        AddLowCash(canvas, popUps);
        AddDownload(canvas, popUps);
        // One window serves both videos: the chained assignment calls AddVideo once and gives both
        // the same panel. The two can't show different countdowns at the same time.
        parts.coinVideo.videoPanel = parts.skinVideo.videoPanel = AddVideo(canvas);
    }

    /// <summary>
    /// Returned instead of handed to the handler, because the menu opens this window as the panel
    /// of its exit state.
    /// </summary>
    public static SceneObject BuildExit(MenuParts parts)
    {
        var menu = parts.menu;
        var modal = Window(parts.canvas, "Exit Screen", "QUIT THE GAME?", Icons.Power, 440f, InterfaceSounds.Open);
        modal.body.Paragraph("Message", "Your progress is saved.").AlongTop(60f);
        var buttons = modal.body.Row("Buttons", Spacing.k_Apart).AlongBottom(100f);
        // Stays in the game: the menu steps back from the exit state, just as it stepped into it.
        buttons.Button("No", "NO", ButtonLook.Primary).Foremost().Silent().Calls(() => menu.Back());
        buttons.Button("Quit", "YES", ButtonLook.Danger).Calls(() => menu.OnClickYes());
        return modal.root;
    }

    /// <summary>A hidden window with a picture, a message and an OK button that is not bound yet.</summary>
    public static (SceneObject root, UiButton ok) Prize(
        UiCanvas canvas, string name, string title, Sprite crest, out UiImage picture, out UiText message)
    {
        // A prize opens over the window that gave it, so its crest stays within it.
        var modal = Window(canvas, name, title, crest, 720f, InterfaceSounds.Reward, crestWithin: true);
        // Added before the picture, so that the glow lies behind it.
        modal.body.Halo(760f, 340f).At(Align.Top, 0f, 60f);
        // Has no sprite until the game sets one. The size is fixed at 680 by 210, so whatever
        // comes is kept above the message, which starts at 218.
        picture = modal.body.Icon("Picture", null).Sized(680f, 210f).At(Align.Top);
        message = modal.body.Paragraph("Message", "", TextStyle.Heading).AlongTop(100f, new Edges(0f, 218f));
        return (modal.root, Ok(modal));
    }

    /// <summary>
    /// The shared start of the windows: 860 wide, with the height left to the caller. The root is
    /// switched off at once, so that none shows when the menu loads; showing a window means
    /// activating that root.
    /// </summary>
    private static ModalPanel Window(
        UiCanvas canvas, string name, string title, Sprite crest, float height, AudioClip sound,
        bool crestWithin = false)
    {
        var modal = canvas.Modal(name, title, 860f, height, crest, crestWithin);
        modal.root.active = false;
        modal.panel.Sounds(sound);
        return modal;
    }

    /// <summary>
    /// Return presses it as well as a click. The caller has to bind the action.
    /// </summary>
    private static UiButton Ok(ModalPanel modal) =>
        modal.body.Button("OK", "OK", ButtonLook.Primary).At(Align.Bottom, 0f, Spacing.k_Tight).Foremost()
            .Shortcut(Key.Return);

    private static void AddPromotion(UiCanvas canvas, MiniPanelsHandler popUps)
    {
        // A rank can come with a daily reward, over the daily window.
        var modal =
            Window(canvas, "Promotion", "RANK UP", Icons.Rank, 720f, InterfaceSounds.Reward, crestWithin: true);
        modal.body.Halo(760f, 340f).At(Align.Top, 0f, 60f);
        // The first insignia holds the place until a promotion sets the new one. At 200 high it
        // ends above the title, which starts at 216.
        modal.body.OwnSizeImage("Insignia", Ranks.FirstInsignia, 1f, 200f, out popUps.rankUpdatedPanelImage)
            .At(Align.Top);
        popUps.rankCaptionUpdatedPanelText = modal.body
            .Label("Title", "", TextStyle.Heading with { colour = Theme.Brass })
            .AlongTop(48f, new Edges(0f, 216f));
        var rank = modal.body.Row("Rank").AlongTop(68f, new Edges(0f, 264f));
        rank.Label("Tag", "RANK", TextStyle.Title).FitsWidth();
        popUps.rankUpdatedPanelText = rank.Label("Figure", "", TextStyle.Title).FitsWidth();
        Ok(modal).Calls(() => popUps.RankUpdateOk());
        popUps.rankUpdatedPanel = modal.root;
    }

    /// <summary>
    /// The window has two ways out: the large button leads on through LowCash_Ok, while the close
    /// button and Escape just dismiss it.
    /// </summary>
    private static void AddLowCash(UiCanvas canvas, MiniPanelsHandler popUps)
    {
        var modal = Window(canvas, "Low Cash", "A LITTLE SHORT", Icons.Alert, 620f, InterfaceSounds.Invalid);
        // Makes the picture and message for one currency, so "COINS" gives "NOT ENOUGH COINS".
        // Both groups fill the same body, and the handler gets each as an object to show the one
        // that is lacking.
        SceneObject Lack(string currency, Sprite picture)
        {
            var group = modal.body.Box(currency).Fill();
            group.Icon("Picture", picture, 176f).At(Align.Top);
            group.Label("Message", $"NOT ENOUGH {currency}", TextStyle.Heading).AlongTop(60f, new Edges(0f, 196f));
            return group.sceneObject;
        }

        popUps.goldIconSceneobject = Lack("COINS", Icons.Coins);
        popUps.diamondIconSceneobject = Lack("DIAMONDS", Icons.Diamond);
        modal.body.Button("Get More", "GET MORE", ButtonLook.Primary, Icons.Shop).At(Align.Bottom, 0f, Spacing.k_Tight)
            .Foremost().Calls(() => popUps.LowCash_Ok());
        modal.panel.CloseButton().Shortcut(Key.Escape).Calls(() => popUps.CloseMiniPanels());
        popUps.lowCashPanel = modal.root;
    }

    private static void AddDownload(UiCanvas canvas, MiniPanelsHandler popUps)
    {
        var modal = Window(canvas, "Region Download", "DOWNLOADING", Icons.Download, 380f, InterfaceSounds.Open);
        popUps.downloadSlider = modal.body.Bar("Bar", colour: Theme.Sky).OnDark()
            .AlongTop(26f, new Edges(Spacing.k_Margin, 16f));
        popUps.downloadinText = modal.body.Label("Readout", "", TextStyle.Figure).AlongTop(48f, new Edges(0f, 64f));
        // Kept as an object, so that the handler can take away the way to cancel while the window
        // stays open.
        popUps.cancelButton = modal.panel.CloseButton().Calls(() => popUps.CloseDownloadPanel()).sceneObject;
        popUps.DownloadPanel = modal.root;
    }

    private static RewardedVideoPanel AddVideo(UiCanvas canvas)
    {
        // A video can double a reward, over the window that gives it.
        var modal =
            Window(canvas, "Video", "TAKE A BREATH", Icons.Video, 800f, InterfaceSounds.Open, crestWithin: true);
        // Sits on the window's root and is therefore inactive along with it until the window is
        // shown.
        var video = modal.root.Add<RewardedVideoPanel>();
        var picture = modal.body.Portrait("Picture", Posters.KeyArt).AlongTop(350f);
        var dial = picture.Dial("Dial", 112f, out video.progressImage).Inset(Align.TopRight, Spacing.k_Near);
        video.countdownText = dial.Label("Seconds", "", TextStyle.Title).Fill().Shadowed();
        modal.body.Label("Note", "Your reward follows when the count is over.", TextStyle.Note)
            .AlongTop(40f, new Edges(0f, 368f));
        // Escape and the button both end in the panel's Cancel, so leaving early takes one path.
        modal.body.Button("Cancel", "CANCEL").At(Align.Bottom, 0f, Spacing.k_Tight).Shortcut(Key.Escape)
            .Calls(() => video.Cancel());
        return video;
    }
}
