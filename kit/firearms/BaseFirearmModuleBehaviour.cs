using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A module on a firearm's object or below it. Each family's base takes its slot in <see cref="Component.OnEnable"/>.
/// </summary>
public abstract class BaseFirearmModuleBehaviour
    : Component, IFirearmModule, IFirearmModuleValidity, IVeskSerializableComponent
{
    /// <summary>Whether it is switched on when it is created. Only one module of a slot should be.</summary>
    [Designer] internal bool m_StartActive = true;

    /// <summary>Whether switching it switches only the component, or its whole object.</summary>
    [Designer] internal FirearmModuleActivationMode m_ActivationMode;

    /// <summary>
    /// The execution order of whatever must see the weapon where the frame's sway and recoil have put it.
    /// </summary>
    internal const int k_AfterWeaponHasMoved = 100;

    /// <summary>Found on first use, since a save is read into weapons that have never been drawn.</summary>
    public virtual IModularFirearm firearm => field ??= GetInParents<IModularFirearm>(includeInactive: true)!;

    public virtual bool isModuleValid => true;

    public virtual void Enable() => Switch(true);

    public virtual void Disable() => Switch(false);

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
    }

    protected override void OnCreate()
    {
        if (m_StartActive)
            Enable();
        else
            Disable();
    }

    private void Switch(bool on)
    {
        if (m_ActivationMode == FirearmModuleActivationMode.Component)
            enabled = on;
        else if (m_ActivationMode == FirearmModuleActivationMode.SceneObject)
            sceneObject.active = on;
    }
}
