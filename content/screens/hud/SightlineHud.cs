/*
 * Builds what the HUD shows about the thing in the player's sights: a tooltip, a bar for held
 * actions and a lock marker. AddTo calls the three builders, which share only the parent and do
 * not depend on one another. The tooltip, bar and lock components get their texts and rects
 * through m_ fields set here, so those assignments tie layout to behaviour.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>What the HUD says of the things that the player looks at: how to use them, and locks on them.</summary>
internal static class SightlineHud
{
    public static void AddTo(UiRect parent)
    {
        AddTooltip(parent);
        AddProgressBar(parent);
        AddLockMarkers(parent);
    }

    private static void AddTooltip(UiRect parent)
    {
        var plate = parent.Glass("Tooltip").Sized(380f, 100f).At(Align.Centre, 0f, -150f);
        var tooltip = plate.sceneObject.Add<HudInteractionTooltip>();
        tooltip.m_NameText = plate.Label("Name", "", TextStyle.Figure with { size = 30f })
            .AlongTop(40f, new Edges(Spacing.k_Near, 10f));

        var line = plate.Row("Prompt", Spacing.k_Tight).AlongBottom(36f, new Edges(0f, 10f));
        var style = TextStyle.Note with { colour = Theme.Cream };
        tooltip.m_InputActionText = line.Label("How", "", style).FitsWidth();
        line.Icon("Use", Icons.Hand, 28f, Theme.Brass);
        line.Label("Button", "Use", style with { font = Fonts.Bold, colour = Theme.Brass }).FitsWidth();
        line.Label("To", "to", style).FitsWidth();
        tooltip.m_InteractionText = line.Label("What", "", style).FitsWidth();
    }

    private static void AddProgressBar(UiRect parent)
    {
        // Centred 76 below the middle and 20 tall, the well ends at -86, 14 above the tooltip's
        // top edge at -100.
        var well = parent.Plate("Hold Progress", Theme.Smoke, 6f).Sized(112f, 20f).At(Align.Centre, 0f, -76f);
        var empty = well.Image("Empty", null).Sized(100f, 8f);
        // Spans only the left edge of the empty bar, so it takes its height from there but no
        // width. With the pivot at the left, width given later grows rightwards.
        var full = empty.Image("Full", null).Span(Align.BottomLeft, Align.TopLeft)
            .With(bar => bar.rect.pivot = Align.Left);
        well.sceneObject.Add<HudProgressBar>(bar => (bar.m_FullBar, bar.m_EmptyBar) = (full, empty));
    }

    private static void AddLockMarkers(UiRect parent)
    {
        var screen = parent.Box("Target Locks").Fill();
        var marker = screen.Icon("Lock", Icons.Brackets, 64f, Theme.Blaze);
        marker.sceneObject.Add<HudTargetLock>().m_ProgressTransform =
            marker.Image("Ring", Plates.Ring, Theme.Blaze.WithAlpha(0.8f)).Sized(256f).rect;
        screen.sceneObject.Add<HudTargetLockMarkers>();
    }
}
