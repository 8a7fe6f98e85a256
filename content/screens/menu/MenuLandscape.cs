/*
 * Builds the scenery of the Pinewood Valley region and hands its pieces to the menu's environment
 * handler, which must already be set on the menu. The ambience and the screen camera hang from the
 * scene and not from the landscape, so they stay active when the landscape is switched off. The
 * landscape's own camera goes back to the caller, which lets the main screen steer it.
 */
namespace Highseat.Content;

/// <summary>What lies behind the main screen.</summary>
internal static class MenuLandscape
{
    /// <summary>Adds the landscape and the camera that takes its place, and returns the landscape's camera.</summary>
    public static Camera AddTo(SceneObject scene, MainMenuHandler menu)
    {
        var handler = menu.mainMenuEnviornmentHandler;
        var landscape = handler.EnviornmentObject = scene.AddChild("Landscape");
        var region = Region.Of(Habitat.PinewoodValley);
        var view = LandscapeView.AddTo(landscape, region);
        // The enum's number serves as the child's index, so the water's children have to stand in
        // the order of WaterDetail.
        SceneObject Water(WaterDetail detail) => view.water.transform.GetChild((int)detail).sceneObject;
        (handler.waterHigh, handler.waterStandard, handler.waterLow) =
            (Water(WaterDetail.Mirroring), Water(WaterDetail.Rippled), Water(WaterDetail.Still));
        (handler.thunderEffect, handler.seagullBirds) = (view.flurry, view.birds);
        handler.Animals = region.outlook.AddAnimals(landscape);
        var camera = region.outlook.AddCamera(landscape);

        handler.MainCameraAnimal = scene.AddChild("Ambience");
        handler.MainCameraAnimal.Add<SoundSource>(source =>
            (source.clip, source.group, source.loop, source.playOnEnable) = (region.birds, Mix.Ambience, true, true));

        var behindScreens = scene.AddChild("Screen Camera");
        behindScreens.Add<SoundListener>();
        menu.uiCamera = handler.UiCamera = behindScreens.Add<Camera>(screens =>
            (screens.depth, screens.background, screens.layers) = (1f, CameraBackground.DepthOnly, default));
        return camera;
    }
}
