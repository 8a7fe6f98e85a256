namespace Highseat.Desktop;

/// <summary>Where each texture is bound. A shader's sampler is named "u" and the unit's name.</summary>
internal enum TextureUnit : uint
{
    Picture,
    StaticShadow,
    MovingShadow,
    Noise,
    Mirror,
}
