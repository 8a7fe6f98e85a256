/*
 * Gives other code one place to reach the settings groups. CreateGroups fills the properties at
 * start-up and LoadGroups loads them a frame later, so code that runs in between finds groups that
 * exist but are not yet loaded. The runtime object is independent of this and is made on first
 * use.
 */
namespace VeskFPS;

/// <summary>The six settings groups, which exist from start-up.</summary>
public static class FpsSettings
{
    internal const string k_AudioAssetName = "FpsSettings_Audio";

    private static SceneObject? s_RuntimeSettingsObject;

    /// <summary>
    /// Null until CreateGroups has run, whatever the type says.
    /// </summary>
    public static FpsAudioSettings audio { get; set; } = null!;

    public static FpsGameplaySettings gameplay { get; set; } = null!;

    public static FpsGraphicsSettings graphics { get; set; } = null!;

    public static FpsInputSettings input { get; set; } = null!;

    public static FpsKeyBindings keyBindings { get; set; } = null!;

    public static FpsGamepadSettings gamepad { get; set; } = null!;

    /// <summary>An object that outlives scenes, for the components that settings need.</summary>
    public static SceneObject runtimeSettingsObject
    {
        get
        {
            // Checked at each call, so that an object that is gone gets replaced. FpsKeyBindings
            // checks its rebinder likewise, and adds it again.
            if (!s_RuntimeSettingsObject.Exists())
            {
                s_RuntimeSettingsObject = new SceneObject("VeskFpsSettingsRuntime");
                s_RuntimeSettingsObject.KeepAcrossScenes();
            }

            return s_RuntimeSettingsObject;
        }
    }

    /// <summary>
    /// Built anew at each use, so that it holds the groups now assigned; an array filled when the
    /// class initialises would hold nulls.
    /// </summary>
    private static SettingsContextBase[] groups => [audio, gameplay, graphics, input, keyBindings, gamepad];

    public static void Save()
    {
        // CreateGroups must have run, as the entries are null before it.
        foreach (SettingsContextBase group in groups)
            group.Save();
    }

    [RunAtStartup]
    internal static void CreateGroups()
    {
        audio = FpsAudioSettings.GetInstance(k_AudioAssetName);
        gameplay = FpsGameplaySettings.GetInstance("FpsSettings_Gameplay");
        graphics = FpsGraphicsSettings.GetInstance("FpsSettings_Graphics");
        input = FpsInputSettings.GetInstance("FpsSettings_Input");
        keyBindings = FpsKeyBindings.GetInstance("FpsSettings_KeyBindings");
        gamepad = FpsGamepadSettings.GetInstance("FpsSettings_Gamepad");

        // The groups ask the managers when they load, and start-up methods run in no fixed order.
        Clock.NextFrame().OnCompleted(LoadGroups);
    }

    private static void LoadGroups()
    {
        foreach (SettingsContextBase group in groups)
            group.Load();
    }
}
