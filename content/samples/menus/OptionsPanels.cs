/*
 * Builds the options strip with a panel for each group of settings. Options makes the strip, then
 * for each group creates a panel, lets a fill method add its rows, and puts a button for it on the
 * strip. The fill methods only create widgets and hand them to the panel's fields; none of them
 * reads or stores a setting here. A new setting therefore needs both a row and a panel field to
 * receive it.
 */
using VeskFPS;
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The options strip and its five panels.</summary>
internal static class OptionsPanels
{
    /// <summary>Below this the view would hardly turn.</summary>
    public const int k_LeastSensitivity = 5;

    /// <summary>
    /// Used by the graphics panel and by the quick options, so both list the same choices in the
    /// same order.
    /// </summary>
    public static readonly string[] VsyncOptions = ["Off", "On", "Half Rate"];

    extension<TMenu>(MenuFrame<TMenu> frame) where TMenu : BaseMenu, new()
    {
        // Returns the strip without a way back. The caller links it to a parent strip with Lead,
        // which adds the BACK button under the panel buttons made here.
        public OptionsNavControls Options()
        {
            var strip = frame.Strip<OptionsNavControls>("OPTIONS", out var buttons);
            // Captures the strip's column, so the order of the calls below is the order of the
            // buttons. The type argument ties each panel to the fill method that knows its fields.
            void Add<T>(string title, Sprite icon, Action<T, UiRect> fill) where T : MenuPanel, new()
            {
                var panel = frame.Panel<T>(title, icon, out var rows);
                fill(panel, rows);
                frame.PanelButton(buttons, title, icon, panel);
            }

            Add<OptionsMenuGameplay>("GAMEPLAY", Icons.Crosshair, Gameplay);
            Add<OptionsMenuGraphics>("GRAPHICS", Icons.Eye, Graphics);
            Add<OptionsMenuAudio>("AUDIO", Icons.Sound, Audio);
            Add<OptionsMenuInput>("CONTROLS", Icons.Mouse, Controls);
            Add<OptionsMenuInputBindings>("KEYS", Icons.Grid, Keys);
            return strip;
        }
    }

    private static void Gameplay(OptionsMenuGameplay panel, UiRect rows)
    {
        panel.m_CrosshairColourChoice =
            rows.ChoiceRow("Crosshair Colour", "White", "Green", "Red", "Blue", "Cyan", "Magenta", "Yellow");
        panel.m_AutoReloadToggle =
            rows.ToggleRow("Auto Reload").Described("Off, an empty gun clicks when you pull the trigger.");
        panel.m_HeadBobSlider = rows.SliderRow("Head Bob").Described("The rest of the sway goes to your hands.");
    }

    private static void Graphics(OptionsMenuGraphics panel, UiRect rows)
    {
        // Given no choices here, unlike the vertical sync row, whose list is fixed. The frame rate
        // cap is left open in the same way.
        panel.m_ResolutionChoice = rows.ChoiceRow("Resolution").Described("Of the landscape. Texts stay sharp.");
        panel.m_FullscreenToggle = rows.ToggleRow("Full Screen");
        // Resolution and full screen have buttons to apply or reset them, so these rows stand
        // together, and the gap below parts them from the rest.
        panel.m_ApplyResolutionButton = rows.ButtonRow("Apply", Icons.Tick);
        panel.m_ResetResolutionButton = rows.ButtonRow("Reset", Icons.Restart);
        rows.Box("Gap").Sized(Spacing.k_Near);
        panel.m_VsyncChoice = rows.ChoiceRow("Vertical Sync", VsyncOptions);
        panel.m_FpsCapChoice = rows.ChoiceRow("Frame Rate Cap");
        panel.m_FovSlider = rows.SliderRow("Field of View").Described("Degrees from side to side.");
    }

