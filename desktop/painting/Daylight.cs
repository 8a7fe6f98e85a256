using System.Globalization;

namespace Highseat.Desktop;

/// <summary>
/// All that a scene's light keeps the same from frame to frame, compiled into the shaders as constants. Without a
/// graphics card each uniform that a pixel reads costs more than lighting it does; this halves the work of a frame.
/// </summary>
internal readonly record struct Daylight
{
    private readonly Matrix4x4 m_WorldToSun;
    private readonly Bounds m_StaticBox;
    private readonly int m_StaticSize;
    private readonly Vector3 m_ToSun;
    private readonly (Colour colour, float intensity) m_Sun;
    private readonly (Colour shade, Colour ground) m_Ambient;
    private readonly (Colour low, Colour zenith) m_Sky;
    private readonly (Colour light, Colour shade, float cover) m_Clouds;
    private readonly (Colour colour, float density) m_Fog;

    public Daylight(View view)
    {
        m_WorldToSun = view.shadows.worldToSun;
        if (view.shadows.hasStatic)
            (m_StaticBox, m_StaticSize) = (view.shadows.staticPass.box, view.shadows.staticPass.size);
        m_ToSun = -view.sun.direction;
        m_Sun = (view.sun.colour, view.sun.intensity);
        m_Ambient = (view.sky.shadeLight, view.sky.groundLight);
        m_Sky = (view.sky.low, view.sky.zenith);
        m_Clouds = (view.sky.cloudLight, view.sky.cloudShade, view.sky.cloudCover);
        m_Fog = (view.fog.colour, view.fog.enabled ? view.fog.density : 0f);
    }

    /// <summary>
    /// Whether the two differ only in what a change of quality changes, so that one's shaders can stand in for the
    /// other's for a few frames.
    /// </summary>
    public bool IsLike(in Daylight other) => this != other && Constants().Equals(other.Constants());

    /// <summary>Light adds up in linear space. Squaring stands in for the sRGB curve, here as in the shaders.</summary>
    public static Vector3 Linear(Colour colour) => Rgb(colour * colour);

    private (Matrix4x4, Bounds, Vector3, (Colour, float), (Colour, Colour), (Colour, Colour), (Colour, Colour, float),
        (Colour, float)) Constants() =>
        (m_WorldToSun, m_StaticBox, m_ToSun, m_Sun, m_Ambient, m_Sky, m_Clouds, m_Fog);

    /// <summary>The #define lines that common.glsl describes.</summary>
    public string ToDefinitions()
    {
        Vector3 mapSize = Vector3.Max(m_StaticBox.size, Vector3.One);
        float texel = 1f / Math.Max(m_StaticSize, 1);
        (string name, string value)[] definitions =
        [
            ("WORLD_TO_SUN", $"mat3({Glsl(m_WorldToSun.X)}, {Glsl(m_WorldToSun.Y)}, {Glsl(m_WorldToSun.Z)})"),
            ("STATIC_MAP_CORNER", Glsl(m_StaticBox.min)),
            ("STATIC_MAP_SCALE", Glsl(Vector3.One / mapSize)),
            ("STATIC_TEXEL_UV", Glsl(texel)),
            ("STATIC_TEXEL_METRES", Glsl(texel * MathF.Max(mapSize.X, mapSize.Y))),
            ("TO_SUN", Glsl(m_ToSun)),
            ("SUN_COLOUR", Glsl(Rgb(m_Sun.colour))),
            ("SUN_LIGHT", Glsl(Linear(m_Sun.colour) * m_Sun.intensity)),
            ("SHADE_LIGHT", Glsl(Linear(m_Ambient.shade))),
            ("GROUND_LIGHT", Glsl(Linear(m_Ambient.ground))),
            ("FOG_COLOUR", Glsl(Rgb(m_Fog.colour))),
            ("FOG_HALVINGS", Glsl(m_Fog.density / MathF.Log(2f))),
            ("SKY_LOW", Glsl(Rgb(m_Sky.low))),
            ("SKY_ZENITH", Glsl(Rgb(m_Sky.zenith))),
            ("CLOUD_BRIGHT", Glsl(Rgb(m_Clouds.light))),
            ("CLOUD_DARK", Glsl(Rgb(m_Clouds.shade))),
            ("CLOUD_COVER", Glsl(m_Clouds.cover)),
        ];
        return string.Concat(definitions.Select(definition => $"#define {definition.name} {definition.value}\n"));
    }

    private static Vector3 Rgb(Colour colour) => colour.ToVector().AsVector3();

    private static string Glsl(float value) =>
        (float.IsFinite(value) ? value : 0f).ToString("0.0########", CultureInfo.InvariantCulture);

    private static string Glsl(Vector3 value) => $"vec3({Glsl(value.X)}, {Glsl(value.Y)}, {Glsl(value.Z)})";

    private static string Glsl(Vector4 row) => Glsl(row.AsVector3());
}
