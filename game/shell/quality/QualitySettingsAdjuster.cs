/// <summary>
/// Measures the frame rate. In a hunt that stays slow it lowers the resolution in four steps, and remembers that for
/// the next hunt; the menu is always drawn in full.
/// </summary>
public sealed class QualitySettingsAdjuster : Component
{
    /// <summary>Seconds between fixed steps, from the menu onwards.</summary>
    public const float k_FixedStep = 0.0334f;

    private const string k_GotOriginals = "GotOriginals";
    private const string k_OriginalWidth = "OriginalResolutionWidth";
    private const string k_OriginalHeight = "OriginalResolutionHeight";
    private const string k_ReducedWidth = "ScreenResolutionWidth";
    private const string k_ReducedHeight = "ScreenResolutionHeight";
    private const string k_NextStep = "ScreenResolutionCounter";
    private const float k_LowFrameRate = 20f;
    private const int k_HopelessPeriods = 2;

    // The next hunt repeats the last step rather than going further, unless that was the first.
    private static readonly (float factor, int resumeAt)[] s_Steps = [(0.9f, 1), (0.8f, 1), (0.7f, 2), (0.6f, 3)];

    /// <summary>Which scene it is in.</summary>
    [Designer] internal SceneType thisSceneType;

    /// <summary>Slow seconds before each step. Two such periods after the last step end the game.</summary>
    [Designer] internal float timerForFPS_Low;

    /// <summary>Shows the measured frame rate.</summary>
    [Designer] internal UiText? frameRateText;

    /// <summary>Measurements a second.</summary>
    [Designer] internal float updateRate = 1f;

    private float accum;
    private int frames;
    private float timeleft;
    private float currentFrameRate;
    private int counter;
    private float timer;
    private int extremeLowFpsCount;
    private float screenWidth;
    private float screenHeight;

    public enum SceneType
    {
        Mainmenu,
        Gameplay,
    }

    public void UseOptimalResolution()
    {
        if (KeyValueStore.Has(k_ReducedWidth))
            Display.resolution = Stored(k_ReducedWidth, k_ReducedHeight);
    }

    public void UseOriginalResolution()
    {
        if (KeyValueStore.Has(k_GotOriginals))
            Display.resolution = Stored(k_OriginalWidth, k_OriginalHeight);
    }

    /// <summary>Goes back to the full resolution, and to the first step.</summary>
    public void QualityChange()
    {
        UseOriginalResolution();
        KeyValueStore.Delete(k_ReducedWidth);
        KeyValueStore.Delete(k_NextStep);
        counter = 0;
        timer = 0f;
    }

    public void ResetTimeLeft() => timeleft = 1f / updateRate;

    protected override void OnCreate()
    {
        // Unlike a phone's screen a window changes size, and reductions of the old size mean nothing for the new.
        if (Stored(k_OriginalWidth, k_OriginalHeight) != Display.size)
        {
            Store(k_OriginalWidth, k_OriginalHeight, Display.size);
            StoredProgress.Set(k_GotOriginals);
            QualityChange();
        }

        (screenWidth, screenHeight) = (Display.width, Display.height);
        if (thisSceneType == SceneType.Mainmenu)
        {
            UseOriginalResolution();
            return;
        }

        UseOptimalResolution();
        counter = Math.Max(KeyValueStore.GetInt(k_NextStep), 0);
    }

    protected override void OnStart()
    {
        Display.verticalSync = 0;
        Display.targetFrameRate = 600;
        Clock.fixedStep = k_FixedStep;
    }

    protected override void OnFrame()
    {
        if (Clock.frameTime <= 0f)
            return;

        Measure();
        if (thisSceneType != SceneType.Gameplay || currentFrameRate >= k_LowFrameRate)
            return;

        timer += Clock.frameTime;
        if (timer < timerForFPS_Low)
            return;

        timer = 0f;
        if (counter < s_Steps.Length)
            Reduce();
        else
            CountForExtremeLowFPS();
    }

    private static Vector2Int Stored(string widthKey, string heightKey) =>
        new(KeyValueStore.GetInt(widthKey), KeyValueStore.GetInt(heightKey));

    private static void Store(string widthKey, string heightKey, Vector2Int size)
    {
        KeyValueStore.SetInt(widthKey, size.X);
        KeyValueStore.SetInt(heightKey, size.Y);
    }

    private void Measure()
    {
        timeleft -= Clock.frameTime;
        accum += 1f / Clock.unscaledFrameTime;
        frames++;
        if (timeleft > 0f)
            return;

        currentFrameRate = accum / frames;
        frameRateText.OrNone()?.text = $"FPS : {(int)currentFrameRate}";
        accum = 0f;
        frames = 0;
        ResetTimeLeft();
    }

    private void Reduce()
    {
        (float factor, int resumeAt) = s_Steps[counter++];
        var reduced = new Vector2Int(Maths.FloorToInt(screenWidth * factor), Maths.FloorToInt(screenHeight * factor));
        Display.resolution = reduced;
        Store(k_ReducedWidth, k_ReducedHeight, reduced);
        KeyValueStore.SetInt(k_NextStep, resumeAt);
    }

    private void CountForExtremeLowFPS()
    {
        if (++extremeLowFpsCount >= k_HopelessPeriods)
            GPULevelChecker.Instance.OrNone()?.OnLowProcessing();
    }
}
