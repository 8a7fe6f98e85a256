/*
 * Lays the logo, the play button and a row of shortcuts over the landscape, and lets the player
 * look around by dragging. Build works from back to front, with the look pad behind the rest, and
 * hands the finished screen to the side panel's builder. The buttons don't switch screens
 * themselves; most of them ask the menu controller to.
 */
namespace Highseat.Content;

/// <summary>The first screen: the name and a few buttons round the edges of the landscape.</summary>
internal static class MainScreen
{
    public const float k_TileSize = 152f;

    public static UiRect Build(MenuParts parts, Camera landscapeCamera)
    {
        var menu = parts.menu;
        var screen = parts.canvas.Box("Main").Fill().Hidden();
        // Fills the whole screen, so it has to come first: added later, it would lie over the
        // buttons and take their clicks.
        AddLookPad(screen, landscapeCamera);
        screen.Image("Top Shade", Plates.FadeDown, Theme.Night.WithAlpha(0.5f)).AlongTop(280f);
        screen.Image("Bottom Shade", Plates.FadeUp, Theme.Night.WithAlpha(0.6f)).AlongBottom(260f);
        screen.Logo().Inset(Align.TopLeft);

        var play = screen.Button("Play", "PLAY", ButtonLook.Primary, Icons.Crosshair).Sized(520f, 136f)
            .Inset(Align.BottomRight)
            .Foremost()
            .Calls(() => menu.NextClick(MainMenuHandler.ToModeSelect));
        play.caption.fontSize = 60f;
        // Finds the icon by the name that the button gives it; a different name there would make
        // this fail with a null reference.
        play.transform.Find("Icon")!.Get<UiImage>()!.Sized(72f);

        // ShortcutsOf looks this row up by its name, so the two strings must match.
        var row = screen.Row("Shortcuts", alignment: Align.Left).Sized(1200f, ButtonBuilders.k_Height)
            .Inset(Align.BottomLeft);
        // Goes back instead of quitting; the game ends through the YES button of the exit window.
        row.IconButton("Exit", Icons.Power, size: ButtonBuilders.k_Height).Silent().Calls(() => menu.Back());
        row.Button("Shop", "SHOP", icon: Icons.Shop).Sized(224f, ButtonBuilders.k_Height)
            .Calls(() => menu.NextClick(MainMenuHandler.ToShop));
        row.Button("Daily", "DAILY", icon: Icons.Calendar).Sized(232f, ButtonBuilders.k_Height)
            .Calls(() => parts.dailyRewards.Open());

        var tutorial = parts.tutorial;
        (tutorial.nextScreen, tutorial.screenHeaderText, tutorial.screenInfoText) = Hint.Build(
            screen, "Play Hint", play, callout => callout.Sized(680f, 112f)
                .At(Align.BottomRight, -Spacing.k_Margin, 212f));

        SidePanel.Build(parts, screen);
        return screen;
    }

    /// <summary>The row of buttons along the main screen's foot.</summary>
    public static UiRow ShortcutsOf(UiRect screen) => screen.transform.Find("Shortcuts")!.Get<UiRow>()!;

    private static void AddLookPad(UiRect screen, Camera camera)
    {
        // A sibling of the camera and not its child, or the point to look at would turn along with
        // the camera. The camera therefore needs a parent.
        var view = camera.transform.parent!.sceneObject.AddChild("View").transform;
        // Straight ahead of the camera, so the view does not jump at the start: from (0, 3, 0)
        // facing (0, 0, 1), the point is (0, 3, 50). The camera must already stand in its place.
        view.position = camera.transform.position + camera.transform.forward * 50f;
        screen.Box("Look Around").Fill().sceneObject.Add<OnDragCameraMovement>(pad =>
        {
            (pad.cameraObjectTransform, pad.lookTowradsTransform) = (camera.transform, view);
            (pad.movementSpeed, pad.noActivityWaitTime, pad.verticleUpperRotationClamp) = (4f, 2f, 12f);
        });
    }
}
