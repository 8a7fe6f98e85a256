/*
 * Tints a reticle by painting one colour on all vertices of a mesh that belongs to this sight
 * alone, with the colour's alpha as brightness. OnCreate makes the mesh, then OnStart applies the
 * current step and so paints it for the first time. Stepping goes through SetBrightness to
 * brightness and on to reticuleColor, the one place that writes to the mesh.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A glowing reticle whose brightness goes in steps.</summary>
public sealed class HolographicSight : Component, IOpticsBrightnessControl, IVeskSerializableComponent
{
    /// <summary>The reticle's colour; its alpha is the brightness.</summary>
    [Designer] internal Colour m_Color = Colour.Red;

    /// <summary>An object with a mesh, whose vertices take that colour.</summary>
    [Designer] internal SceneObject? m_Reticule;

    /// <summary>The steps, rising within 0..1.</summary>
    [Designer] internal float[] m_BrightnessSettings = [0.6f, 0.7f, 0.775f, 0.85f, 0.925f, 1f];

    /// <summary>The present step.</summary>
    [Designer] internal int m_BrightnessSetting = 4;

    private static readonly VeskSerializationKey k_ColourKey = new("colour");
    private static readonly VeskSerializationKey k_BrightnessKey = new("brightness");

    private Mesh? m_Mesh;

    public Colour reticuleColor
    {
        get => m_Color;
        set
        {
            m_Color = value;
            // Before OnCreate has made the mesh, or if it found none to copy, the colour is only
            // kept in the field.
            m_Mesh?.colours = [.. Enumerable.Repeat<PackedColour>(value, m_Mesh.positions.Length)];
        }
    }

    public float brightness
    {
        get => m_Color.a;
        // The step index stays as it was, so a later increment counts from the last step and not
        // from this value.
        set => reticuleColor = m_Color.WithAlpha(Maths.Clamp01(value));
    }

    public Material? reticuleMaterial => m_Reticule.OrNone()?.Get<MeshVisual>()?.material;

    public void SetBrightness(int index)
    {
        // The clamp also catches a saved step that lies beyond the present list: with six steps, 9
        // becomes 5.
        m_BrightnessSetting = Maths.Clamp(index, 0, m_BrightnessSettings.Length - 1);
        brightness = m_BrightnessSettings[m_BrightnessSetting];
    }

    public void IncrementBrightness(bool looping = false) => Step(1, looping);

    public void DecrementBrightness(bool looping = false) => Step(-1, looping);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_ColourKey, m_Color);
        writer.WriteValue(k_BrightnessKey, m_BrightnessSetting);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Only the fields are set, with their present values as the fallback. The mesh is painted
        // when SetBrightness runs, which also replaces the colour's alpha with that of the step.
        reader.TryReadValue(k_ColourKey, out m_Color, m_Color);
        reader.TryReadValue(k_BrightnessKey, out m_BrightnessSetting, m_BrightnessSetting);
    }

    protected override void OnValidate()
    {
        if (m_BrightnessSettings.Length == 0)
            m_BrightnessSettings = [1f];

        // Each step is raised to at least the one before it: 0.6, 0.5, 1.2 becomes 0.6, 0.6, 1.
        float least = 0f;
        foreach (ref float setting in m_BrightnessSettings.AsSpan())
            least = setting = Maths.Clamp(setting, least, 1f);
        m_BrightnessSetting = Maths.Clamp(m_BrightnessSetting, 0, m_BrightnessSettings.Length - 1);
    }

    protected override void OnCreate()
    {
        if (m_Reticule.OrNone()?.Get<MeshVisual>() is not { mesh: { } shared } visual)
        {
            Log.Error("Holosight reticule does not have a mesh: " + name, this);
            return;
        }

        // Its own copy, or every sight of the kind would change with it.
        visual.mesh = m_Mesh = new Mesh
        {
            positions = shared.positions,
            normals = shared.normals,
            uvs = shared.uvs,
            indices = shared.indices,
        };
    }

    protected override void OnStart() => SetBrightness(m_BrightnessSetting);

    private void Step(int by, bool looping)
    {
        int count = m_BrightnessSettings.Length;
        int next = m_BrightnessSetting + by;
        // Adding the count keeps the remainder from going negative: with six steps, -1 gives 5 and
        // 6 gives 0. Without looping, a step past either end does nothing.
        if (looping || (next >= 0 && next < count))
            SetBrightness((next + count) % count);
    }
}
