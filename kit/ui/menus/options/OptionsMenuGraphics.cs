/*
 * Offers resolution, full screen, vertical sync, a frame rate cap and field of view, linked to the
 * graphics settings in Initialise. The cap, vertical sync and field of view are written as the
 * player changes them, while the handlers for resolution and full screen only mark a change as
 * pending. Apply copies those two widgets into the settings, Reset drops what they show, and both
 * end in ResetOptions. That method rebuilds the option lists, reloads the linked widgets and
 * clears the pending mark, and it also runs whenever the panel is shown.
 */
namespace VeskFPS.Samples;

/// <summary>The screen, the frame rate and the field of view. Resolution and full screen wait for Apply.</summary>
public sealed class OptionsMenuGraphics : OptionsMenuPanel
{
    private const int k_Uncapped = -1;

    /// <summary>The panel fills in the options of the first and the last.</summary>
    [Designer] internal MultiInputMultiChoice m_ResolutionChoice = null!, m_VsyncChoice = null!, m_FpsCapChoice = null!;

    /// <summary>They work only while a change of resolution or full screen is pending.</summary>
    [Designer] internal MultiInputButton m_ApplyResolutionButton = null!, m_ResetResolutionButton = null!;

    /// <summary>Whether the game fills the screen.</summary>
    [Designer] internal MultiInputToggle m_FullscreenToggle = null!;

    /// <summary>In degrees from side to side.</summary>
    [Designer] internal MultiInputSlider? m_FovSlider;

    private ResolutionOption[] m_ResolutionOptions = [];
    private int[] m_FpsCapOptions = [];
    private bool m_ResolutionChanged;

    /// <summary>
    /// The setter also switches both buttons, so set this and not the field, or the buttons fall
    /// out of step with the flag.
    /// </summary>
    public bool resolutionChanged
    {
        get => m_ResolutionChanged;
        private set
        {
            m_ResolutionChanged = value;
            m_ApplyResolutionButton.SetInteractable(value);
            m_ResetResolutionButton.SetInteractable(value);
        }
    }

    private static FpsGraphicsSettings graphics => FpsSettings.graphics;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        links.Choice(m_ResolutionChoice, FindStoredResolution, OnResolutionChanged);
        links.Choice(
            m_FpsCapChoice, () => Array.IndexOf(m_FpsCapOptions, graphics.frameRateCap), OnFrameRateCapChanged);
        links.Toggle(m_FullscreenToggle, () => graphics.fullscreen, OnFullScreenChanged);
        links.Choice(m_VsyncChoice, () => graphics.vSync, OnVsyncChanged);
        links.FieldOfView(m_FovSlider);
        m_ApplyResolutionButton.onClick.AddListener(OnApplyResolutionButtonPressed);
        m_ResetResolutionButton.onClick.AddListener(OnResetResolutionButtonPressed);
    }

    protected override void SaveOptions() => graphics.Save();

    protected override void ResetOptions()
    {
        // Listed afresh, since the window can change its size while the menu lives.
        ListResolutions();
        ListFrameRateCaps();
        // Both lists must be rebuilt by now, because loading looks up the stored resolution and
        // cap as positions in them.
        base.ResetOptions();
        ShowWidget(m_FpsCapChoice, m_VsyncChoice.index == 0);
        // Comes last, since a change event raised while the widgets load would mark a resolution
        // change as pending.
        resolutionChanged = false;
    }

    private void ListResolutions()
    {
        m_ResolutionOptions = [.. Display.resolutions.Select(size => new ResolutionOption(size.X, size.Y))];
        m_ResolutionChoice.options = Array.ConvertAll(m_ResolutionOptions, option => option.title);
    }

    private void ListFrameRateCaps()
    {
        int[] offered = [k_Uncapped, .. graphics.frameRateCapOptions];
        int stored = graphics.frameRateCap;
        // A stored cap that is not on offer is added, so that the lookup by position finds it.
        // With 30 and 60 offered and 50 stored, the list becomes -1, 30, 50, 60, and uncapped
        // stays first.
        m_FpsCapOptions = offered.Contains(stored) ? offered : [.. offered.Append(stored).Order()];
        m_FpsCapChoice.options = Array.ConvertAll(m_FpsCapOptions, cap => cap == k_Uncapped ? "Uncapped" : $"{cap}");
    }

    private int FindStoredResolution() =>
        Array.IndexOf(m_ResolutionOptions, new ResolutionOption(graphics.resolution.X, graphics.resolution.Y));

    private void OnResolutionChanged(int index) => resolutionChanged = true;

    private void OnFullScreenChanged(bool fullscreen) => resolutionChanged = true;

    private void OnFrameRateCapChanged(int index) => graphics.frameRateCap = m_FpsCapOptions[index];

    private void OnVsyncChanged(int index)
    {
        graphics.vSync = index;
        ShowWidget(m_FpsCapChoice, index == 0);
    }

    /// <summary>
    /// Both widgets are read before ResetOptions, which reloads them from the settings; resetting
    /// first would lose the player's choice.
    /// </summary>
    private void OnApplyResolutionButtonPressed()
    {
        (int width, int height) = m_ResolutionOptions[m_ResolutionChoice.index];
        graphics.fullscreen = m_FullscreenToggle.value;
        graphics.resolution = new Vector2Int(width, height);
        VeskFpsInputManager.captureMouseCursor = false;
        ResetOptions();
    }

    private void OnResetResolutionButtonPressed() => ResetOptions();

    /// <summary>
    /// Array.IndexOf finds the stored resolution by value, which works because a record struct
    /// compares width and height.
    /// </summary>
    private readonly record struct ResolutionOption(int width, int height)
    {
        public string title => $"{width} x {height}";
    }
}
