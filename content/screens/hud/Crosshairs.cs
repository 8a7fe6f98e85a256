/*
 * Draws the two kinds of crosshair. AddAdvanced builds a spread and a hit marker from the same
 * four ticks and registers them as a style with the crosshair component on the holder. AddPlain
 * makes a ring with a simpler component. A scene that wants the plain one deactivates the advanced
 * holder first, as the prototype yard does.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The crosshairs: four ticks round a dot, which part as accuracy falls.</summary>
public static class Crosshairs
{
    private const float k_TickLength = 12f;
    private const float k_TickWidth = 3f;

    /// <summary>With a hit marker, and red on an animal.</summary>
    public static HudAdvancedCrosshairStyleStandard AddAdvanced(UiComponent parent)
    {
        // The crosshair component goes on this holder and the style on its child. The yard climbs
        // from the style to find the component, so keep that nesting.
        var holder = parent.Box("Crosshair");
        var drawing = holder.Box("Standard");
        var style = drawing.sceneObject.Add<HudAdvancedCrosshairStyleStandard>(style =>
        {
            (style.m_MaxAccuracySize, style.m_MinAccuracySize) = (44f, 140f);
            // Starts at the tightest size. The ticks cling to the sides, so at 140 each stands
            // (140 - 44) / 2 = 48 further out.
            style.m_CrosshairRect = Ticks(drawing.Box("Spread").Sized(style.m_MaxAccuracySize));
            style.m_CrosshairRect.Image("Dot", Plates.Disc).Sized(5f);
            style.m_HitMarkerRect = Ticks(drawing.Box("Hit Marker")).Turned(45f).Hidden();
            (style.m_HitStartSize, style.m_HitEndSize) = (52f, 76f);
        });
        holder.sceneObject.Add<HudAdvancedCrosshair>(crosshair => crosshair.m_Crosshairs[0] = style);
        return style;
    }

    /// <summary>A ring, for scenes in which there is nothing to hit.</summary>
    public static HudCrosshair AddPlain(UiComponent parent)
    {
        var holder = parent.Box("Plain Crosshair").Sized(12f);
        var ring = holder.Group("Ring");
        ring.Image("Line", Plates.BoldRing).Fill();
        // The minimum of 12 repeats the holder's own size above; change them together.
        return holder.sceneObject.Add<HudCrosshair>(crosshair =>
            (crosshair.m_CrosshairRect, crosshair.m_Crosshairs[0], crosshair.m_MinimumSize) = (holder, ring, 12f));
    }

    /// <summary>
    /// The side ticks lie flat and the top and bottom ones stand upright, so all four point at the
    /// middle.
    /// </summary>
    private static UiRect Ticks(UiRect square)
    {
        foreach (Vector2 side in (Vector2[])[Align.Left, Align.Right])
            square.Image("Tick", null).Sized(k_TickLength, k_TickWidth).At(side);

        foreach (Vector2 side in (Vector2[])[Align.Top, Align.Bottom])
            square.Image("Tick", null).Sized(k_TickWidth, k_TickLength).At(side);

        return square;
    }
}
