/*
 * Builds two independent reward features: a calendar of daily rewards and a supply crate on a
 * timer. For each, a rewards manager, an integration component and an interface component share
 * one scene object, and the windows, buttons and texts made here are stored in the interface's
 * fields. The calendar opens as a window of its own, while the crate is a button among the main
 * screen's shortcuts with two further windows behind it. The cards for a day and for a crate
 * reward are each built once, as templates.
 */
namespace Highseat.Content;

/// <summary>The daily rewards' calendar, and the supply crate that fills by the clock.</summary>
internal static class RewardWindows
{
    private const float k_SecondsPerCrate = 3600f;

    /// <summary>
    /// Twelve days in order. The number given to Rifle is the day, counted from 1, and not an
    /// amount: Rifle(8) stands eighth and Rifle(11) eleventh. To move a rifle, change its number
    /// and its entry in RifleOfDay as well.
    /// </summary>
    private static Reward[] Days =>
    [
        Coins(500), Diamonds(20), Coins(1000), Diamonds(40), Coins(2000), Rank(1),
        Diamonds(100), Rifle(8), Coins(4000), Diamonds(200), Rifle(11), Coins(10000),
    ];

    private static Reward[] Crate => [Coins(750), Diamonds(15)];

    public static void Build(MenuParts parts, UiRect mainScreen)
    {
        AddCalendar(parts);
        // The main screen must already be built, because the crate's button goes into its row of
        // shortcuts.
        AddCrate(parts, MainScreen.ShortcutsOf(mainScreen));
    }

    private static Reward Coins(int amount) => new() { unit = "COINS", reward = amount, sprite = Icons.Coins };

    private static Reward Diamonds(int amount) => new() { unit = "DIAMONDS", reward = amount, sprite = Icons.Diamond };

    private static Reward Rank(int amount) => new() { unit = "RANK", reward = amount, sprite = Icons.Medal };

    /// <summary>
    /// Goes from the day to an index in RifleOfDay, and from there to the offer. The unit carries
    /// the rifle's name in place of a currency, and no amount is set.
    /// </summary>
    private static Reward Rifle(int day)
    {
        var rifle = RifleOffers.All[DailyRewardsInterface.RifleOfDay[day]];
        return new Reward { unit = rifle.name, sprite = rifle.picture };
    }

    private static void AddCalendar(MenuParts parts)
    {
        var window = parts.dailyRewards;
        parts.menu.dailyRewrdLandscape = window.sceneObject;
        // Nothing in this method turns the object on again; dailyRewrdLandscape is the handle for
        // that.
        window.sceneObject.active = false;

        // The windows belong to the menu, and so do their managers.
        window.sceneObject.Add<DailyRewards>(daily =>
            (daily.rewards, daily.isSingleton, daily.useCloudClock, daily.keepOpen) = (Days, false, false, false));
        window.sceneObject.Add<IntegrationDailyRewards>();

        var modal = parts.canvas.Modal("Daily Window", "DAILY REWARDS", 1480f, 860f, Icons.Calendar);
        modal.root.active = false;
        modal.panel.Sounds(InterfaceSounds.Open);
        // The canvas is the modal's root and not the object that carries the managers, so the two
        // are switched separately. Both are off when this method ends.
        window.canvas = modal.root;
        // Twelve days in six columns make two rows: 2 × 216 = 432, which leaves 16 of the 448 for
        // the gap. A thirteenth day would need a third row and more height.
        window.dailyRewardsGroup = modal.body.Grid("Days", new Vector2(220f, 216f), 6, Spacing.k_Near).AlongTop(448f)
            .transform;
        window.textTimeDue = modal.body.Label("Due", "", TextStyle.Button with { colour = Theme.Brass })
            .AlongBottom(44f, new Edges(0f, 112f));
        // Claim and Close take the same spot at the bottom, so only one of them should be showing
        // at a time.
        window.buttonClaim = modal.body.Button("Claim", "CLAIM", ButtonLook.Reward, Icons.Gift)
            .At(Align.Bottom, 0f, Spacing.k_Tight).Foremost();
        window.buttonClose = modal.body.Button("Close Daily", "CLOSE").At(Align.Bottom, 0f, Spacing.k_Tight).Silent()
            .Foremost();
        window.buttonCloseWindow = modal.panel.CloseButton().Silent().Shortcut(Key.Escape);

        // A single card with empty texts and no picture, kept among the templates and not in the
        // grid.
        var card = parts.templates.Card("Day");
        var day = window.dailyRewardTemplate = card.sceneObject.Add<DailyRewardUI>();
        (day.imageRewardBackground, day.colorClaim, day.showRewardName) =
            (card, Colour.Lerp(Theme.Moss, Theme.Leaf, 0.3f), true);
        card.Image("Light", Plates.Glow, Theme.Cream.WithAlpha(0.22f)).Fill(new Edges(0f, 30f));
        day.textDay = card.Label("Day", "", TextStyle.Tag).AlongTop(32f, new Edges(8f, 12f));
        day.imageReward = card.Icon("Picture", null).Sized(196f, 104f).At(Align.Centre, 0f, 4f);
        day.textReward = card.Label("Reward", "", TextStyle.Figure with { size = 23f })
            .AlongBottom(36f, new Edges(10f, 14f));
        day.availableMark = card.ChosenFrame().sceneObject;
        day.claimedMark = card.DoneMark().At(Align.TopRight, 8f, 8f).sceneObject;
    }

