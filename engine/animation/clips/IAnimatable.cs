namespace Highseat.Engine;

/// <summary>A component with values that clips can drive.</summary>
public interface IAnimatable
{
    /// <summary>The property's present value, or null when this component does not offer it.</summary>
    Vector4? ReadAnimated(AnimatedProperty property);

    /// <summary>Called only with properties that <see cref="ReadAnimated"/> offers.</summary>
    void WriteAnimated(AnimatedProperty property, Vector4 value);
}
