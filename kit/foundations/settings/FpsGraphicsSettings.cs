namespace VeskFPS;

/// <summary>The screen, the frame rate and the field of view.</summary>
public sealed class FpsGraphicsSettings : SettingsContext<FpsGraphicsSettings>
{
    /// <summary>
    /// Whether the stored resolution is applied at start-up; if not, the screen's own is the default.
    /// </summary>
    [Designer] internal bool m_SetResolution;

    /// <summary>Pixels across.</summary>
    [Designer] internal int m_ResolutionWidth = 1920;

    /// <summary>Pixels down.</summary>
    [Designer] internal int m_ResolutionHeight = 1080;

    /// <summary>Whether the game fills the screen.</summary>
    [Designer] internal bool m_Fullscreen = true;

    /// <summary>Refreshes of the display to a frame; 0 does not wait for it.</summary>
    [Designer] internal int m_VSync;

    /// <summary>Frames a second at most; -1 for no cap.</summary>
    [Designer] internal int m_FrameRateCap = -1;

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    [Designer] internal float m_VerticalFOV = 50.625f;

    /// <summary>The caps that options screens offer.</summary>
    [Designer] public int[] frameRateCapOptions = [30, 60, 75, 120, 144, 150, 165, 180, 200, 240];

    // The limits of a stored value. Beyond a few refreshes to a frame the game would all but stop, and no display
    // shows more frames than these.
    private const int k_MostVSync = 4;
    private const int k_MostFrameRate = 1000;

    // Degrees, wider than the options offer on any shape of window: nearer 0 the view shows nothing of the world,
    // and nearer 180 it smears it.
    private const float k_LeastVerticalFoV = 20f;
    private const float k_MostVerticalFoV = 100f;

    public event Action? onResolutionChanged;

    public event Action<float>? onVerticalFoVChanged;

    public override string contextName => "Graphics";

    public override string displayTitle => "VeskFPS Graphics Settings";

    public override string tocName => "Graphics Settings";

    public override string tocID => "settings_graphics";

    public Vector2Int resolution
    {
        get => new(GetInt("gs.resolutionWidth", m_ResolutionWidth), GetInt("gs.resolutionHeight", m_ResolutionHeight));
        set
        {
            SetInt("gs.resolutionWidth", value.X);
            SetInt("gs.resolutionHeight", value.Y);
            ApplyResolutionChanges();
        }
    }

    public bool fullscreen
    {
        get => GetBool("gs.fullscreen", m_Fullscreen);
        set
        {
            SetBool("gs.fullscreen", value);
            Display.fullScreen = value;
        }
    }

    public int vSync
    {
        get => GetInt("gs.vsync", m_VSync, 0, k_MostVSync);
        set
        {
            SetInt("gs.vsync", value);
            Display.verticalSync = value;
        }
    }

    public int frameRateCap
    {
        get => GetInt("gs.fpsCap", m_FrameRateCap, -1, k_MostFrameRate);
        set
        {
            SetInt("gs.fpsCap", value);
            Display.targetFrameRate = value;
        }
    }

    public float verticalFoV
    {
        get => GetFloat("gs.verticalFoV", m_VerticalFOV, k_LeastVerticalFoV, k_MostVerticalFoV);
        set
        {
            SetFloat("gs.verticalFoV", value);
            onVerticalFoVChanged?.Invoke(value);
        }
    }

    public override bool CheckIfCurrent() => FpsSettings.graphics == this;

    public override void Load()
    {
        base.Load();
        if (m_SetResolution)
            ApplyResolutionChanges();
        else
            AdoptScreenAsDefault();

        Display.verticalSync = vSync;

        // With no cap of the player's or the designer's, the rate that the game asked for stands.
        if (frameRateCap > 0 || KeyValueStore.Has("gs.fpsCap"))
            Display.targetFrameRate = frameRateCap;
    }

    public void ApplyResolutionChanges()
    {
        Display.resolution = resolution;
        Display.fullScreen = fullscreen;
        onResolutionChanged?.Invoke();
    }

    private void AdoptScreenAsDefault()
    {
        (m_ResolutionWidth, m_ResolutionHeight) = Display.resolution;
        m_Fullscreen = Display.fullScreen;
        m_VSync = Display.verticalSync;
        m_SetResolution = true;
        Save();
    }
}
