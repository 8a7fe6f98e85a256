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

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        light.WriteProperties(writer);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        light.ReadProperties(reader);

    protected override void OnValidate() => LightSwitch.Validate(this, ref m_LightObject);

    protected override void OnStart() => enabled = light.Initialise();

    protected override void OnDisable() => on = false;
}
