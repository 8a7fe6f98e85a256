/*
 * Turns a length-prefixed stream into answers to keyed look-ups. ReadFromStream copies the records
 * into one array, BeginDeserialization has RecordParser index them into a tree of SavedContext,
 * and the top of a stack marks the context that look-ups search. The read methods meet in
 * TryFetchProperty, which hands out a slice of the array for a codec to decode on demand. The
 * index holds ranges into that array, so both are dropped together. Call in the order read, begin,
 * look up, end; before begin and after end the stack is empty and look-ups find nothing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace VeskSaveGames.Serialization;

/// <summary>Reads what a <see cref="BinarySerializer"/> wrote. For one thread at a time.</summary>
public sealed class BinaryDeserializer : IVeskDeserializer
{
    /// <summary>
    /// The top is the current context and the bottom is the root, which PopContext leaves in place.
    /// </summary>
    private readonly Stack<SavedContext> m_ContextStack = new();
    /// <summary>
    /// The records without their length prefix. The payload ranges in the index count from its
    /// start.
    /// </summary>
    private byte[]? m_Data;

    /// <summary>
    /// Func cannot take a ref parameter, and the ref is what lets a decoder move the payload on to
    /// the next element.
    /// </summary>
    private delegate bool ElementDecoder<T>(ref ReadOnlySpan<byte> payload, out T value);

    /// <summary>
    /// True from a successful ReadFromStream until EndDeserialization, so also before the index has
    /// been built.
    /// </summary>
    public bool isDeserializing => m_Data is not null;

    /// <summary>The stream must know its length, which bounds what the data can claim to be.</summary>
    public bool ReadFromStream(Stream stream)
    {
        // Drops the index of an earlier read first, so that a failed read leaves no ranges into
        // data that is gone.
        EndDeserialization();
        try
        {
            Span<byte> header = stackalloc byte[RecordLayout.k_CountSize];
            stream.ReadExactly(header);
            int length = MemoryMarshal.Read<int>(header);
            // Measured after the header: a 100-byte stream read from its start leaves 96, so a
            // length of 97 is refused before an array is allocated for it. With a smaller length,
            // the bytes after the records stay unread.
            long left = stream.Length - stream.Position;
            if (length < 0 || length > left)
            {
                Log.Error($"Save data length mismatch. Could not read from stream. Expected: {length}, Read {left}");
                return false;
            }

            byte[] data = new byte[length];
            stream.ReadExactly(data);
            // Set after the whole read, so an exception halfway leaves isDeserializing false.
            m_Data = data;
            return true;
        }
        catch (Exception error)
        {
            // A stream that runs short or cannot tell its length ends up here too.
            Log.Error("Failed to read data from stream due to error: " + error.Message);
            return false;
        }
    }

    public void BeginDeserialization()
    {
        // Clearing lets a second begin start at the root again. Without data, the null array
        // becomes an empty span and the root holds no properties.
        m_ContextStack.Clear();
        m_ContextStack.Push(RecordParser.Parse(m_Data));
    }

    public void EndDeserialization()
    {
        m_Data = null;
        m_ContextStack.Clear();
    }

    public bool PushContext(SerializationContext context, int id)
    {
        // Goes by the id alone; the kind is compared in PopContext. When this fails nothing is
        // pushed, and a pop would then leave the enclosing context.
        if (!m_ContextStack.TryPeek(out var current) || !current.subContexts.TryGetValue(id, out var found))
            return false;

        m_ContextStack.Push(found);
        return true;
    }

    public void PopContext(SerializationContext context, int id)
    {
        if (!m_ContextStack.TryPeek(out var active))
            return;

        // The root stays, so that look-ups after a pop too many still have a context to search.
        if (m_ContextStack.Count > 1)
            m_ContextStack.Pop();
        // The context has been left by now even if the kinds differ; the mismatch is just
        // reported.
        if (active.contextType != context)
        {
            Log.Error("Popped serialization context does not match active context. " +
                $"Popped: {context} ({id}), Active: {active.contextType} ({active.id})");
        }
    }

    public bool TryReadValue<T>(VeskSerializationKey key, out T value, T defaultValue = default) where T : unmanaged
    {
        // The stored type is checked before the bytes are decoded, and the decoded value before it
        // is accepted.
        if (TryFetchProperty(key, ValueCodec.TagOf<T>(), false, out var payload) &&
            ValueCodec.TryDecode(payload, out value) && Accepts(key, value))
        {
            return true;
        }
        // Overwrites whatever a failed or refused decode left behind.
        value = defaultValue;
        return false;
    }

    /// <summary>Tells of a value that a reader refuses, and says whether to use it.</summary>
    public static bool Accepts<T>(VeskSerializationKey key, T value, string? refusal)
    {
        if (refusal is null)
            return true;

        Log.Warning($"Refused the saved {key} of {value}: {refusal}");
        return false;
    }

    public bool TryReadValue(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaultValue))] out string? value,
        string? defaultValue)
    {
        if (TryFetchProperty(key, PropertyType.String, false, out var payload) &&
            ValueCodec.TryDecodeText(ref payload, out value))
        {
            return true;
        }
        value = defaultValue;
        return false;
    }

    public bool TryReadValues<T>(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out T[]? values,
        T[]? defaults) where T : unmanaged =>
        OrDefaults(ReadArray<T>(key), out values, defaults);

    public bool TryReadValues(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out string[]? values,
        string[]? defaults) =>
        OrDefaults(ReadTexts(key), out values, defaults);

    public bool TryReadValues<T>(VeskSerializationKey key, List<T> values) where T : unmanaged =>
        Refill(values, ReadArray<T>(key));

    public bool TryReadValues(VeskSerializationKey key, List<string> values) => Refill(values, ReadTexts(key));

    public bool TryReadSerializable<T>(VeskSerializationKey key, out T value, T defaultValue)
    {
        bool found = TryReadBlock(key, false, out T? read);
        value = found ? read! : defaultValue;
        return found;
    }

    /// <summary>
    /// The collection is one block under one key, marked as an array. A block from
    /// WriteSerializable lacks that mark and is not found here.
    /// </summary>
    public bool TryReadSerializables<T>(
        VeskSerializationKey key,
        [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out T[]? values,
        T[]? defaults) =>
        OrDefaults(TryReadBlock(key, true, out T[]? read) ? read : null, out values, defaults);

    public bool TryReadSerializables<T>(VeskSerializationKey key, List<T> values) =>
        TryReadBlock(key, true, out T[]? read) && Refill(values, read);

    /// <summary>
    /// The saved path is an array of ints. What it leads to must also be a T, or the answer is
    /// false.
    /// </summary>
    public bool TryReadComponentReference<T>(
        VeskSerializationKey key, [NotNullWhen(true)] out T? component, VeskSerializedSceneObject? pathFrom)
        where T : class =>
        (component = VeskSerializationUtilities.ResolveComponent(ReadArray<int>(key), pathFrom) as T) is not null;

    public bool TryReadTransformReference(
        VeskSerializationKey key, [NotNullWhen(true)] out Transform? transform, VeskSerializedSceneObject? pathFrom) =>
        (transform = ReadReference(key, pathFrom)?.transform) is not null;

    public bool TryReadSceneObjectReference(
        VeskSerializationKey key, [NotNullWhen(true)] out SceneObject? value, VeskSerializedSceneObject? pathFrom) =>
        (value = ReadReference(key, pathFrom)?.sceneObject) is not null;

    public bool TryReadVeskSerializedSceneObjectReference(
        VeskSerializationKey key,
        [NotNullWhen(true)] out VeskSerializedSceneObject? value,
        VeskSerializedSceneObject? pathFrom) =>
        (value = ReadReference(key, pathFrom)) is not null;

    private static bool Accepts<T>(VeskSerializationKey key, T value) where T : unmanaged =>
        Accepts(key, value, ValueCodec.Refusal(value));

    /// <summary>
    /// False along with the defaults tells the caller that no usable array was saved, even though
    /// values may be filled.
    /// </summary>
    private static bool OrDefaults<T>(
        T[]? read, [NotNullWhen(true), NotNullIfNotNull(nameof(defaults))] out T[]? values, T[]? defaults)
    {
        values = read ?? defaults;
        return read is not null && values is not null;
    }

    /// <summary>
    /// The array has been read in full before the list is touched, so a damaged element leaves the
    /// old content intact.
    /// </summary>
    private static bool Refill<T>(List<T> values, T[]? read)
    {
        if (read is null)
            return false;

        values.Clear();
        values.AddRange(read);
        return true;
    }

    /// <summary>
    /// Steps by the same size that WriteValues uses: with 4-byte elements, the third starts 8 bytes
    /// after the count.
    /// </summary>
    private static bool TryDecodeNext<T>(ref ReadOnlySpan<byte> payload, out T value) where T : unmanaged
    {
        bool decoded = ValueCodec.TryDecode(payload, out value);
        payload = payload[ValueCodec.SizeOf<T>()..];
        return decoded;
    }

    /// <summary>
    /// Transform, scene object and save-aware object references share this path and differ in what
    /// they take from the result.
    /// </summary>
    private VeskSerializedSceneObject? ReadReference(int key, VeskSerializedSceneObject? pathFrom) =>
        ReadArray<int>(key) is { } path ? VeskSerializationUtilities.ResolveObject(path, pathFrom) : null;

    private bool TryReadBlock<T>(int key, bool isArray, out T? value)
    {
        value = default;
        return TryFetchProperty(key, PropertyType.Serializable, isArray, out var payload) &&
            SerializableCodec.TryDecode(payload, out value);
    }

    /// <summary>One refused element refuses the whole, whose parts may belong together.</summary>
    private T[]? ReadArray<T>(int key) where T : unmanaged =>
        ReadElements<T>(key, ValueCodec.TagOf<T>(), ValueCodec.SizeOf<T>(), TryDecodeNext) is { } values &&
        Array.TrueForAll(values, value => Accepts(key, value))
            ? values
            : null;

    /// <summary>
    /// Texts vary in length, so the size of a length stands in as the least that one can take.
    /// </summary>
    private string[]? ReadTexts(int key) =>
        ReadElements<string>(key, PropertyType.String, RecordLayout.k_CountSize, ValueCodec.TryDecodeText);

    /// <summary>
    /// Gives all elements or null, never a partly filled array. The count is decoded against the
    /// least element size before the array is allocated.
    /// </summary>
    private T[]? ReadElements<T>(int key, PropertyType type, int leastElementSize, ElementDecoder<T> decode)
    {
        if (!TryFetchProperty(key, type, true, out var payload) ||
            !ValueCodec.TryDecodeCount(ref payload, leastElementSize, out int count))
        {
            return null;
        }

        var values = new T[count];
        for (int i = 0; i < count; i++)
        {
            if (!decode(ref payload, out values[i]))
                return null;
        }
        return values;
    }

    /// <summary>
    /// Types must match exactly, without conversion: a property stored as Int is not found as Long.
    /// The payload is a view into m_Data, to be used when this answers true.
    /// </summary>
    private bool TryFetchProperty(int hash, PropertyType type, bool isArray, out ReadOnlySpan<byte> payload)
    {
        payload = default;
        if (!m_ContextStack.TryPeek(out var context) || !context.properties.TryGetValue(hash, out var property))
            return false;

        payload = m_Data.AsSpan(property.payload);
        return property.propertyType == type && property.isArray == isArray;
    }
}
