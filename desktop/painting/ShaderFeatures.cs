namespace Highseat.Desktop;

/// <summary>
/// What is compiled into a surface's shader, each defined there under its name in capitals. Without a graphics card
/// both sides of a branch are run, so nothing that costs is left to one.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Tinted = 1 << 1,
    Cutout = 1 << 2,
    Additive = 1 << 3,
    Unfogged = 1 << 4,
    Wind = 1 << 5,
    Gloss = 1 << 6,
    Translucent = 1 << 7,
    Emissive = 1 << 8,
    StaticShadow = 1 << 9,
    MovingShadow = 1 << 10,
    SoftShadow = 1 << 11,
    OneLight = 1 << 12,
    AllLights = 1 << 13,
    Ripples = 1 << 14,
    Mirror = 1 << 15,
}
