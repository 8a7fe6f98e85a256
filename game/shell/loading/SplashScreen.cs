/// <summary>Fades the splash picture in and out, fades the loading picture in, and then hands over.</summary>
public sealed class SplashScreen : Component
{
    // Per frame, not per second: a hitch while the game warms up cannot swallow a fade.
    private const float k_BrightnessStep = 0.05f;

    /// <summary>The picture shown first.</summary>
    [Designer] internal Sprite splashImage = null!;

    /// <summary>Seconds for which it is held at full brightness.</summary>
    [Designer] internal float splashTime = 3f;

    /// <summary>The picture shown second.</summary>
    [Designer] internal Sprite loadingImage = null!;

    /// <summary>Seconds for which it is held at full brightness.</summary>
    [Designer] internal float loadingTime = 3f;

    /// <summary>Shows both. Its first child appears once the second picture is bright.</summary>
    [Designer] internal UiImage imageReference = null!;

    /// <summary>Raised once at the end, just before this object deactivates itself.</summary>
    [Designer] internal MyEvent _event = new();

    private SplashState splashState;
    private float colorvalue;
    private bool colorUp;
    private float waitTime;
    private bool executeOnce;

    private enum SplashState
    {
        splash,
        loading,
    }

    /// <summary>The end of the splash, to which the boot scene binds the next step.</summary>
    public sealed class MyEvent : DesignerEvent;

    private SceneObject caption => imageReference.transform.GetChild(0).sceneObject;

    /// <summary>Ends the splash.</summary>
    public void LoadScene()
    {
        executeOnce = true;
        PanelsHandler.instance.LoadingStatus(0f, "Loading...", true);
        _event.Invoke();
        sceneObject.active = false;
    }

    protected override void OnStart()
    {
        caption.active = false;
        imageReference.sprite = splashImage;
        SetBrightness(0.1f);
        colorUp = true;
        splashState = SplashState.splash;
    }

    protected override void OnFrame()
    {
        if (colorvalue >= 1f)
            Hold();
        else if (colorvalue <= 0f && splashState == SplashState.splash)
            SwitchPictures();
        else
            SetBrightness(colorvalue + (colorUp ? k_BrightnessStep : -k_BrightnessStep));
    }

    private void Hold()
    {
        colorvalue = 1f;
        waitTime += Clock.frameTime;
        if (splashState == SplashState.loading)
        {
            caption.active = true;
            if (waitTime > loadingTime && !executeOnce)
                LoadScene();
        }
        else if (waitTime > splashTime)
        {
            colorUp = false;
            waitTime = 0f;
            colorvalue = 1f - k_BrightnessStep;
        }
    }

    private void SwitchPictures()
    {
        colorvalue = 0f;
        colorUp = true;
        imageReference.sprite = loadingImage;
        splashState = SplashState.loading;
    }

    private void SetBrightness(float brightness)
    {
        colorvalue = brightness;
        imageReference.colour = new Colour(brightness, brightness, brightness, 1f);
    }
}
