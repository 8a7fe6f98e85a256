namespace Highseat.Content;

/// <summary>What the builders of the menu's screens share.</summary>
/// <param name="menu">The controller, with its collaborators in place and waiting for their widgets.</param>
/// <param name="canvas">Holds the screens.</param>
/// <param name="templates">A hidden box for the entries that the game copies.</param>
internal sealed record MenuParts(MainMenuHandler menu, UiCanvas canvas, UiRect templates)
{
    /// <summary>The daily rewards lie on an object that the menu activates once it has loaded.</summary>
    public DailyRewardsInterface dailyRewards { get; } =
        menu.sceneObject.AddChild("Daily Rewards").Add<DailyRewardsInterface>();

    /// <summary>The videos that are watched for coins and for skins.</summary>
    public RewardedVideoAd coinVideo { get; } = menu.sceneObject.AddChild("Coin Video").Add<RewardedVideoAd>();

    public RewardedVideoAd skinVideo { get; } = menu.sceneObject.AddChild("Skin Video").Add<RewardedVideoAd>();

    public TutorialScreenHandler tutorial => menu.tutorialScreenHandler;

    /// <summary>A hidden screen behind the main one, with its title and its way back.</summary>
    public MenuScreen Screen(string title)
    {
        var root = canvas.Poster(title, Posters.Dusk).Hidden();
        root.IconButton("Back", Icons.Back).Inset(Align.TopLeft).Silent().Calls(() => menu.Back());
        root.Label("Title", title, TextStyle.Title, Align.Left).Sized(800f, 80f)
            .At(Align.TopLeft, 144f, -Spacing.k_Margin);
        return new MenuScreen(root.sceneObject, root.Box("Stage").Sized(1840f, 888f).At(Align.Centre, 0f, -56f));
    }
}
