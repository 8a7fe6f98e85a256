using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// Either side of a save, so that one list of an element's values serves for writing and for reading.
/// </summary>
public readonly struct SavedValues
{
    private readonly IVeskSerializer? m_Writer;
    private readonly IVeskDeserializer? m_Reader;

    public SavedValues(IVeskSerializer writer) => m_Writer = writer;

    public SavedValues(IVeskDeserializer reader) => m_Reader = reader;

    /// <summary>Writes a value, or reads it; one that the save lacks stays as it is.</summary>
    public void Keep<T>(VeskSerializationKey key, ref T value) where T : unmanaged
    {
        m_Writer?.WriteValue(key, value);
        m_Reader?.TryReadValue(key, out value, value);
    }

    /// <summary>As <see cref="Keep{T}"/>, for a share or an amount that a read one may not leave.</summary>
    public void Keep(VeskSerializationKey key, ref float value, float least, float most)
    {
        m_Writer?.WriteValue(key, value);
        m_Reader?.TryReadWithin(key, out value, value, least, most);
    }
}