    private static void AddCrate(MenuParts parts, UiRow shortcuts)
    {
        // The crate gets its own child of the menu, and nothing here turns it off as the
        // calendar's object is, since its countdown is shown on the main screen.
        var root = parts.menu.sceneObject.AddChild("Supply Crate");
        var window = root.Add<TimedRewardsInterface>();
        root.Add<TimedRewards>(timed =>
            (timed.rewards, timed.isSingleton, timed.useCloudClock, timed.maxTime) =
                (Crate, false, false, k_SecondsPerCrate));
        root.Add<IntegrationTimedRewards>();

        var button = window.buttonClaim = shortcuts.Piece<UiButton>("Supply Crate")
            .Sized(320f, ButtonBuilders.k_Height)
            .Dressed(
                ButtonLook.Secondary with { face = Colour.Lerp(Theme.Moss, Theme.Leaf, 0.4f) },
                Spacing.k_ControlRadius);
        (button.disabledAlpha, button.tints) = (1f, button.tints with { disabled = Theme.Pine });
        button.Icon("Icon", Icons.Gift, 44f, Theme.Brass).At(Align.Left, Spacing.k_Apart);
        button.Label("Caption", "SUPPLY CRATE", TextStyle.Tag with { size = 20f }, Align.Left).Sized(220f, 26f)
            .At(Align.Left, 88f, 17f);
        window.textInfo = button.Label("Countdown", "", TextStyle.Figure with { size = 28f }, Align.Left)
            .Sized(220f, 36f).At(Align.Left, 88f, -14f);
        // Here the canvas is the shortcut button alone, so hiding it leaves the choice window
        // untouched.
        window.canvas = button.sceneObject;

        var choice = parts.canvas.Modal("Crate Choice", "TAKE YOUR PICK", 860f, 600f, Icons.Gift);
        choice.root.active = false;
        window.panelAvailableRewards = choice.root;
        window.rewardsGroup = choice.body.Row("Rewards", Spacing.k_Apart).Fill().transform;
        window.buttonCloseAvailable = choice.panel.CloseButton().Shortcut(Key.Escape);

        // Two cards of 340 take 680 of the window's 860. A third reward in Crate would need 1020
        // and a wider window.
        var card = parts.templates.CardButton("Crate Reward").Sized(340f, 340f);
        var entry = window.rewardTemplate = card.sceneObject.Add<TimedRewardUI>();
        entry.button = card;
        entry.imageReward = card.Icon("Picture", null, 168f).At(Align.Top, 0f, -32f);
        entry.textReward = card.Label("Amount", "", TextStyle.Title).AlongBottom(64f, new Edges(16f, 64f));
        entry.textUnit = card.Label("Caption", "", TextStyle.Tag).AlongBottom(32f, new Edges(16f, 28f));

        (window.panelReward, window.buttonCloseReward) = PopUps.Prize(
            parts.canvas,
            "Crate Reward",
            "SUPPLY CRATE",
            Icons.Gift,
            out window.imageRewardMessage,
            out window.textReward);
        // Has to follow the call above, which creates the button. Both keys close the message, as
        // it offers nothing else to choose.
        window.buttonCloseReward.Shortcut(Key.Return, Key.Escape);
    }
}
