/*
 * Fills the settings page with rows for music, sound, graphics and mouse sensitivity, and a last
 * row of outward links. Row gives the settings a common shape and Switch makes the two on-off
 * buttons. The setting controls call SettingPanel, which also holds the widgets that it has to
 * update, while the links call the menu.
 */
using System.Linq.Expressions;

namespace Highseat.Content;

/// <summary>Sound, graphics and the mouse, and the outward links that have an address.</summary>
internal static class SettingsPage
{
    private const float k_ControlsWidth = 560f;
    private const float k_ControlHeight = 72f;

    private static readonly string[] s_QualityNames = ["LOW", "MEDIUM", "HIGH"];

    public static void Fill(MenuParts parts, UiRect page)
    {
        // With the controllers, not on the page: its start is what plays the music.
        var menu = parts.menu;
        var settings = menu.sceneObject.Add<SettingPanel>();
        var rows = page.Column("Rows").Fill();

        var music = Row(rows, "MUSIC", "The menu's theme", Icons.Music);
        Switch(music, "Music", out settings.musicTickImage, out settings.musicOnOffText)
            .Calls(() => settings.MusicFunction());
        var sound = Row(rows, "SOUND", "All sound, also in the hunt", Icons.Sound);
        Switch(sound, "Sound", out settings.soundTickImage, out settings.soundOnOffText)
            .Calls(() => settings.SoundFunction());

        var qualities = Row(rows, "GRAPHICS", "Lower runs faster", Icons.Mountain);
        (settings.selectedButtonSprite, settings.unSelectedButtonSprite) = (Plates.Rounded, Plates.Frame);
        // The position in s_QualityNames is the level, so LOW calls QualityFun(0) and HIGH calls
        // QualityFun(2), and graphicsButtons keeps that order. Reordering the names would change
        // what each button selects.
        settings.graphicsButtons = [.. s_QualityNames.Select((name, level) =>
        {
            var plate = qualities.Plate(name, Theme.Blaze.Shaded(0.72f)).Sized(0f, k_ControlHeight).Grows();
            plate.Label("Caption", name, TextStyle.Button with { size = 26f }).Fill();
            return plate.Pressable().Marked().Calls(() => settings.QualityFun(level));
        })];

        var slider = settings.senstivitySlider = Row(rows, "SENSITIVITY", "How fast the mouse turns you", Icons.Mouse)
            .Slider("Sensitivity", 0.5f).Grows().OnDark();
        var input = FoundationsPack.InputSettings;
        // Not 0, so that the slider cannot bring the mouse to a standstill.
        slider.minimum = 0.1f;
        // One movement of the slider calls SenstivityChange and also sets both mouse axes in the
        // shared input settings, which keeps them equal.
        slider.onValueChanged.Bind(() => settings.SenstivityChange());
        slider.onValueChanged.BindSet(() => input.horizontalMouseSensitivity);
        slider.onValueChanged.BindSet(() => input.verticalMouseSensitivity);

        AddLinks(rows, menu);
    }

    /// <summary>
    /// Each action is an expression tree and not a delegate, so it must stay a single expression; a
    /// lambda with a statement body would not compile here.
    /// </summary>
    private static void AddLinks(UiColumn rows, MainMenuHandler menu)
    {
        (string caption, string address, Expression<Action> open)[] links =
        [
            ("RATE US", menu.storeListingAddress, () => menu.RateUs()),
            ("MORE GAMES", menu.developerPageAddress, () => menu.MoreGames()),
            ("PRIVACY", menu.privacyPageAddress, () => menu.PrivacyPolicy()),
        ];

        var row = rows.Row("Links").Sized(0f, k_ControlHeight);
        // One address is enough to show the row, and then the loop below shows only the buttons
        // whose own address is filled. With none, the whole row goes, so no empty strip remains.
        // An address may be empty but not null, as its length is read.
        row.sceneObject.active = links.Any(link => link.address.Length > 0);
        foreach (var (caption, address, open) in links)
            row.Button(caption, caption).Sized(320f, k_ControlHeight).Calls(open)
                .sceneObject.active = address.Length > 0;
    }

    /// <summary>Adds a named row, and returns the room for its controls.</summary>
    private static UiRow Row(UiColumn rows, string name, string note, Sprite icon)
    {
        var row = rows.Well(name).Grows();
        row.Icon("Icon", icon, 56f, Theme.Brass).At(Align.Left, 32f);
        row.Label("Name", name, TextStyle.Button, Align.Left).At(Align.Left, 116f, 18f);
        row.Label("Note", note, TextStyle.Note, Align.Left).At(Align.Left, 116f, -20f);
        // A fixed width against the right edge lines up the controls of all the rows, and gives
        // the slider and the quality buttons a width to grow into.
        return row.Row("Controls", alignment: Align.Right).Sized(k_ControlsWidth, k_ControlHeight)
            .At(Align.Right, -32f);
    }

    /// <summary>
    /// Returns the button without a click handler, which the caller adds. The text starts at ON
    /// whatever the setting is, so the true state has to be written through tick and state.
    /// </summary>
    private static UiButton Switch(UiRow row, string name, out UiImage tick, out UiText state)
    {
        var button = row.CardButton(name).Sized(176f, k_ControlHeight);
        var box = button.Well("Box").Sized(44f).At(Align.Left, Spacing.k_Near);
        tick = box.Icon("Tick", Icons.Tick, 32f, Theme.Leaf);
        state = button.Label("State", "ON", TextStyle.Button).Fill(new Edges(64f, 0f, Spacing.k_Tight, 0f));
        return button;
    }
}
