/*
 * Describes the colours, fonts, sizes, icons and sounds that the widgets are drawn with. Build
 * makes a new style from the shared defaults, and each property passes its recipe to Baked.Once
 * under a key of its own. Headings, Buttons and Prompts change some colours of the new style
 * before returning it, while Rows and Cards take it as it comes. A further look needs its own key,
 * since the key is what tells the recipes apart.
 */
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The game's look, as the kit's widgets take it.</summary>
internal static class WidgetStyle
{
    public const float k_RowHeight = 68f;
    public const float k_PromptHeight = 64f;
    public const int k_PromptFontSize = 26;

    /// <summary>The rows of a panel.</summary>
    public static UiStyle Rows => Baked.Once("menus/rows", () => Build(Fonts.Medium, 28, k_RowHeight));

    /// <summary>Rows with a picture, whose texts keep their own weights.</summary>
    public static UiStyle Cards => Baked.Once("menus/cards", () => Build(null, 32, k_RowHeight));

    /// <summary>The headings between them.</summary>
    public static UiStyle Headings => Baked.Once("menus/headings", () =>
    {
        // Build returns a new object on each call, so the colours changed here do not reach the
        // ordinary rows.
        var style = Build(Fonts.Heavy, 28, k_RowHeight);
        (style.colours.normal, style.textInfo.headerColour) = (Theme.Night.WithAlpha(0.5f), Theme.Brass);
        return style;
    });

    /// <summary>The large buttons of a strip, and those of pop-ups.</summary>
    public static UiStyle Buttons => Baked.Once("menus/buttons", () =>
    {
        var style = Build(Fonts.Heavy, 30, ButtonBuilders.k_Height);
        // Highlighted and focussed are made equal, so a large button looks the same under the
        // pointer as it does when reached by keys.
        style.colours.highlighted = style.colours.focussed;
        // The pressed colour is a darker form of the focussed one instead of the default blaze, so
        // it follows if the focus colour changes.
        style.colours.pressed = style.colours.focussed.Shaded(0.8f);
        return style;
    });

    /// <summary>A button that says what pressing its row does, as the rows with a picture say it.</summary>
    public static UiStyle Prompts => Baked.Once("menus/prompts", () =>
    {
        // The colours come from the primary button's look, so that a prompt matches the real
        // buttons. That look has one hovered tint, which serves here for both highlighted and
        // focussed.
        var look = ButtonLook.Primary;
        var style = Build(Fonts.Heavy, k_PromptFontSize, k_PromptHeight);
        var tints = look.tints;
        (style.colours.normal, style.colours.highlighted, style.colours.focussed, style.colours.pressed) =
            (tints.normal, tints.hovered, tints.hovered, tints.pressed);
        (style.colours.disabled, style.textInfo.headerColour) = (tints.disabled, look.ink);
        return style;
    });

    /// <summary>
    /// The large height is the small one plus 32, so a row of 68 becomes 100. The font may be null,
    /// as Cards passes it, and then the style names no font for the heading text. Font, size and
    /// height are the only values that vary here; callers change the rest afterwards.
    /// </summary>
    private static UiStyle Build(Font? font, int size, float height) => new()
    {
        m_HeightSmall = height,
        m_HeightLarge = height + 32f,
        m_Background = Plates.Rounded,
        m_Colours = new()
        {
            normal = Theme.Moss,
            highlighted = Theme.Moss.Shaded(1.5f),
            focussed = Colour.Hex(0xB9621A),
            pressed = Theme.Blaze,
            disabled = Theme.Moss.Shaded(0.75f),
        },
        m_TextInfo = new()
        {
            font = font,
            headerColour = Theme.Cream,
            headerFontSize = size,
            descriptionColour = Colour.Lerp(Theme.Sage, Theme.Cream, 0.3f),
            descriptionFontSize = 22,
            controlColour = Theme.Cream,
            controlFontSize = 26,
        },
        m_Icons = new()
        {
            plus = Icons.Plus,
            minus = Icons.Minus,
            left = Icons.Back,
            right = Icons.Next,
            expand = Icons.Down,
            collapse = Icons.Up,
            locked = Icons.Lock,
            alert = Icons.Alert,
        },
        m_SoundEffects = new()
        {
            move = InterfaceSounds.Hover,
            press = InterfaceSounds.Click,
            error = InterfaceSounds.Invalid,
        },
    };
}
