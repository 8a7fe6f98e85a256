/*
 * Builds a save in memory as a run of sized records, then writes them to a stream behind their
 * total length. The write methods measure their payload first, TryPlaceProperty checks key and
 * size, PlaceRecord takes room in the current chunk, and the returned span is filled in place.
 * m_Contexts and m_Depth follow the nesting, so that reused keys and wrong pops are reported.
 * m_State tracks the order begin, end, WriteToStream: ending closes the last chunk, and writing it
 * out resets everything. Chunks and contexts stay allocated for the next save.
 */
using System.Runtime.InteropServices;
using static VeskSaveGames.Serialization.RecordLayout;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Writes the records of <see cref="RecordLayout"/> into chunks of memory that it keeps from one save to the next.
/// For one thread at a time.
/// </summary>
public sealed class BinarySerializer : IVeskSerializer
{
    /// <summary>
    /// Also limits a single property, since a record must fit in one chunk.
    /// </summary>
    private const int k_ChunkSize = 4 * 1024 * 1024;

    /// <summary>Each chunk begins with the number of record bytes in it. No record straddles two chunks.</summary>
    private readonly List<byte[]> m_Buffers = new(16);

    /// <summary>
    /// The open contexts, outermost first. Entries from <see cref="m_Depth"/> on wait to be used again.
    /// </summary>
    private readonly List<OpenContext> m_Contexts = [];

    /// <summary>
    /// Grows by one at a time, so it points at an existing chunk or at the next one to be made.
    /// </summary>
    private int m_BufferIndex;
    /// <summary>
    /// The next free byte in the current chunk. It starts behind the chunk's own byte count.
    /// </summary>
    private int m_BufferOffset = k_CountSize;
    private int m_TotalLength;
    /// <summary>
    /// The number of open contexts, not the length of m_Contexts, which keeps closed ones.
    /// </summary>
    private int m_Depth;
    private SerializerState m_State;

    /// <summary>
    /// The states follow one another in this order, and Reset leads back to Idle from any of them.
    /// </summary>
    private enum SerializerState
    {
        Idle,
        CollectingData,
        WaitingForWrite,
        WritingData,
    }

    public bool isSerializing => m_State != SerializerState.Idle;

    /// <summary>
    /// Grows when a chunk is closed, and Reset makes it 0. Read it between EndSerialization and
    /// WriteToStream.
    /// </summary>
    public int byteLength => m_TotalLength;

    /// <summary>
    /// Null outside any pushed context. Records written there land in the root that RecordParser
    /// supplies.
    /// </summary>
    private OpenContext? currentContext => m_Depth > 0 ? m_Contexts[m_Depth - 1] : null;

    /// <summary>Made on first use, since most runs never save.</summary>
    private byte[] currentChunk
    {
        get
        {
            if (m_BufferIndex == m_Buffers.Count)
                m_Buffers.Add(new byte[k_ChunkSize]);
            return m_Buffers[m_BufferIndex];
        }
    }

    public void BeginSerialization()
    {
        // A begin during a running save is reported and leaves the collected records as they are.
        if (isSerializing)
            Log.Error("Attempting to begin serialization, while serialization is already ongoing");
        else
            m_State = SerializerState.CollectingData;
    }

    public void EndSerialization()
    {
        if (m_Depth > 0)
        {
            m_Depth = 0;
            Log.Error("Unbalanced push/pop for serialization contexts. Serialization did not end on the root context.");
        }

        // A second end while waiting for the write matches no case, so the last chunk is not
        // counted twice.
        switch (m_State)
        {
            case SerializerState.Idle:
                Log.Error("Attempting to end serialization when it hasn't been started.");
                break;
            case SerializerState.WritingData:
                Log.Error("Attempting to end serialization while writing data (has already been ended).");
                break;
            case SerializerState.CollectingData:
                // Also makes the first chunk if nothing was written, so that WriteToStream has one
                // to read. Such a save is just a length of 0.
                CloseChunk();
                m_State = SerializerState.WaitingForWrite;
                break;
        }
    }

