namespace Highseat.Engine;

/// <summary>Fades, or takes the input from, its object and everything below it.</summary>
public sealed class UiGroup : UiComponent, IAnimatable
{
    /// <summary>Opacity from 0 to 1. At 0 the group counts as hidden and takes no input.</summary>
    [Designer] public float alpha = 1f;

    /// <summary>Whether the controls inside can be worked.</summary>
    [Designer] public bool interactable = true;

    /// <summary>When off, the pointer passes through to what lies behind.</summary>
    [Designer] public bool blocksPointer = true;

    Vector4? IAnimatable.ReadAnimated(AnimatedProperty property) =>
        property == AnimatedProperty.GroupAlpha ? new Vector4(alpha, 0f, 0f, 0f) : null;

    void IAnimatable.WriteAnimated(AnimatedProperty property, Vector4 value) => alpha = value.X;
}
