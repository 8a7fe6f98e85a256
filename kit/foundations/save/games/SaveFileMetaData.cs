/*
 * Carries a save's title, type, time and picture to and from its file. A record made from a file
 * holds only defaults until MetaDataJob has it filled by ReadProperties on the main thread, while
 * SaveJob makes one from values and hands it to the manager. Both directions use the same keys.
 */
using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>What a save browser shows of a file. Only the file is known until it is <see cref="loaded"/>.</summary>
public sealed class SaveFileMetaData : IVeskSerializableObject
{
    private static readonly VeskSerializationKey k_SaveTypeKey = new("saveType");
    private static readonly VeskSerializationKey k_TitleKey = new("title");
    /// <summary>
    /// SaveFolder looks up the same name with a key of its own to sort the files, so the two must
    /// change together.
    /// </summary>
    private static readonly VeskSerializationKey k_SaveTimeKey = new("saveTime");
    private static readonly VeskSerializationKey k_HasThumbnailKey = new("hasThumbnail");

    public SaveFileMetaData(FileInfo saveFile) => this.saveFile = saveFile;

    /// <summary>For a save that is about to be written, and so has no file yet.</summary>
    internal SaveFileMetaData(string title, SaveGameType saveType, Texture? thumbnail, DateTime saveTime) =>
        (this.title, this.saveType, this.thumbnail, this.saveTime) = (title, saveType, thumbnail, saveTime);

    public string title { get; private set; } = "";

    public SaveGameType saveType { get; private set; }

    public Texture? thumbnail { get; private set; }

    public DateTime saveTime { get; private set; }

    /// <summary>
    /// Null in a record made from values, so only one made from a file can go to MetaDataJob, which
    /// opens it.
    /// </summary>
    public FileInfo saveFile { get; } = null!;

    public bool loaded { get; private set; }

    public void WriteProperties(IVeskSerializer writer)
    {
        writer.WriteValue(k_SaveTypeKey, saveType);
        writer.WriteValue(k_TitleKey, title);
        writer.WriteValue(k_SaveTimeKey, saveTime);
        // Written even when there is no picture, so that ReadProperties can skip
        // SaveThumbnail.Read, which logs an error when it finds no data.
        writer.WriteValue(k_HasThumbnailKey, thumbnail.Exists());
        if (thumbnail.Exists())
            SaveThumbnail.Write(writer, thumbnail);
    }

    public void ReadProperties(IVeskDeserializer reader)
    {
        // A number outside the enum, such as 3, is dropped, and a fresh record then keeps
        // Quicksave, the zero value.
        if (reader.TryReadValue(k_SaveTypeKey, out SaveGameType type) && Enum.IsDefined(type))
            saveType = type;
        if (reader.TryReadValue(k_TitleKey, out string? savedTitle, null))
            title = savedTitle;
        if (reader.TryReadValue(k_SaveTimeKey, out DateTime time))
            saveTime = time;
        if (reader.TryReadValue(k_HasThumbnailKey, out bool hasThumbnail) && hasThumbnail)
            thumbnail = SaveThumbnail.Read(reader);
        // Set even if values were missing; it stays false when the file could not be read.
        loaded = true;
    }
}
