using VeskFPS;

namespace Highseat.Content;

/// <summary>The view through a scope: a round, shaded lens with a fine reticle, and the slider that zooms it.</summary>
/// <param name="overlay">Shown by the aimers that replace the rifle with it.</param>
public sealed record ScopeOverlay(HudScope overlay)
{
    private const float k_Diameter = 1000f;
    private const float k_Hairline = 2f;
    private const float k_Post = 7f;
    private const float k_PostGap = 190f;
    private const int k_MarksPerArm = 4;

    private static readonly Colour s_Tube = Colour.Hex(0x050706);
    private static readonly Colour s_Ink = Colour.Hex(0x0A0C0A, 0.92f);

    /// <param name="parent">Takes the overlay, and a second slider for rifles that are aimed through their own
    /// lens.</param>
    /// <param name="unscoped">Faded out while the overlay is up.</param>
    /// <param name="hipControls">Hidden while either kind of scope is up.</param>
    public static ScopeOverlay AddTo(UiRect parent, UiGroup unscoped, UiGroup hipControls)
    {
        var group = parent.Group("Scope");
        var lens = group.Box("Lens").Sized(k_Diameter);

        // The marks on the animals keep within this, clear of the shade at the lens's edge.
        var picture = lens.Box("Picture").Sized(k_Diameter * 0.88f);
        lens.Image("Shade", Plates.Vignette, s_Tube).Fill();
        AddReticle(lens);
        AddTube(group, lens);
        ZoomSlider(group, "Zoom");

        // Beside the screen's edge, where a lens that is wider on a narrow screen leaves it clear.
        var lensSlider = ZoomSlider(parent, "Lens Zoom").Inset(Align.Right);
        return new ScopeOverlay(group.sceneObject.Add<HudScope>(scope =>
        {
            (scope.m_Key, scope.m_HudGroup, scope.hipUIControls) = (PlayerHud.k_ScopeKey, unscoped, hipControls);
            (scope.renderScopSlidder, scope.m_Picture) = (lensSlider.sceneObject, picture.rect);
        }));
    }

    private static void AddReticle(UiRect lens)
    {
        for (int quarter = 0; quarter < 4; quarter++)
        {
            var arm = lens.Box("Arm").Sized(k_Diameter).Turned(90f * quarter);
            arm.Image("Hairline", null, s_Ink).Sized(k_Diameter / 2f - 7f, k_Hairline).At(Align.Right);
            arm.Plate("Post", s_Ink, k_Post / 2f).Sized(k_Diameter / 2f - k_PostGap, k_Post).At(Align.Right);
            for (int mark = 1; mark <= k_MarksPerArm; mark++)
            {
                arm.Image("Mark", null, s_Ink).Sized(k_Hairline, mark % 2 == 0 ? 20f : 11f)
                    .At(Align.Centre, mark * k_PostGap / (k_MarksPerArm + 1));
            }
        }

        lens.Image("Dot", Plates.Disc, Theme.Ember).Sized(6f);
    }

    /// <summary>Blacks out all but the lens, in a window of any shape.</summary>
    private static void AddTube(UiGroup screen, UiRect lens)
    {
        const float reach = k_Diameter / 2f - 2f;
        lens.Image("Aperture", Plates.Aperture, s_Tube).Fill();
        screen.Image("Left", null, s_Tube).Span(Align.BottomLeft, Align.Top, new Edges(0f, 0f, reach, 0f));
        screen.Image("Right", null, s_Tube).Span(Align.Bottom, Align.TopRight, new Edges(reach, 0f, 0f, 0f));
        screen.Image("Above", null, s_Tube).Span(Align.Left, Align.TopRight, new Edges(0f, 0f, 0f, reach));
        screen.Image("Below", null, s_Tube).Span(Align.BottomLeft, Align.Right, new Edges(0f, reach, 0f, 0f));
        screen.Image("Ocular", Plates.Ring, Colour.Hex(0x161C19)).Sized(k_Diameter + 40f);
    }

    private static UiRect ZoomSlider(UiComponent parent, string name)
    {
        var plate = parent.Glass($"{name} Plate", 36f).Sized(72f, 480f).At(Align.Centre, k_Diameter / 2f + 96f, 40f);
        var icon = plate.Icon("Icon", Icons.Zoom, 36f).At(Align.Top, 0f, -20f);
        var wheel = plate.Icon("Wheel", Icons.Mouse, 36f).At(Align.Top, 0f, -20f).Hidden();
        var slider = plate.Slider(name, vertical: true).OnDark().At(Align.Bottom, 0f, 14f);
        slider.navigable = false;

        // With the cursor captured it is a gauge, which the wheel moves.
        slider.sceneObject.Add<UiShortcut>(shortcut => (shortcut.wheelStep, shortcut.keyLook, shortcut.pointerLooks) =
            (0.05f, wheel.sceneObject, [icon.sceneObject, slider.handle!.sceneObject]));

        var zoom = plate.sceneObject.Add<VeskScopSlider>(zoom => zoom.slider = slider);
        slider.onValueChanged.Bind(() => zoom.OnSliderValueChange());
        return plate.rect;
    }
}
