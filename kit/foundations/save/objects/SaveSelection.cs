namespace VeskSaveGames.Serialization;

/// <summary>A filter with its list: which child objects or components take part in a save.</summary>
internal readonly record struct SaveSelection<T>(VeskSerializationFilter filter, IReadOnlyList<T> listed)
{
    public bool Admits(T item) => listed.Contains(item) == (filter == VeskSerializationFilter.Include);
}
