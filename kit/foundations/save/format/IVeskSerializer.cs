namespace VeskSaveGames.Serialization;

/// <summary>
/// Collects save data as keyed properties in nested contexts: begin, write, end, then write to a stream once.
/// Values may be flags, numbers, texts, vectors, rotations, colours, GUIDs, dates, enumerations and constant types.
/// </summary>
public interface IVeskSerializer
{
    bool isSerializing { get; }

    /// <summary>The size of the records, complete once serialization has ended.</summary>
    int byteLength { get; }

    void BeginSerialization();

    void EndSerialization();

    /// <summary>Writes out what was collected, and leaves the writer empty whether or not that worked.</summary>
    bool WriteToStream(Stream stream);

    /// <summary>Drops whatever has been collected, so that the next save can begin.</summary>
    void Reset();

    /// <summary>Opens a group of properties. Its id must be unique among its siblings, whatever their kind.</summary>
    void PushContext(SerializationContext context, int id);

    void PopContext(SerializationContext context);

    void WriteValue<T>(VeskSerializationKey key, T value) where T : unmanaged;

    void WriteValue(VeskSerializationKey key, string? value);

    void WriteValues<T>(VeskSerializationKey key, IReadOnlyCollection<T>? values) where T : unmanaged;

    void WriteValues(VeskSerializationKey key, IReadOnlyCollection<string?>? values);

    /// <summary>Writes a plain object's public members.</summary>
    void WriteSerializable<T>(VeskSerializationKey key, T value);

    void WriteSerializables<T>(VeskSerializationKey key, IReadOnlyCollection<T>? values);

    /// <summary>Writes the way to a component, which may be held by an interface, on a save-aware object.</summary>
    bool WriteComponentReference(VeskSerializationKey key, object? component, VeskSerializedSceneObject? pathFrom);

    bool WriteTransformReference(VeskSerializationKey key, Transform? transform, VeskSerializedSceneObject? pathFrom);

    bool WriteSceneObjectReference(VeskSerializationKey key, SceneObject? value, VeskSerializedSceneObject? pathFrom);

    bool WriteVeskSerializedSceneObjectReference(
        VeskSerializationKey key, VeskSerializedSceneObject? value, VeskSerializedSceneObject? pathFrom);
}
