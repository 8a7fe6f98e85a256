/*
 * Builds the quick slots and the column of carried items. AddTo picks one of two slot layouts by
 * the kind of inventory: a single row, or a row of stacks. Each layout is given a prototype made
 * by AddSlot, and the timing is set once for either through their common base. AddTrackers then
 * ties each count or bar to an inventory key.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>The quick slots along the top, and the counts of what is carried in the top right corner.</summary>
internal static class InventoryHud
{
    /// <summary>
    /// Shared by the row, the stack and the slot, so that they stay the same height.
    /// </summary>
    private static readonly Vector2 s_SlotSize = new(136f, 80f);

    /// <param name="isStacked">Whether the scene's character has a stacked inventory.</param>
    public static void AddTo(UiRect parent, bool isStacked)
    {
        var slots = parent.Row("Quick Slots", Spacing.k_Tight, Align.Top).Sized(1500f, s_SlotSize.Y).Inset(Align.Top);
        // The row is 1500 wide, so without this it would stop the pointer over much of the top of
        // the screen.
        slots.sceneObject.Add<UiGroup>(group => group.blocksPointer = false);
        HudInventory layout = isStacked ? AddStacks(slots) : AddSlots(slots);
        (layout.m_Timeout, layout.m_TransitionDuration) = (2.5f, 0.5f);
        AddTrackers(parent.Column("Carried", Spacing.k_Tight).Sized(216f, 300f).Inset(Align.TopRight));
    }

    /// <summary>
    /// The slot is the prototype handed to the layout, so its look is settled here for the whole
    /// row.
    /// </summary>
    private static HudInventoryStandardPC AddSlots(UiRow row)
    {
        var slot = AddSlot<HudInventoryItemStandard>(row);
        // Downward, since the row already lies against the top of the screen.
        slot.m_SelectionOffset = new Vector2(0f, -24f);
        return row.sceneObject.Add<HudInventoryStandardPC>(layout => layout.m_ItemPrototype = slot);
    }

    /// <summary>
    /// Built from the inside out, as each level needs the one within it: the slot is the stack's
    /// prototype, and the stack is the row's.
    /// </summary>
    private static HudInventoryStackedPC AddStacks(UiRow row)
    {
        var column = row.Column("Stack", Spacing.k_Tight).Sized(s_SlotSize.X, s_SlotSize.Y);
        var slot = AddSlot<HudInventoryItemStacked>(column);
        slot.sceneObject.Add<UiGroup>();
        (slot.m_ColourSelected, slot.m_ColourUnselected) = (Colour.White, Theme.Night.WithAlpha(0.5f));
        var stack = column.sceneObject.Add<HudInventoryStackedSlot>(stack => stack.m_ItemPrototype = slot);
        return row.sceneObject.Add<HudInventoryStackedPC>(layout => layout.m_StackPrototype = stack);
    }

    /// <summary>
    /// The icon and key label are fields of the common base, so one method serves both kinds of
    /// slot. The component goes on the outer box, with the painted face as its child.
    /// </summary>
    private static T AddSlot<T>(UiComponent parent) where T : HudInventoryItemBase, new()
    {
        var slot = parent.Box("Slot").Sized(s_SlotSize.X, s_SlotSize.Y);

        // Pale, unlike the rest of the HUD: most of what goes in it is dark steel and wood.
        var face = slot.Plate("Face", Theme.Sage.WithAlpha(0.8f)).Fill().Shaded(0.8f);
        face.Rim(Theme.Night.WithAlpha(0.6f));
        return slot.sceneObject.Add<T>(item =>
        {
            // It has no picture yet, so it starts hidden.
            item.m_IconImage = face.Icon("Item", null).Fill(Spacing.k_Tight).Hidden();
            item.m_SlotText = face.Label("Key", "", TextStyle.Tag with { colour = Theme.Night })
                .Sized(24f).At(Align.TopLeft, 8f, -4f);
        });
    }

    private static void AddTrackers(UiColumn column)
    {
        // The chip's figure is handed out first and then given to the counter, together with the
        // key of the item it counts.
        column.Chip("Grenades", Icons.Target, "", out var count).sceneObject.Add<HudInventoryItemCounter>(
            counter => (counter.m_ItemKey, counter.m_CounterText) = (FpsInventoryKey.ThrownFragGrenade, count));

        (string name, Sprite icon, FpsInventoryKey key)[] armour =
        [
            ("Helmet", Icons.Person, FpsInventoryKey.ArmourHelmet),
            ("Vest", Icons.Shield, FpsInventoryKey.ArmourBody),
        ];
        // Adding a row to the table above is enough to track another piece of armour; the bars
        // appear in the table's order.
        foreach (var (name, icon, key) in armour)
        {
            // With zero not shown, a character without a helmet or vest has no empty bar for it.
            column.Meter(name, icon, Theme.Brass, out var bar).Add<HudInventoryItemMeter>(
                meter => (meter.m_ItemKey, meter.m_BarRect, meter.m_ShowIfZero) = (key, bar, false));
        }
    }
}
