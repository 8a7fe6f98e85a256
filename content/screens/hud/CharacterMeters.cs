/*
 * Stacks the character's meters in a column and connects each to the component that drives it.
 * AddTo calls Meter for each pill; Meter returns the pill's object, which takes the component, and
 * hands out the bar, which the component is given. The firearm and inventory columns build their
 * pills with Meter too, so a change to it shows there as well.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>Health and the bars above it, in the bottom left corner.</summary>
public static class CharacterMeters
{
    private const float k_Width = 216f;

    public static void AddTo(UiRect parent)
    {
        var meters = parent.Column("Meters", Spacing.k_Tight, Align.Bottom).Sized(k_Width, 400f)
            .Inset(Align.BottomLeft);
        meters.Meter("Breath", Icons.Up, Theme.Sky, out var breath).Add<HudOxygenMeter>().m_BarRect = breath;
        meters.Meter("Slow Motion", Icons.Clock, Theme.Brass, out var charge).Add<HudSlowMoCharge>().m_BarRect = charge;
        AddShield(meters);
        meters.Meter("Stamina", Icons.Bolt, Theme.Leaf, out var stamina).Add<HudStaminaBar>().m_BarRect = stamina;

        var health = meters.Chip("Health", Icons.Heart, "", out var figure);
        // The chip gives no reference to its icon, so it is found by name; a chip without a child
        // called Icon would throw here.
        health.transform.Find("Icon")!.Get<UiImage>()!.colour = Theme.Ember;
        health.sceneObject.Add<HudHealthCounter>().m_HealthText = figure;
    }

    /// <summary>A slim pill with an icon and a bar.</summary>
    /// <param name="bar">Fills from the left as it is scaled.</param>
    public static SceneObject Meter(this UiComponent parent, string name, Sprite icon, Colour colour, out UiRect bar)
    {
        var pill = parent.Plate(name, Theme.Smoke, 16f).Sized(k_Width, 32f);
        pill.Icon("Icon", icon, 20f, colour).At(Align.Left, 24f);
        // The track is 216 - 80 = 136 long and starts at 58, so it ends 22 short of the pill's
        // right edge.
        var track = pill.Image("Track", null, Theme.Cream.WithAlpha(0.14f)).Sized(k_Width - 80f, 8f)
            .At(Align.Left, 58f);
        bar = track.Image("Bar", null, colour).Sized(k_Width - 80f, 8f).At(Align.Left).rect;
        return pill.sceneObject;
    }

    /// <summary>
    /// Here the bar is not scaled as a whole: it becomes the prototype of one step of the shield.
    /// </summary>
    private static void AddShield(UiColumn meters)
    {
        var meter = meters.Meter("Shield", Icons.Shield, Theme.Sky, out var step);
        meter.Add<HudShieldMeter>()
            .m_StepPrototype = step.sceneObject.Add<HudShieldMeterStep>(bar => bar.m_Spacing = 4);
    }
}
