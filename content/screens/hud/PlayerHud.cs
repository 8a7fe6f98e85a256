using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>
/// The HUD of a character, in a hunt or a sample scene. A widget whose source the character lacks hides itself, so all
/// scenes share the one.
/// </summary>
/// <param name="root">Shown while the player looks through a first-person camera. Add further widgets to it.</param>
/// <param name="crosshair">The drawing of the usual crosshair.</param>
/// <param name="scope">The overlay of a scope, with its zoom slider.</param>
/// <param name="hipControls">Hidden while a scope is up.</param>
public sealed record PlayerHud(
    UiRect root, HudAdvancedCrosshairStyleStandard crosshair, ScopeOverlay scope, UiGroup hipControls)
{
    /// <summary>What an aimer asks for to be shown the overlay.</summary>
    public const string k_ScopeKey = "Scope";

    /// <summary>Adds it on a canvas of its own.</summary>
    public static PlayerHud AddTo(SceneObject scene) => AddTo(scene.Canvas("HUD"));

    /// <summary>Adds what a hunt has no use for: quick slots, counts of items, tooltips and target locks.</summary>
    /// <param name="isStacked">Whether the scene's character has a stacked inventory.</param>
    public void AddGearWidgets(bool isStacked)
    {
        SightlineHud.AddTo(root);
        InventoryHud.AddTo(root.Get<HudToggle>()!.m_HudObject!.Get<UiRect>()!, isStacked);
    }

    public static PlayerHud AddTo(UiComponent parent)
    {
        var watched = parent.Box("Player HUD").Fill();
        watched.sceneObject.Add<SoloPlayerCharacterEventWatcher>();
        var root = watched.Box("Widgets").Fill();
        root.sceneObject.Add<HudHider>();

        var unscoped = root.Group("Unscoped");
        var hipControls = root.Group("Hip Controls");
        var crosshair = Crosshairs.AddAdvanced(unscoped);
        var scope = ScopeOverlay.AddTo(root, unscoped, hipControls);
        AddDamageMarkers(root);

        var readouts = root.Box("Readouts").Fill();
        root.sceneObject.Add<HudToggle>(toggle => toggle.m_HudObject = readouts.sceneObject);
        CharacterMeters.AddTo(readouts);
        FirearmReadouts.AddTo(readouts);
        AddDeathPopup(root);
        return new PlayerHud(root, crosshair, scope, hipControls);
    }

    private static void AddDamageMarkers(UiRect root)
    {
        const float depth = 220f;
        var holder = root.Box("Damage").Fill();
        UiGroup Flash(string name, Sprite shape, float strength, Action<UiImage> place) => holder.Group(name)
            .With(group => place(group.Image("Glow", shape, Theme.Ember.Shaded(0.8f).WithAlpha(strength))));

        holder.sceneObject.Add<HudDamageMarkers>(markers =>
        {
            (markers.m_ShowDuration, markers.m_FadeDuration, markers.m_DamageThreshold) = (0.6f, 1.6f, 2f);
            markers.m_Fullscreen = Flash("All Round", Plates.Vignette, 0.8f, glow => glow.Fill());
            markers.m_LeftMarker = Flash("Left", Plates.FadeRight, 0.6f, glow => glow.AlongLeft(depth));
            markers.m_RightMarker = Flash("Right", Plates.FadeLeft, 0.6f, glow => glow.AlongRight(depth));
            markers.m_FrontMarker = Flash("Front", Plates.FadeDown, 0.6f, glow => glow.AlongTop(depth));
            markers.m_BackMarker = Flash("Back", Plates.FadeUp, 0.6f, glow => glow.AlongBottom(depth));
        });
    }

    private static void AddDeathPopup(UiRect root)
    {
        var popup = root.Group("Death").With(group => group.alpha = 0f);
        var band = popup.Image("Band", Plates.FadeSideways, Theme.Night.WithAlpha(0.8f)).Sized(1400f, 160f);
        band.Label("Verdict", "YOU ARE DOWN", TextStyle.Banner with { size = 72f }).Fill();
        popup.sceneObject.Add<HudDeathPopup>();
    }
}
