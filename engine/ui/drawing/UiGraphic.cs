namespace Highseat.Engine;

/// <summary>
/// Something that the interface shows. Children are drawn over parents, and later siblings over earlier.
/// </summary>
public abstract class UiGraphic : UiComponent, IAnimatable
{
    /// <summary>Multiplies whatever is shown.</summary>
    [Designer] public Colour colour = Colour.White;

    /// <summary>Keeps the pointer from what lies behind. A control does so with or without a graphic.</summary>
    [Designer] public bool blocksPointer;

    /// <summary>A second multiplier, through which a control shows its state.</summary>
    internal Colour tint { get; set; } = Colour.White;

    Vector4? IAnimatable.ReadAnimated(AnimatedProperty property) => property switch
    {
        AnimatedProperty.Colour => colour.ToVector(),
        AnimatedProperty.Alpha => new Vector4(colour.a, 0f, 0f, 0f),
        _ => null,
    };

    void IAnimatable.WriteAnimated(AnimatedProperty property, Vector4 value) =>
        colour = property == AnimatedProperty.Alpha ? colour.WithAlpha(value.X) : Colour.FromVector(value);

    /// <summary>Paints in the object's own space.</summary>
    internal abstract void Paint(UiPainter painter, Rect area);
}
