namespace Highseat.Desktop;

/// <summary>The shaders of one daylight, each compiled when it is first asked for.</summary>
/// <param name="standIn">A set whose shaders may be drawn with while this one's are compiled, a few a frame.</param>
internal sealed class ShaderSet(Daylight daylight, ShaderSet? standIn = null) : IDisposable
{
    private readonly string m_Definitions = daylight.ToDefinitions();
    private ShaderSet? m_StandIn = standIn;
    private bool m_IsDisposed;
    private readonly Dictionary<(string file, ShaderFeatures features), Shader> m_Surfaces = [];
    private Shader? m_Sky;

    public Shader sky => m_Sky ??= new Shader("sky.vert", ["daylight.glsl", "sky.frag"], m_Definitions);

    public bool Has(string fragmentFile, ShaderFeatures features) => m_Surfaces.ContainsKey((fragmentFile, features));

    /// <summary>
    /// A compiled shader that can draw for one that is not compiled yet: the same without or with soft shadows, or
    /// one of the stand-in set. None where this set has the shader, or nothing can stand in for it.
    /// </summary>
    public Shader? StandIn(string fragmentFile, ShaderFeatures features)
    {
        if (Has(fragmentFile, features))
            return null;

        if (m_StandIn is { m_IsDisposed: true })
            m_StandIn = null;
        ShaderFeatures otherShadows = (features & ShaderFeatures.StaticShadow) != 0
            ? features ^ ShaderFeatures.SoftShadow
            : features;
        return Compiled(fragmentFile, otherShadows)
            ?? m_StandIn?.Compiled(fragmentFile, features)
            ?? m_StandIn?.Compiled(fragmentFile, otherShadows);
    }

    public Shader Surface(string fragmentFile, ShaderFeatures features)
    {
        if (!m_Surfaces.TryGetValue((fragmentFile, features), out Shader? shader))
            m_Surfaces[(fragmentFile, features)] = shader = Compile(fragmentFile, features);
        return shader;
    }

    private Shader? Compiled(string fragmentFile, ShaderFeatures features) =>
        m_Surfaces.GetValueOrDefault((fragmentFile, features));

    public void Dispose()
    {
        m_IsDisposed = true;
        m_Sky?.Dispose();
        foreach (Shader shader in m_Surfaces.Values)
            shader.Dispose();
    }

    private Shader Compile(string fragmentFile, ShaderFeatures features)
    {
        var definitions = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        return new Shader("surface.vert", ["daylight.glsl", fragmentFile], m_Definitions + string.Concat(definitions));
    }
}