    public bool WriteToStream(Stream stream)
    {
        if (m_State != SerializerState.WaitingForWrite)
        {
            Log.Error("Attempting to write serialized data to stream before serialization has ended.");
            return false;
        }

        m_State = SerializerState.WritingData;
        try
        {
            stream.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<int>(in m_TotalLength)));
            // Each chunk's count says how much of it to write. The count itself and any filler
            // stay out of the stream, so the records follow each other without gaps.
            for (int i = 0; i <= m_BufferIndex; i++)
                stream.Write(m_Buffers[i], k_CountSize, MemoryMarshal.Read<int>(m_Buffers[i]));
            return true;
        }
        catch (Exception error)
        {
            Log.Error("Serialization failed with error: " + error.Message);
            return false;
        }
        finally
        {
            // Runs after a failure too, so a save that could not be written must be collected
            // again.
            Reset();
        }
    }

    public void Reset()
    {
        // The chunks keep their old bytes. New records overwrite them, and the new counts end
        // before what remains.
        m_BufferIndex = 0;
        m_BufferOffset = k_CountSize;
        m_TotalLength = 0;
        m_Depth = 0;
        m_State = SerializerState.Idle;
    }

    public void PushContext(SerializationContext context, int id)
    {
        // The record is placed even if the id turns out to be taken. RecordParser then keeps the
        // first context under that id.
        MemoryMarshal.Write(PlaceRecord(k_HeaderSize, PropertyType.PushContext, (byte)context)[k_KeyOffset..], id);
        // Without an open context the result is null, which does not equal false, so nothing is
        // reported.
        if (currentContext?.subContexts.Add(id) == false)
            Log.Error("Pushed serialization context with ID that's already in use.");

        if (m_Depth == m_Contexts.Count)
            m_Contexts.Add(new OpenContext());
        // Takes a context left from an earlier use at this depth if there is one; Open empties its
        // sets.
        m_Contexts[m_Depth++].Open(context);
    }

    public void PopContext(SerializationContext context)
    {
        if (m_Depth == 0)
        {
            Log.Error("All contexts have been popped. Cannot call pop again.");
            return;
        }

        // A pop has no id, so its record is 6 bytes. It carries the kind that the caller named,
        // also when that does not match the open context.
        PlaceRecord(k_KeylessHeaderSize, PropertyType.PopContext, (byte)context);
        if (m_Contexts[--m_Depth].kind != context)
            Log.Error(k_MismatchedPop);
    }

    public void WriteValue<T>(VeskSerializationKey key, T value) where T : unmanaged
    {
        if (TryPlaceProperty(key, ValueCodec.TagOf<T>(), PropertyFlags.None, ValueCodec.SizeOf<T>(), out var payload))
            ValueCodec.Encode(value, payload);
    }

    public void WriteValue(VeskSerializationKey key, string? value)
    {
        // Null takes no payload, and TryPlaceProperty marks the record for it.
        long size = value is null ? 0 : ValueCodec.SizeOfText(value);
        if (TryPlaceProperty(key, PropertyType.String, PropertyFlags.None, size, out var payload) && value is not null)
            ValueCodec.EncodeText(value, ref payload);
    }

    public void WriteValues<T>(VeskSerializationKey key, IReadOnlyCollection<T>? values) where T : unmanaged
    {
        // The product is computed as a long: 300 million elements of 8 bytes are 2.4 billion, more
        // than an int holds, and must reach the size check unwrapped.
        int stride = ValueCodec.SizeOf<T>();
        if (!TryPlaceArray(key, ValueCodec.TagOf<T>(), values, (long)stride * (values?.Count ?? 0), out var payload))
            return;

        foreach (var value in values!)
        {
            ValueCodec.Encode(value, payload);
            payload = payload[stride..];
        }
    }

    public void WriteValues(VeskSerializationKey key, IReadOnlyCollection<string?>? values)
    {
        // Goes through the texts twice, to measure and then to encode, so the collection must give
        // the same ones both times.
        if (!TryPlaceArray(key, PropertyType.String, values, values?.Sum(ValueCodec.SizeOfText) ?? 0, out var payload))
            return;

        foreach (string? value in values!)
            ValueCodec.EncodeText(value, ref payload);
    }

    public void WriteSerializable<T>(VeskSerializationKey key, T value) => WriteBlock(key, value, PropertyFlags.None);

    /// <summary>
    /// Encodes the collection as a single block, without the element count that TryPlaceArray
    /// writes. The flag is what TryReadSerializables looks for.
    /// </summary>
    public void WriteSerializables<T>(VeskSerializationKey key, IReadOnlyCollection<T>? values) =>
        WriteBlock(key, values, PropertyFlags.IsArray);

    public bool WriteComponentReference(
        VeskSerializationKey key, object? component, VeskSerializedSceneObject? pathFrom) =>
        VeskSerializationUtilities.WriteComponentReference(this, key, component, pathFrom);

    public bool WriteTransformReference(
        VeskSerializationKey key, Transform? transform, VeskSerializedSceneObject? pathFrom) =>
        VeskSerializationUtilities.WriteReferenceTo(this, key, transform.OrNone()?.sceneObject, pathFrom, "transform");

    public bool WriteSceneObjectReference(
        VeskSerializationKey key, SceneObject? value, VeskSerializedSceneObject? pathFrom) =>
        VeskSerializationUtilities.WriteReferenceTo(this, key, value, pathFrom, "scene object");

    /// <summary>
    /// Takes the scene object route, so a reference written either way can be read by either
    /// method.
    /// </summary>
    public bool WriteVeskSerializedSceneObjectReference(
        VeskSerializationKey key, VeskSerializedSceneObject? value, VeskSerializedSceneObject? pathFrom) =>
        WriteSceneObjectReference(key, value.OrNone()?.sceneObject, pathFrom);

    private void WriteBlock<T>(VeskSerializationKey key, T value, PropertyFlags flags)
    {
        // The size is known only after encoding, so the block is made separately and then copied
        // into its record.
        byte[] block = value is null ? [] : SerializableCodec.Encode(value);
        if (TryPlaceProperty(key, PropertyType.Serializable, flags, block.Length, out var payload))
            block.CopyTo(payload);
    }

    /// <summary>Places an array's record and count. True when there is room to be filled with its elements.</summary>
    private bool TryPlaceArray<T>(
        int key, PropertyType type, IReadOnlyCollection<T>? values, long elementsSize, out Span<byte> elements)
    {
        // An empty array still has its count of 0, while null has no payload at all; this keeps
        // the two apart. Three 4-byte elements need 4 + 12 = 16 bytes.
        long size = values is null ? 0 : k_CountSize + elementsSize;
        if (!TryPlaceProperty(key, type, PropertyFlags.IsArray, size, out elements) || values is null)
            return false;

        MemoryMarshal.Write(elements, values.Count);
        elements = elements[k_CountSize..];
        return true;
    }

    /// <summary>
    /// Gives false without placing a record when the key is taken or the value is too large. On
    /// true, the payload is exactly the requested size and the caller must fill it.
    /// </summary>
    private bool TryPlaceProperty(int key, PropertyType type, PropertyFlags flags, long size, out Span<byte> payload)
    {
        payload = default;
        if (currentContext?.keys.Add(key) == false)
        {
            Log.Error("Attempting to write multiple properties with the same key.");
            return false;
        }
        // The largest record let through is 4194299 bytes. In a fresh chunk it ends at 4 + 4194299
        // = 4194303, just under the limit in PlaceRecord, so moving to a new chunk is enough to
        // fit it.
        if (k_HeaderSize + size >= k_ChunkSize - k_CountSize)
        {
            Log.Error("Attempting to write data beyond buffer size");
            return false;
        }

        if (size == 0)
            flags |= PropertyFlags.NullOrEmpty;
        var record = PlaceRecord(k_HeaderSize + (int)size, type, (byte)flags);
        MemoryMarshal.Write(record[k_KeyOffset..], key);
        payload = record[k_HeaderSize..];
        return true;
    }

    /// <summary>Takes room for a record, and fills in the part of the header that all records have.</summary>
    private Span<byte> PlaceRecord(int size, PropertyType type, byte detail)
    {
        // The comparison keeps at least one byte free at the end of a chunk for the filler.
        if (m_BufferOffset + size >= k_ChunkSize)
        {
            currentChunk.AsSpan(m_BufferOffset).Fill((byte)PropertyType.NextBuffer);
            // Must come before the index and offset move on, since it works on the current chunk.
            CloseChunk();
            m_BufferIndex++;
            m_BufferOffset = k_CountSize;
        }

        var record = currentChunk.AsSpan(m_BufferOffset, size);
        m_BufferOffset += size;
        // The stored size includes the header, which lets RecordParser step from record to record.
        MemoryMarshal.Write(record, size);
        record[k_TypeOffset] = (byte)type;
        record[k_DetailOffset] = detail;
        return record;
    }

    private void CloseChunk()
    {
        // Leaves out the chunk's own 4 bytes, and the filler, which does not move the offset: at
        // offset 104, 100 bytes count.
        int used = m_BufferOffset - k_CountSize;
        MemoryMarshal.Write(currentChunk, used);
        m_TotalLength += used;
    }

    /// <summary>What has been written in a context, kept to catch keys and ids that are used twice.</summary>
    private sealed class OpenContext
    {
        /// <summary>
        /// Kept apart from the context ids, so a property and a nested context may share a number.
        /// </summary>
        public readonly HashSet<int> keys = [];
        public readonly HashSet<int> subContexts = [];

        public SerializationContext kind { get; private set; }

        /// <summary>
        /// Must run before a context is used again, or keys from its last use would count as
        /// duplicates.
        /// </summary>
        public void Open(SerializationContext context)
        {
            kind = context;
            keys.Clear();
            subContexts.Clear();
        }
    }
}
