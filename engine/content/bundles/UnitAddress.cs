namespace Highseat.Engine;

/// <summary>
/// Where a unit lies. A unit is what one description holds and one load makes: a scene, a template or an asset.
/// </summary>
internal readonly record struct UnitAddress(string bundle, string unit)
{
    public const string k_DescriptionExtension = ".json";
    public const string k_BlocksExtension = ".bin";

    public override string ToString() => $"{bundle}:{unit}";
}
