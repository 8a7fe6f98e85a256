namespace VeskSaveGames.Serialization;

/// <summary>Tracks the save-aware objects beneath another.</summary>
public sealed class VeskSerializedSceneObjectChildContainer : VeskSerializedSceneObjectContainerBase
{
    private VeskSerializedSceneObject? m_Owner;

    public override Transform? rootTransform => m_Owner?.transform;

    public override bool isValid => m_Owner.Exists();

    internal override Scene? scene => m_Owner?.sceneObject.scene;

    /// <summary>Containers are designer data, which arrives knowing no owner.</summary>
    internal VeskSerializedSceneObjectChildContainer Of(VeskSerializedSceneObject owner)
    {
        m_Owner = owner;
        return this;
    }
}
