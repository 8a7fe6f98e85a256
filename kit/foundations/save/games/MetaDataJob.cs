using System.Collections.Concurrent;
using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>Fills in the records of a save browser one by one, with a pause between files.</summary>
internal sealed class MetaDataJob(IVeskDeserializer reader, IEnumerable<SaveFileMetaData> records) : ISaveThreadJob
{
    private const float k_PauseSeconds = 0.5f;

    private readonly ConcurrentQueue<SaveFileMetaData> m_Records = new(records);

    /// <summary>The file in hand is finished, and the rest are left unread.</summary>
    public void Cancel() => m_Records.Clear();

    public void Process(SaveThread thread)
    {
        while (m_Records.TryDequeue(out var record))
        {
            if (SaveFolder.Read(record.saveFile, reader.ReadFromStream))
                thread.RunOnMainThread(Decode(record));
            thread.RunOnMainThread(Pause());
        }
    }

    private static IEnumerator<Wait> Pause()
    {
        yield return Wait.RealSeconds(k_PauseSeconds);
    }

    private IEnumerator<Wait> Decode(SaveFileMetaData record)
    {
        reader.BeginDeserialization();
        if (reader.PushContext(SerializationContext.MetaData, 0))
        {
            record.ReadProperties(reader);
            reader.PopContext(SerializationContext.MetaData, 0);
        }
        reader.EndDeserialization();
        yield break;
    }
}
