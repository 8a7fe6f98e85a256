namespace Highseat.Content;

/// <summary>What lies behind the main screen.</summary>
internal static class MenuLandscape
{
    /// <summary>Adds the landscape and the camera that takes its place, and returns the landscape's camera.</summary>
    public static Camera AddTo(SceneObject scene, MainMenuHandler menu)
    {
        var handler = menu.mainMenuEnviornmentHandler;
        var landscape = handler.EnviornmentObject = scene.AddChild("Landscape");
        var camera = landscape.AddChild("Camera").Add<Camera>();
        landscape.Canvas("Picture", -1).Poster("Picture", Posters.KeyArt);

        handler.MainCameraAnimal = scene.AddChild("Ambience");
        handler.MainCameraAnimal.Add<SoundSource>(source =>
            (source.clip, source.group, source.loop, source.playOnEnable) = (Ambience.PinewoodBirds, Mix.Ambience, true, true));

        var behindScreens = scene.AddChild("Screen Camera");
        behindScreens.Add<SoundListener>();
        menu.uiCamera = handler.UiCamera = behindScreens.Add<Camera>(screens =>
            (screens.depth, screens.background, screens.layers) = (1f, CameraBackground.DepthOnly, default));
        return camera;
    }
}
