using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>Objects written to memory in one scene, to be read back in the next.</summary>
internal sealed class CarryBuffer
{
    private static readonly VeskSerializationKey k_KeysKey = new("keys");

    private readonly MemoryStream m_Data = new();
    private readonly SaveMode m_SaveMode;

    private CarryBuffer(SaveMode saveMode) => m_SaveMode = saveMode;

    /// <summary>None, with nothing written, when one of the objects could not be made again from a template.</summary>
    public static CarryBuffer? Write(IVeskSerializer writer, VeskSerializedSceneObject?[] objects, SaveMode saveMode)
    {
        var invalid = Array.Find(objects, item =>
            item.Exists() && (!item.wasRuntimeInstantiated || item.templateID == 0));
        if (invalid is not null)
        {
            Log.Error("Scene objects saved to buffer must be runtime instantiated template instances in order to be " +
                "rebuilt correctly in the new scene. Invalid: " + invalid.name);
            return null;
        }

        var buffer = new CarryBuffer(saveMode);
        writer.BeginSerialization();
        try
        {
            writer.WriteValues(k_KeysKey, Array.ConvertAll(objects, item =>
                item.Exists() ? new Vector2Int(item.serializationKey, item.templateID) : default));
            VeskSerializedSceneObjectContainerBase.WriteEach(objects, writer, saveMode);
            writer.EndSerialization();
            return writer.WriteToStream(buffer.m_Data) ? buffer : null;
        }
        finally
        {
            writer.Reset();
        }
    }

    /// <summary>Makes the objects again. An entry is none where it was empty, or its template is unknown.</summary>
    public VeskSerializedSceneObject?[] Rebuild(
        IVeskDeserializer reader, VeskSerializedSceneObjectContainerBase container)
    {
        Open(reader);
        reader.TryReadValues(k_KeysKey, out Vector2Int[]? keys, []);
        var objects = Array.ConvertAll(keys, key =>
            key.X == 0 ? null : VeskSerializedObjectFactory.Instantiate(key.Y, key.X, container));
        ReadAndClose(reader, objects);
        return objects;
    }

    /// <summary>Reads the buffered state into objects that have the same keys.</summary>
    public void Apply(IVeskDeserializer reader, VeskSerializedSceneObject?[] objects)
    {
        Open(reader);
        ReadAndClose(reader, objects);
    }

    private void Open(IVeskDeserializer reader)
    {
        m_Data.Position = 0;
        reader.ReadFromStream(m_Data);
        reader.BeginDeserialization();
    }

    private void ReadAndClose(IVeskDeserializer reader, VeskSerializedSceneObject?[] objects)
    {
        VeskSerializedSceneObjectContainerBase.ReadEach(objects, reader, item => item.ReadSceneObjectHierarchy(reader));
        VeskSerializedSceneObjectContainerBase.ReadEach(
            objects, reader, item => item.ReadSceneObjectProperties(reader, m_SaveMode));
        reader.EndDeserialization();
    }
}
