namespace VeskSaveGames.Serialization;

/// <summary>A plain object that its owner saves, usually inside a context that the owner opens.</summary>
public interface IVeskSerializableObject
{
    void WriteProperties(IVeskSerializer writer);

    void ReadProperties(IVeskDeserializer reader);
}
