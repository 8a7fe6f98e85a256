using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The template of an impact effect for each surface material. One that has none borrows Default's.</summary>
public sealed class SurfaceHitFxData : DataAsset
{
    /// <summary>One entry for each material, in order.</summary>
    [Designer] internal BaseHitFxBehaviour?[] m_Data = new BaseHitFxBehaviour?[FpsSurfaceMaterial.count];

    public BaseHitFxBehaviour? GetImpactEffect(FpsSurfaceMaterial surface) =>
        m_Data[surface].OrNone() ?? m_Data[FpsSurfaceMaterial.Default].OrNone();

    protected override void OnValidate() => Array.Resize(ref m_Data, FpsSurfaceMaterial.count);
}
