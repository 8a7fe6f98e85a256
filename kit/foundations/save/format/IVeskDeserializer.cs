using System.Diagnostics.CodeAnalysis;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Answers look-ups in save data: read a stream, begin, look up, end. A property is found only in the current context
/// and only as the type that it was written as. One that is missing, null or damaged gives false and the default.
/// </summary>
public interface IVeskDeserializer
{
    bool isDeserializing { get; }

    bool ReadFromStream(Stream stream);

    void BeginDeserialization();

    void EndDeserialization();

    /// <summary>Enters a group of properties, if it is there. Pop it only when this answered true.</summary>
    bool PushContext(SerializationContext context, int id);

    void PopContext(SerializationContext context, int id);

    bool TryReadValue<T>(VeskSerializationKey key, out T value, T defaultValue = default) where T : unmanaged;

    bool TryReadValue(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaultValue))] out string? value,
        string? defaultValue);

    bool TryReadValues<T>(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out T[]? values,
        T[]? defaults) where T : unmanaged;

    bool TryReadValues(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out string[]? values,
        string[]? defaults);

    /// <summary>Replaces the list's content, or leaves it alone when the property is missing.</summary>
    bool TryReadValues<T>(VeskSerializationKey key, List<T> values) where T : unmanaged;

    /// <summary>Replaces the list's content, or leaves it alone when the property is missing.</summary>
    bool TryReadValues(VeskSerializationKey key, List<string> values);

    bool TryReadSerializable<T>(VeskSerializationKey key, out T value, T defaultValue);

    bool TryReadSerializables<T>(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out T[]? values,
        T[]? defaults);

    bool TryReadSerializables<T>(VeskSerializationKey key, List<T> values);

    /// <summary>Finds a referenced component, as a component class or an interface.</summary>
    bool TryReadComponentReference<T>(
        VeskSerializationKey key, [NotNullWhen(true)] out T? component, VeskSerializedSceneObject? pathFrom)
        where T : class;

    bool TryReadTransformReference(
        VeskSerializationKey key, [NotNullWhen(true)] out Transform? transform, VeskSerializedSceneObject? pathFrom);

    bool TryReadSceneObjectReference(
        VeskSerializationKey key, [NotNullWhen(true)] out SceneObject? value, VeskSerializedSceneObject? pathFrom);

    bool TryReadVeskSerializedSceneObjectReference(
        VeskSerializationKey key,
        [NotNullWhen(true)] out VeskSerializedSceneObject? value,
        VeskSerializedSceneObject? pathFrom);
}
