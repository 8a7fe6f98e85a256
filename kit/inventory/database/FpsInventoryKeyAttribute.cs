namespace VeskFPS;

/// <summary>Marks an integer field that holds an item identifier from the inventory database.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FpsInventoryKeyAttribute(bool showLabel = true) : Attribute
{
    public bool showLabel { get; } = showLabel;

    /// <summary>Whether 0, which names no item, is a mistake.</summary>
    public bool required { get; set; }
}
