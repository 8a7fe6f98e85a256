/*
 * Applies one on/off flag to an array of scene objects. Enabling or disabling the component, the
 * public methods and a loaded save all go through the objectsEnabled setter, which stores the flag
 * and pushes it to the group. Only that flag is saved, not the state of each object.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Switches a group of objects on and off together.</summary>
public sealed class ObjectLifecycleManager : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_ObjectsEnabledKey = new("objectsEnabled");

    /// <summary>What the objects become when this is enabled.</summary>
    [Designer] internal bool m_ActiveOnEnabled = true;

    /// <summary>What they become when it is disabled.</summary>
    [Designer] internal bool m_ActiveOnDisabled = true;

    /// <summary>The group.</summary>
    [Designer] internal SceneObject?[] m_Objects = [];

    public SceneObject?[] objects
    {
        get => m_Objects;
        // The right side is read first and the array is assigned before the flag, so the setter
        // pushes the current flag to the new group. Objects dropped from the group keep the state
        // they had.
        set => (m_Objects, objectsEnabled) = (value, objectsEnabled);
    }

    public bool objectsEnabled
    {
        get;
        set
        {
            // There is no early exit for an unchanged value, because replacing the group relies on
            // the same flag being applied again.
            field = value;
            foreach (SceneObject? member in m_Objects)
                member.OrNone()?.active = value;
        }
    }

    public void EnableObjects() => objectsEnabled = true;

    public void DisableObjects() => objectsEnabled = false;

    /// <summary>
    /// Leaves the flag alone, so the next switch of the group overrides this for a member.
    /// </summary>
    public void EnableSpecificObject(SceneObject? target) => target.OrNone()?.active = true;

    public void DisableSpecificObject(SceneObject? target) => target.OrNone()?.active = false;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_ObjectsEnabledKey, objectsEnabled);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_ObjectsEnabledKey, out bool saved))
            objectsEnabled = saved;
    }

    protected override void OnEnable() => objectsEnabled = m_ActiveOnEnabled;

    protected override void OnDisable() => objectsEnabled = m_ActiveOnDisabled;
}
