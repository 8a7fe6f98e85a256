namespace VeskFPS;

/// <summary>Shows how many of an item the character carries.</summary>
public sealed class HudInventoryItemCounter : HudInventoryItemTracker
{
    /// <summary>Shows the number.</summary>
    [Designer] internal UiText? m_CounterText;

    /// <summary>How it is written.</summary>
    [Designer] internal Format m_Format = Format.QuantityOfMaximum;

    public enum Format
    {
        Quantity,

        /// <summary>Reads 0 without the item, where the others hide.</summary>
        QuantityAlwaysVisible,
        QuantityOfMaximum,
        Percent,
    }

    protected override void OnQuantityChanged()
    {
        if (m_CounterText is null)
            return;

        sceneObject.active = item is not null || m_Format == Format.QuantityAlwaysVisible;
        m_CounterText.text = m_Format switch
        {
            _ when item is null => "0",
            Format.QuantityOfMaximum => $"{item.quantity} / {item.maxQuantity}",
            Format.Percent => $"{item.quantity * 100 / Math.Max(item.maxQuantity, 1)}%",
            _ => $"{item.quantity}",
        };
    }
}
