using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>What a sample's building block looks and sounds like.</summary>
public readonly record struct Finish(Colour colour, byte surface)
{
    public static Finish Concrete => new(Colour.Hex(0xC4BCA8), FpsSurfaceMaterial.Concrete);

    public static Finish Stone => new(Colour.Hex(0x8B8F8C), FpsSurfaceMaterial.Stone);

    public static Finish Timber => new(Colour.Hex(0xA9763F), FpsSurfaceMaterial.Wood);

    public static Finish Steel => new(Colour.Hex(0x52626B), FpsSurfaceMaterial.MetalSolid);

    public static Finish Gravel => new(Colour.Hex(0x9C8A6B), FpsSurfaceMaterial.Gravel);

    public static Finish Grass => new(Colour.Hex(0x6F9144), FpsSurfaceMaterial.Grass);

    /// <summary>For the thing that the player is meant to use.</summary>
    public static Finish Accent => Painted(Theme.Blaze);

    public static Finish Painted(Colour colour) => new(colour, FpsSurfaceMaterial.Plastic);
}
