using System.Linq.Expressions;

namespace Highseat.Content;

/// <summary>Buttons. Each brightens and swells under the pointer, sinks when held, and has its sounds.</summary>
public static class ButtonBuilders
{
    public const float k_Height = 84f;

    private const float k_MarkGap = 6f;

    extension(UiComponent parent)
    {
        /// <summary>
        /// A captioned button, secondary unless told otherwise. Its children are Backing, Icon and Caption.
        /// </summary>
        public UiButton Button(string name, string caption, ButtonLook? look = null, Sprite? icon = null)
        {
            look ??= ButtonLook.Secondary;
            var button = parent.Piece<UiButton>(name).Sized(320f, k_Height).Dressed(look, Spacing.k_ControlRadius);
            button.sceneObject.Add<UiRow>(row => (row.spacing, row.padding) = (14f, new Edges(Spacing.k_Apart, 0f)));

            var picture = button.Icon("Icon", icon, 40f, InkFor(icon, look));
            var label = button.Label("Caption", caption, TextStyle.Button with { colour = look.ink });
            if (icon is null)
            {
                picture.Hidden();
                label.Grows();
            }
            else
            {
                label.FitsWidth();
            }

            return button;
        }

        /// <summary>A round button with only an icon.</summary>
        public UiButton IconButton(string name, Sprite icon, ButtonLook? look = null, float size = 80f)
        {
            look ??= ButtonLook.Secondary;
            var button = parent.Piece<UiButton>(name).Sized(size).Dressed(look, size / 2f);
            button.Icon("Icon", icon, size / 2f, InkFor(icon, look));
            return button;
        }

        /// <summary>A card that is pressed as a whole; fill it with pictures and labels.</summary>
        public UiButton CardButton(string name) => parent.Piece<UiButton>(name)
            .Dressed(
                ButtonLook.Secondary with { face = Theme.Moss, rim = Theme.Brass.WithAlpha(0.3f) },
                Spacing.k_ControlRadius)
            .With(card => (card.hoveredScale, card.pressedScale) = (1.02f, 0.985f));

        /// <summary>The cross on a panel's top right corner.</summary>
        public UiButton CloseButton(string name = "Close") => parent.IconButton(name, Icons.Close, size: 68f)
            .At(Align.TopRight, 20f, 20f)
            .OutsideLayout()
            .With(button => button.clickSound = InterfaceSounds.Close);
    }

    extension<T>(T control) where T : UiControl
    {
        /// <summary>Makes it the control of its screen that keys and gamepad start on and come back to.</summary>
        public T Foremost() => control.With(control => control.isMain = true);

        /// <summary>Gives any control a button's backing, as its first child, and a button's manners.</summary>
        public T Dressed(ButtonLook look, float radius)
        {
            bool isRound = radius > Spacing.k_PanelRadius;
            var backing = control.Box("Backing").Fill().OutsideLayout();
            if (look.face.a >= 1f)
            {
                backing.Plate("Shadow", Colour.Black.WithAlpha(0.4f), radius + 6f, Plates.Shadow)
                    .Fill(new Edges(0f, 6f, 0f, -8f));
                backing.Plate("Lip", Colour.Lerp(look.face, Theme.Night, 0.68f), radius)
                    .Fill(new Edges(0f, 5f, 0f, -5f));
            }

            control.target = backing.Plate("Face", Colour.White, radius).Fill()
                .With(face => face.shade = new Colour(0.88f, 0.82f, 0.78f));
            control.tints = look.tints;
            Outline("Rim", look.rim, 0f);
            control.selectionMark = Outline("Mark", Theme.Cream, k_MarkGap).With(mark => mark.enabled = false);

            (control.hoveredScale, control.pressedScale, control.disabledAlpha) = (1.04f, 0.96f, 0.7f);
            control.hoverSound = InterfaceSounds.Hover;
            if (control is UiButton button)
                button.clickSound = InterfaceSounds.Click;
            return control;

            UiImage Outline(string name, Colour colour, float gap) =>
                backing.Plate(name, colour, radius + gap, isRound ? Plates.Ring : Plates.Frame).Fill(-gap);
        }

        /// <summary>
        /// Lets keys press it while it is shown. While the cursor is captured, the first key's cap stands in for the
        /// rest of the control, which no click can reach then.
        /// </summary>
        public T Shortcut(params Key[] keys) => control.With(control =>
        {
            var shortcut = control.sceneObject.GetOrAdd<UiShortcut>();
            shortcut.keys = keys;
            shortcut.pointerLooks = [.. control.transform.children.ToArray()
                .Select(child => child.sceneObject).Where(child => child.active)];
            shortcut.keyLook = control.KeyCap(CapOf(keys[0])).OutsideLayout().Hidden().sceneObject;
        });
    }

    extension(UiButton button)
    {
        /// <summary>Binds a click, as in <c>Calls(() => menu.NextClick(1))</c>.</summary>
        public UiButton Calls(Expression<Action> call) => button.With(button => button.onClick.Bind(call));

        /// <summary>For a button whose handler plays a sound of its own.</summary>
        public UiButton Silent() => button.With(button => button.clickSound = null);

        /// <summary>The text of a captioned button.</summary>
        public UiText caption => button.transform.Find("Caption")!.Get<UiText>()!;
    }

    private static string CapOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Return or Key.KeypadEnter => "Enter",
        Key.Backspace => "Back",
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        _ => $"{key}",
    };

    /// <summary>An emblem keeps its own colours.</summary>
    private static Colour InkFor(Sprite? icon, ButtonLook look) =>
        icon is { distanceRange: > 0f } ? look.ink : Colour.White;
}
