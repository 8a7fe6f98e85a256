using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>Nests a graph's save data. A context is closed again even when what runs inside it throws.</summary>
internal static class SaveContexts
{
    private const SerializationContext k_Kind = SerializationContext.ObjectVeskSerialized;

    public static void WriteWithin(this IVeskSerializer writer, int id, Action<IVeskSerializer> write)
    {
        writer.PushContext(k_Kind, id);
        try
        {
            write(writer);
        }
        finally
        {
            writer.PopContext(k_Kind);
        }
    }

    /// <summary>Does nothing when the save has no such context.</summary>
    public static void ReadWithin(this IVeskDeserializer reader, int id, Action<IVeskDeserializer> read)
    {
        if (!reader.PushContext(k_Kind, id))
            return;

        try
        {
            read(reader);
        }
        finally
        {
            reader.PopContext(k_Kind, id);
        }
    }
}
