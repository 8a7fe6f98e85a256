namespace VeskFPS;

/// <summary>Shows as a bar how much of an item the character carries, of the most that it could.</summary>
public sealed class HudInventoryItemMeter : HudInventoryItemTracker
{
    /// <summary>Scaled across by the share.</summary>
    [Designer] internal UiRect? m_BarRect;

    /// <summary>Whether it shows, empty, without the item.</summary>
    [Designer] internal bool m_ShowIfZero = true;

    protected override void OnQuantityChanged()
    {
        if (m_BarRect is null)
            return;

        sceneObject.active = item is not null || m_ShowIfZero;
        m_BarRect.transform.localScale =
            item is null ? Vector3.Zero : new Vector3(Maths.InverseLerp(0f, item.maxQuantity, item.quantity), 1f, 0f);
    }
}
