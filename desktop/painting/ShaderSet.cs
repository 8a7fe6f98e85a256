namespace Highseat.Desktop;

/// <summary>The shaders of one daylight, each compiled when it is first asked for.</summary>
internal sealed class ShaderSet(Daylight daylight) : IDisposable
{
    private readonly string m_Definitions = daylight.ToDefinitions();
    private readonly Dictionary<(string file, ShaderFeatures features), Shader> m_Surfaces = [];
    private Shader? m_Sky;

    public Shader sky => m_Sky ??= new Shader("sky.vert", ["daylight.glsl", "sky.frag"], m_Definitions);

    public bool Has(string fragmentFile, ShaderFeatures features) => m_Surfaces.ContainsKey((fragmentFile, features));

    public Shader Surface(string fragmentFile, ShaderFeatures features)
    {
        if (!m_Surfaces.TryGetValue((fragmentFile, features), out Shader? shader))
            m_Surfaces[(fragmentFile, features)] = shader = Compile(fragmentFile, features);
        return shader;
    }

    public void Dispose()
    {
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
