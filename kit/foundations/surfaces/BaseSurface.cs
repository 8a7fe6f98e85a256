using VeskCC;
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Says what an object, and everything under it, is made of.</summary>
public abstract class BaseSurface : Component
{
    public abstract FpsSurfaceMaterial GetSurface();

    /// <summary>The material where a cast hit it.</summary>
    public abstract FpsSurfaceMaterial GetSurface(Hit hit);

    /// <summary>The material where a character touched it.</summary>
    public abstract FpsSurfaceMaterial GetSurface(VeskCharacterControllerHit hit);
}
