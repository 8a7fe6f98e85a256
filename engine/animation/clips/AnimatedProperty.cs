namespace Highseat.Engine;

/// <summary>
/// What a track drives. The first three belong to the transform; the rest go to the first
/// <see cref="IAnimatable"/> on the object that offers them.
/// </summary>
public enum AnimatedProperty
{
    /// <summary>The local position.</summary>
    Position,

    /// <summary>The local rotation.</summary>
    Rotation,

    /// <summary>The local scale.</summary>
    Scale,

    /// <summary>A tint, as red, green, blue and alpha.</summary>
    Colour,

    /// <summary>The alpha of a tint alone, in x.</summary>
    Alpha,

    /// <summary>The alpha of an object and all below it, in x.</summary>
    GroupAlpha,

    /// <summary>A rectangle's offset from its anchors, in x and y.</summary>
    Offset,
}