    private static void Audio(OptionsMenuAudio panel, UiRect rows)
    {
        panel.m_MasterVolumeSlider = rows.SliderRow("Master Volume");
        panel.m_EffectsVolumeSlider = rows.SliderRow("Effects Volume");
        panel.m_AmbienceVolumeSlider = rows.SliderRow("Ambience Volume");
        panel.m_MusicVolumeSlider = rows.SliderRow("Music Volume");

        var listen = rows.ButtonsRow<MultiInputButtonGroup>("Listen", "Effect", "Music");
        (AudioClip clip, SoundGroup group)[] samples =
            [(InterfaceSounds.Coins, Mix.Effects), (Music.Splash, Mix.Music)];
        // Zip pairs by position: "Effect" with the coins, "Music" with the splash tune. It stops
        // at the shorter list, so a new caption also needs a sample or its button stays mute.
        foreach (var (button, sample) in listen.buttons.Zip(samples))
        {
            // Each sample plays through the group of its own kind, so the player hears it at the
            // volume which that group has. The source sits on the button, and each button's call
            // keeps its own source.
            var source = button.rect.sceneObject.Add<SoundSource>(source => (source.clip, source.group) = sample);
            button.onClick.Bind(() => source.Play());
        }
    }

    private static void Controls(OptionsMenuInput panel, UiRect rows)
    {
        // The lower limit keeps the slider from reaching a speed at which the player could hardly
        // turn. The stick speeds below share it.
        panel.m_HorizontalSensitivitySlider = rows.SliderRow("Mouse Speed Across", k_LeastSensitivity);
        panel.m_VerticalSensitivitySlider = rows.SliderRow("Mouse Speed Up and Down", k_LeastSensitivity);
        panel.m_InvertMouseToggle = rows.ToggleRow("Invert Mouse");
        panel.m_MouseSmoothingToggle = rows.ToggleRow("Mouse Smoothing");
        panel.m_MouseSmoothingSlider = rows.SliderRow("Smoothing Strength");
        panel.m_MouseAccelerationToggle = rows.ToggleRow("Mouse Acceleration");
        panel.m_MouseAccelerationSlider = rows.SliderRow("Acceleration Strength");

        // A heading that the panel gets hold of like the gamepad rows under it, instead of plain
        // decoration.
        panel.m_GamepadLabel = rows.Widget<MultiInputLabel>("Gamepad", style: WidgetStyle.Headings);
        panel.m_UseGamepadToggle = rows.ToggleRow("Use Gamepad");
        panel.m_GamepadProfilePicker = rows.ChoiceRow("Stick Layout");
        panel.m_GamepadHSensitivitySlider = rows.SliderRow("Stick Speed Across", k_LeastSensitivity);
        panel.m_GamepadVSensitivitySlider = rows.SliderRow("Stick Speed Up and Down", k_LeastSensitivity);
        panel.m_InvertGamepadToggle = rows.ToggleRow("Invert Stick");
    }

    private static void Keys(OptionsMenuInputBindings panel, UiRect rows)
    {
        // GetNames lists the names in the order of their values, so a new layout in the enum turns
        // up here by itself.
        panel.m_KeyboardLayoutMultiChoice = rows.ChoiceRow("Keyboard Layout", Enum.GetNames<KeyboardLayout>());
        panel.m_ResetToDefaultsButton = rows.ButtonRow("Reset to Defaults", Icons.Restart)
            .Described("Or choose a slot and press its new key. Backspace clears it; Escape leaves it.");
        // The prototypes below are children of this same container, next to which the panel can
        // put the rows for the actual keys.
        panel.m_ContainerTransform = rows.transform;
        panel.m_PrototypeDivider = rows.HeadingRow("Category");
        // The two captions make two slots in a row, for a first and a second key.
        panel.m_PrototypeBinding = rows.ButtonsRow<MultiInputKeyBinding>("Button", "Primary", "Secondary");
        panel.m_PrototypeBinding.m_DefocusOnPress = true;
        // Comes last, once the prototypes are in place.
        panel.ResetRebindFlags();
    }

    /// <summary>
    /// Returns the row in its own type, so the call can be chained inside an assignment to a
    /// panel's field.
    /// </summary>
    private static T Described<T>(this T row, string description) where T : MultiInputWidget =>
        row.With(row => row.description = description);
}
