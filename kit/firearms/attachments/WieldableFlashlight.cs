using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A light on a weapon. Putting the weapon away switches it off.</summary>
public sealed class WieldableFlashlight : Component, IWieldableFlashlight, IVeskSerializableComponent
{
    /// <summary>A child with a <see cref="Light"/>, which is active while it is on.</summary>
    [Designer] internal SceneObject? m_LightObject;

    /// <summary>Whether it is on at first.</summary>
    [Designer] internal bool m_StartEnabled;

    /// <summary>Raised as it is switched on.</summary>
    [Designer] internal DesignerEvent m_OnToggleOn = new();

    /// <summary>Raised as it is switched off.</summary>
    [Designer] internal DesignerEvent m_OnToggleOff = new();

    private static readonly VeskSerializationKey k_OnKey = new("on");
    private static readonly VeskSerializationKey k_BrightnessKey = new("brightness");

    private Light? m_Light;
    private float m_FullIntensity;
    private float m_Brightness = 1f;

    public bool on
    {
        get => m_LightObject.OrNone() is { active: true };
        set
        {
            if (!m_LightObject.Exists() || value == on)
                return;

            m_LightObject.active = value;
            (value ? m_OnToggleOn : m_OnToggleOff).Invoke();
        }
    }

    public float brightness
    {
        get => m_Brightness;
        set
        {
            m_Brightness = Maths.Clamp01(value);
            m_Light?.intensity = m_Brightness * m_FullIntensity;
        }
    }

    public void Toggle() => on = !on;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_OnKey, on);
        writer.WriteValue(k_BrightnessKey, m_Brightness);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_OnKey, out m_StartEnabled, m_StartEnabled);
        reader.TryReadValue(k_BrightnessKey, out m_Brightness, m_Brightness);
    }

    protected override void OnValidate()
    {
        if (m_LightObject != sceneObject)
            return;

        Log.Error("Light object should be a child of the flashlight", this);
        m_LightObject = null;
    }

    protected override void OnStart()
    {
        if (!m_LightObject.Exists())
        {
            enabled = false;
            return;
        }

        m_Light = m_LightObject.Get<Light>();
        m_FullIntensity = m_Light?.intensity ?? 0f;
        brightness = m_Brightness;
        m_LightObject.active = m_StartEnabled;
    }

    protected override void OnDisable() => on = false;
}
