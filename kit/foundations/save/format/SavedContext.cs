namespace VeskSaveGames.Serialization;

/// <summary>The index of one context of save data: where its properties lie, and the contexts inside it.</summary>
internal sealed class SavedContext(SerializationContext kind, int contextId)
{
    public SerializationContext contextType => kind;

    public int id => contextId;

    public Dictionary<int, Property> properties { get; } = [];

    public Dictionary<int, SavedContext> subContexts { get; } = [];

    public readonly record struct Property(PropertyType propertyType, PropertyFlags propertyFlags, Range payload)
    {
        public bool isArray => (propertyFlags & PropertyFlags.IsArray) != 0;
    }
}
