namespace VeskFPS.Samples;

/// <summary>The crosshair's colour, reloading and head bob.</summary>
public sealed class OptionsMenuGameplay : OptionsMenuPanel
{
    private const float k_CrosshairAlpha = 0.5f;

    /// <summary>Its options are white, green, red, blue, cyan, magenta and yellow.</summary>
    [Designer] internal MultiInputMultiChoice m_CrosshairColourChoice = null!;

    /// <summary>Whether an empty firearm reloads by itself.</summary>
    [Designer] internal MultiInputToggle? m_AutoReloadToggle;

    /// <summary>In percent.</summary>
    [Designer] internal MultiInputSlider? m_HeadBobSlider;

    private static readonly (float r, float g, float b)[] s_Colours =
        [(1, 1, 1), (0, 1, 0), (1, 0, 0), (0, 0, 1), (0, 1, 1), (1, 0, 1), (1, 1, 0)];

    private static FpsGameplaySettings gameplay => FpsSettings.gameplay;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        links.Choice(m_CrosshairColourChoice, () => ColourToIndex(gameplay.crosshairColor), OnCrosshairColourChanged);
        links.Toggle(m_AutoReloadToggle, () => gameplay.autoReload, to => gameplay.autoReload = to);
        links.Percent(m_HeadBobSlider, () => gameplay.headBob, to => gameplay.headBob = to);
    }

    protected override void SaveOptions() => gameplay.Save();

    /// <summary>Only a channel that is exactly 1 counts, and alpha does not. With none, white.</summary>
    private static int ColourToIndex(Colour colour)
    {
        static float Full(float channel) => channel == 1f ? 1f : 0f;
        return Math.Max(Array.IndexOf(s_Colours, (Full(colour.r), Full(colour.g), Full(colour.b))), 0);
    }

    private static void OnCrosshairColourChanged(int index)
    {
        (float r, float g, float b) = s_Colours.ElementAtOrDefault(index);
        gameplay.crosshairColor = new Colour(r, g, b, k_CrosshairAlpha);
    }
}
