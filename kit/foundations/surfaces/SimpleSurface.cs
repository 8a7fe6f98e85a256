using VeskCC;
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A surface that is one material all over.</summary>
public sealed class SimpleSurface : BaseSurface
{
    /// <summary>What it is made of.</summary>
    [Designer] internal FpsSurfaceMaterial m_Surface;

    public override FpsSurfaceMaterial GetSurface() => m_Surface;

    public override FpsSurfaceMaterial GetSurface(Hit hit) => m_Surface;

    public override FpsSurfaceMaterial GetSurface(VeskCharacterControllerHit hit) => m_Surface;
}
