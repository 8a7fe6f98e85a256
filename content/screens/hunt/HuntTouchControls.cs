namespace Highseat.Content;

/// <summary>The hunt's on-screen stick, look pads and buttons, which show only in a game started for touch.</summary>
internal static class HuntTouchControls
{
    public static void AddTo(PlayerHud hud, GamePlay_GUI_Handler screen)
    {
        // Behind all else. The stand needs no stick, so its pad is the whole screen.
        var pads = hud.root.Box("Look Pads").Fill();
        pads.transform.siblingIndex = 0;
        screen.lookPadStatic = pads.LookPad("Stand Look").sceneObject;
        screen.lookPadDynamic = pads.LookPad("Stalk Look").Span(new Vector2(0.25f, 0f), Vector2.One).sceneObject;

        var hip = hud.hipControls;
        hip.KeyButton("Reload", Icons.Restart, Key.R, 104f).At(Align.BottomRight, -328f, 152f);
        screen.modeWiseItemsRefrences =
        [
            hip.Stick("Walk").At(Align.BottomLeft, 96f, 184f).sceneObject,
            hip.KeyButton("Jump", Icons.Up, Key.Space, 104f).At(Align.BottomRight, -456f, 56f).sceneObject,
        ];

        hud.root.KeyButton("Fire", Icons.Bullet, Key.Mouse0, 184f).At(Align.BottomRight, -88f, 192f);
        hud.root.KeyButton("Aim", Icons.Crosshair, Key.Mouse2).At(Align.BottomRight, -72f, 408f);
    }
}
