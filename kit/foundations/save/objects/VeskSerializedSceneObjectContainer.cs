namespace VeskSaveGames.Serialization;

/// <summary>Tracks the save-aware objects at the root of a scene.</summary>
public sealed class VeskSerializedSceneObjectContainer : VeskSerializedSceneObjectContainerBase
{
    public VeskSerializedScene? serializedScene { get; private set; }

    public override Transform? rootTransform => null;

    public override bool isValid => serializedScene.Exists();

    internal override Scene? scene => serializedScene?.sceneObject.scene;

    /// <summary>Containers are designer data, which arrives knowing no owner.</summary>
    internal VeskSerializedSceneObjectContainer Of(VeskSerializedScene owner)
    {
        serializedScene = owner;
        return this;
    }
}
