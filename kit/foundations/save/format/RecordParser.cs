using System.Runtime.InteropServices;
using static VeskSaveGames.Serialization.RecordLayout;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Walks save data once and indexes it. The data is outside input: the walk stops at the first record that makes no
/// sense, and what came before it stays readable.
/// </summary>
internal sealed class RecordParser
{
    /// <summary>Objects are loaded by recursion, so a file must not be able to nest them without end.</summary>
    private const int k_MaxDepth = 256;

    private readonly Stack<SavedContext> m_Open = new();
    private bool m_HasNamedProperty;

    private RecordParser(SavedContext root) => m_Open.Push(root);

    /// <summary>The root context of the records.</summary>
    public static SavedContext Parse(ReadOnlySpan<byte> data)
    {
        var root = new SavedContext(SerializationContext.Root, 0);
        var parser = new RecordParser(root);

        int position = 0;
        while (position < data.Length && TryFrame(data[position..], out var record) && parser.Take(record, position))
            position += record.Length;

        if (parser.m_Open.Count > 1)
        {
            Log.Error(
                "Unbalanced push/pop for serialization contexts. Deserialization did not end on the root context.");
        }
        return root;
    }

    /// <summary>Cuts out the next record. False at the end of the data, or when its size cannot be right.</summary>
    private static bool TryFrame(ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> record)
    {
        record = default;
        if (MemoryMarshal.TryRead(rest, out int size) && size <= 0)
        {
            Log.Error("Read save game property length cannot be negative");
            return false;
        }

        if (size > k_TypeOffset && size <= rest.Length)
        {
            record = rest[..size];
            if ((PropertyType)record[k_TypeOffset] == PropertyType.EndOfData)
                return false;
            if (size >= k_KeylessHeaderSize && (size >= k_HeaderSize || !HasKey(record)))
                return true;
        }

        Log.Error("Read save game property length that does not match file length");
        return false;
    }

    private static bool HasKey(ReadOnlySpan<byte> record) => (PropertyType)record[k_TypeOffset] switch
    {
        PropertyType.PushContext => true,
        PropertyType.PopContext => false,
        _ => ((PropertyFlags)record[k_DetailOffset] & PropertyFlags.Unnammed) == 0,
    };

    private static int KeyOf(ReadOnlySpan<byte> record) => MemoryMarshal.Read<int>(record[k_KeyOffset..]);

    /// <summary>Indexes a record. False when the walk cannot go on.</summary>
    private bool Take(ReadOnlySpan<byte> record, int position)
    {
        switch ((PropertyType)record[k_TypeOffset])
        {
            case PropertyType.PushContext:
                return Push(new SavedContext((SerializationContext)record[k_DetailOffset], KeyOf(record)));
            case PropertyType.PopContext:
                Pop((SerializationContext)record[k_DetailOffset]);
                return true;
            default:
                AddProperty(record, position);
                return true;
        }
    }

    private bool Push(SavedContext context)
    {
        if (m_Open.Count > k_MaxDepth)
        {
            Log.Error("Save game contexts are nested too deeply");
            return false;
        }

        if (!m_Open.Peek().subContexts.TryAdd(context.id, context))
            Log.Error("Context key collision: " + context.id);
        m_Open.Push(context);
        return true;
    }

    private void Pop(SerializationContext kind)
    {
        if (m_Open.Count == 1 || m_Open.Pop().contextType != kind)
            Log.Error(k_MismatchedPop);
    }

    private void AddProperty(ReadOnlySpan<byte> record, int position)
    {
        // The format allows unnamed children of a property, but no look-up reaches them, so they are not indexed.
        if (!HasKey(record))
        {
            if (!m_HasNamedProperty)
                Log.Error("Attempting to read child property when no parent set");
            return;
        }

        m_HasNamedProperty = true;
        var context = m_Open.Peek();
        var property = new SavedContext.Property(
            (PropertyType)record[k_TypeOffset],
            (PropertyFlags)record[k_DetailOffset],
            (position + k_HeaderSize)..(position + record.Length));
        if (!context.properties.TryAdd(KeyOf(record), property))
            Log.Error($"Key collision: {KeyOf(record)}, type: {property.propertyType}, in context: {context.id}");
    }
}
