/*
 * Registers the first scene and builds it: the overlay, the device check, the sound listener, the
 * content updater and the splash. Control passes along a chain: the splash raises its event, that
 * starts the updater's check, and the updater holds the loader for the menu. The updater is
 * therefore built before the splash that calls it.
 */
namespace Highseat.Content;

/// <summary>The first scene: the splash, the content update, and all that lives for the whole run.</summary>
public sealed class BootPack : ContentPack
{
    public const string k_Key = "boot";

    private const float k_SecondsPerPicture = 0.8f;

    public override void Publish(Publisher publisher) => publisher.AddBuiltInScene(k_Key, Build);

    private static SceneObject Build()
    {
        var scene = Template.Create("Boot");
        LoadingOverlay.AddTo(scene);
        DeviceWatch.AddChecker(scene);
        scene.AddChild("Listener").Add<SoundListener>();

        // Outside the splash, which deactivates itself as it hands over.
        var updater = scene.AddChild("Content Update").Add<GameAssetsContentUpdate>();
        updater.checkInternet = true;
        updater.assetReferences = [MenuPack.k_Key, GameplayScene.k_Key];
        // The loader is added to the updater's own object, so it too stays active once the splash
        // is gone.
        updater.loadScene = MenuPack.AddLoader(updater.sceneObject);

        var canvas = scene.Canvas("Screen");
        canvas.Poster("Backdrop", Posters.KeyArt).TitleLogo();
        canvas.sceneObject.Add<SoundSource>(source =>
            (source.clip, source.group, source.playOnEnable) = (Music.Splash, Mix.Music, true));

        // Added after the backdrop so that it covers it; the backdrop is what remains when the
        // splash deactivates itself.
        var picture = canvas.Poster("Splash", Posters.Crest);
        picture.TitleLogo();
        picture.sceneObject.Add<SplashScreen>(splash =>
        {
            (splash.splashImage, splash.loadingImage, splash.imageReference) = (Posters.Crest, Posters.KeyArt, picture);
            splash.splashTime = splash.loadingTime = k_SecondsPerPicture;
            splash._event.Bind(() => updater.CheckForUpdate());
        });
        return scene;
    }
}
