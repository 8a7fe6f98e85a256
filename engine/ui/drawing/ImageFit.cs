namespace Highseat.Engine;

/// <summary>How a sprite is brought to the shape of an image's rectangle.</summary>
public enum ImageFit
{
    /// <summary>Stretched. A sprite with a border is sliced, so that its corners keep their shape.</summary>
    Stretch,

    /// <summary>As large as fits inside, in its own proportions.</summary>
    Contain,

    /// <summary>Covering the rectangle in its own proportions, with the excess cut off.</summary>
    Cover,
}
