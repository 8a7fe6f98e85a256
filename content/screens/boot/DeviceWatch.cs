namespace Highseat.Content;

/// <summary>What fits the game to the machine.</summary>
public static class DeviceWatch
{
    private const int k_Order = 200;

    /// <summary>
    /// After the last lower resolution has been remembered, the next hunt ends in the quit-only screen once three slow
    /// periods have passed in it. A hunt of 160 s with its objective and end panels lasts well under four minutes
    /// even on a slow machine, so three periods leave a player who lingers on the panels minutes to spare; only a
    /// machine that stays slow for a quarter of an hour in its first hunt, after every step, is sent away.
    /// A long hunt still takes two steps down.
    /// </summary>
    private const float k_SlowSecondsPerStep = 150f;

    /// <summary>Scores the machine, and holds the screen that says that it cannot carry the game.</summary>
    public static void AddChecker(SceneObject scene)
    {
        var root = scene.AddChild("Device Checker");
        var checker = root.Add<GPULevelChecker>();
        var canvas = root.Canvas("Canvas", k_Order).Hidden();
        checker.canves = canvas.sceneObject;
        canvas.Notice("Device Error", "SORRY", Icons.Alert, out checker.infoText, out var quit).root.active = true;
        quit.Calls(() => checker.OnGameQuitClickp()).caption.text = "Quit Game";
    }

    /// <summary>Lowers the resolution in a slow hunt, and restores it in the menu.</summary>
    public static void AddAdjuster(SceneObject scene, QualitySettingsAdjuster.SceneType type) =>
        scene.AddChild("Quality Adjuster").Add<QualitySettingsAdjuster>(adjuster =>
            (adjuster.thisSceneType, adjuster.timerForFPS_Low) = (type, k_SlowSecondsPerStep));
}
