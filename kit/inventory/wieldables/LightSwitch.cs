using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>The workings of a flashlight, whether it is a tool of its own or sits on a weapon.</summary>
/// <param name="lightObject">Carries the light, and is active while that is on.</param>
internal sealed class LightSwitch(
    SceneObject? lightObject, bool startsOn, DesignerEvent onToggleOn, DesignerEvent onToggleOff)
{
    private static readonly VeskSerializationKey k_OnKey = new("on");
    private static readonly VeskSerializationKey k_BrightnessKey = new("brightness");

    private Light? m_Light;
    private float m_FullIntensity;
    private float m_Brightness = 1f;

    /// <summary>What <see cref="Initialise"/> is to switch it to; none once it has.</summary>
    private bool? m_StartsOn = startsOn;

    public bool on
    {
        get => lightObject.OrNone() is { active: true };
        set
        {
            if (!lightObject.Exists() || value == on)
                return;

            lightObject.active = value;
            (value ? onToggleOn : onToggleOff).Invoke();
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

    /// <summary>Refuses the flashlight's own object, which switching off would take the flashlight with it.</summary>
    public static void Validate(Component flashlight, ref SceneObject? lightObject)
    {
        if (lightObject != flashlight.sceneObject)
            return;

        Log.Error("Light object should be a child of the flashlight", flashlight);
        lightObject = null;
    }

    /// <summary>Takes the light's present intensity as its full one. False when there is no light object.</summary>
    public bool Initialise()
    {
        if (!lightObject.Exists())
            return false;

        m_Light = lightObject.Get<Light>();
        m_FullIntensity = m_Light?.intensity ?? 0f;
        brightness = m_Brightness;
        lightObject.active = m_StartsOn ?? on;
        m_StartsOn = null;
        return true;
    }

    public void WriteProperties(IVeskSerializer writer)
    {
        writer.WriteValue(k_OnKey, m_StartsOn ?? on);
        writer.WriteValue(k_BrightnessKey, m_Brightness);
    }

    /// <summary>What is read takes effect in <see cref="Initialise"/>.</summary>
    public void ReadProperties(IVeskDeserializer reader)
    {
        reader.TryReadValue(k_BrightnessKey, out m_Brightness, m_Brightness);
        if (reader.TryReadValue(k_OnKey, out bool wasOn))
            m_StartsOn = wasOn;
    }
}
