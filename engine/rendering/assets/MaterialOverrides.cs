namespace Highseat.Engine;

/// <summary>
/// Named values for one material slot of one visual. <see cref="Shading"/> lists the names that are read.
/// </summary>
public sealed class MaterialOverrides
{
    private readonly Dictionary<string, Vector4> m_Values = [];
    private readonly Dictionary<string, Texture?> m_Textures = [];

    public void Set(string name, float value) => m_Values[name] = new Vector4(value, 0f, 0f, 0f);

    public void Set(string name, Vector4 value) => m_Values[name] = value;

    public void Set(string name, Texture? texture) => m_Textures[name] = texture;

    public float GetFloat(string name, float fallback = 0f) =>
        m_Values.TryGetValue(name, out Vector4 value) ? value.X : fallback;

    public Vector4 GetVector(string name) => m_Values.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name).OrNone();
}
