/*
 * Bridges the untyped formatter interface to typed Write and Read methods, so that a subclass
 * handles its own component type without casting.
 */
namespace VeskSaveGames.Serialization;

/// <summary>A formatter for components of one type.</summary>
public abstract class VeskSerializationFormatter<T> : IVeskSerializationFormatter where T : Component
{
    /// <summary>
    /// The cast throws for any other component type, so look formatters up by the component's type.
    /// </summary>
    public void WriteProperties(IVeskSerializer writer, Component component, VeskSerializedSceneObject owner) =>
        Write(writer, (T)component, owner);

    public void ReadProperties(IVeskDeserializer reader, Component component, VeskSerializedSceneObject owner) =>
        Read(reader, (T)component, owner);

    protected abstract void Write(IVeskSerializer writer, T component, VeskSerializedSceneObject owner);

    protected abstract void Read(IVeskDeserializer reader, T component, VeskSerializedSceneObject owner);
}
