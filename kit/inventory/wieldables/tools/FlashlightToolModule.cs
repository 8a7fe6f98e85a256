using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.WieldableTools;

/// <summary>Switches a light at the start of the action. The light goes out when the tool is put away.</summary>
public sealed class FlashlightToolModule : BaseWieldableToolModule, IWieldableFlashlight, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_OnKey = new("on");
    private static readonly VeskSerializationKey k_BrightnessKey = new("brightness");

    /// <summary>A child with the light on it.</summary>
    [Designer] internal SceneObject? m_LightObject;

    /// <summary>Whether it is lit when the tool is first drawn.</summary>
    [Designer] internal bool m_StartEnabled;

    /// <summary>Raised when it is switched on.</summary>
    [Designer] internal DesignerEvent m_OnToggleOn = new();

    /// <summary>Raised when it is switched off.</summary>
    [Designer] internal DesignerEvent m_OnToggleOff = new();

    private Light? m_Light;
    private float m_FullIntensity;
    private float m_Brightness = 1f;

    public override bool isValid => true;

    public override WieldableToolActionTiming timing => WieldableToolActionTiming.Start;

    public bool on
    {
        get => m_LightObject is { active: true };
        set
        {
            if (on == value || !m_LightObject.Exists())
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

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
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

    public override void FireStart() => Toggle();

    public override void FireEnd(bool success)
    {
    }

    public override bool TickContinuous() => true;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_OnKey, initialised ? on : m_StartEnabled);
        writer.WriteValue(k_BrightnessKey, m_Brightness);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_BrightnessKey, out m_Brightness, m_Brightness);
        reader.TryReadValue(k_OnKey, out m_StartEnabled, m_StartEnabled);
    }

    protected override void OnValidate()
    {
        if (m_LightObject != sceneObject)
            return;

        Log.Error("Light object should be a child of the flashlight", this);
        m_LightObject = null;
    }

    protected override void OnDisable() => on = false;
}
