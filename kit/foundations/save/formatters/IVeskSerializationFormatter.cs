namespace VeskSaveGames.Serialization;

/// <summary>
/// Saves a kind of engine component, which cannot save itself. Both calls come with its context open.
/// </summary>
public interface IVeskSerializationFormatter
{
    void WriteProperties(IVeskSerializer writer, Component component, VeskSerializedSceneObject owner);

    void ReadProperties(IVeskDeserializer reader, Component component, VeskSerializedSceneObject owner);
}
