using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.WieldableTools;

/// <summary>Switches a light at the start of the action. The light goes out when the tool is put away.</summary>
public sealed class FlashlightToolModule : BaseWieldableToolModule, IWieldableFlashlight, IVeskSerializableComponent
{
    /// <summary>A child with the light on it.</summary>
    [Designer] internal SceneObject? m_LightObject;

    /// <summary>Whether it is lit when the tool is first drawn.</summary>
    [Designer] internal bool m_StartEnabled;

    /// <summary>Raised when it is switched on.</summary>
    [Designer] internal DesignerEvent m_OnToggleOn = new();

    /// <summary>Raised when it is switched off.</summary>
    [Designer] internal DesignerEvent m_OnToggleOff = new();

    public override bool isValid => true;

    public override WieldableToolActionTiming timing => WieldableToolActionTiming.Start;

    public bool on
    {
        get => light.on;
        set => light.on = value;
    }

    public float brightness
    {
        get => light.brightness;
        set => light.brightness = value;
    }

    private LightSwitch light => field ??= new(m_LightObject, m_StartEnabled, m_OnToggleOn, m_OnToggleOff);

    public void Toggle() => on = !on;

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
        enabled &= light.Initialise();
    }

    public override void FireStart() => Toggle();

    public override void FireEnd(bool success)
    {
    }

    public override bool TickContinuous() => true;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        light.WriteProperties(writer);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        light.ReadProperties(reader);

    protected override void OnValidate() => LightSwitch.Validate(this, ref m_LightObject);

    protected override void OnDisable() => on = false;
}
