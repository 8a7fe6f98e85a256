namespace VeskSaveGames.Serialization;

/// <summary>A component whose state is saved. Both calls come with the component's own context open.</summary>
public interface IVeskSerializableComponent
{
    void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode);

    /// <summary>
    /// Called once every saved object exists, so references resolve. Give the current value as each read's default.
    /// </summary>
    void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner);
}
