namespace Highseat.Engine;

/// <summary>What one quality level switches.</summary>
/// <param name="detailRange">Multiplies the distances of all levels of detail.</param>
/// <param name="staticShadowSize">Texels along a side of the shadow map of what never moves.</param>
/// <param name="movingShadowSize">Texels along a side of the shadow map of what moves.</param>
/// <param name="movingShadowDistance">Metres within which moving things cast shadows; farther when zoomed in.</param>
/// <param name="softShadows">Spends more texture reads on the edges of shadows.</param>
/// <param name="smoothEdges">Takes the steps out of the edges of shapes.</param>
/// <param name="softwareScale">The share of the window's width that the 3D picture has without a graphics card.</param>
public sealed record QualityLevel(
    float detailRange,
    int staticShadowSize,
    int movingShadowSize,
    float movingShadowDistance,
    bool softShadows,
    bool smoothEdges,
    float softwareScale = 1f);

/// <summary>The choice between speed and looks.</summary>
public static class Quality
{
    private static readonly QualityLevel[] s_Levels =
    [
        new(detailRange: 0.5f, 2048, 512, 60f, softShadows: false, smoothEdges: false, softwareScale: 0.62f),
        new(detailRange: 0.75f, 4096, 1024, 80f, softShadows: false, smoothEdges: true),
        new(detailRange: 1f, 4096, 1024, 110f, softShadows: true, smoothEdges: true),
    ];

    /// <summary>From 0, the fastest, to 2, the finest.</summary>
    public static int level { get; set => field = Math.Clamp(value, 0, s_Levels.Length - 1); } = 2;

    public static QualityLevel current => s_Levels[level];
}
