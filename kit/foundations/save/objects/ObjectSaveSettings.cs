namespace VeskSaveGames.Serialization;

/// <summary>What is saved of an object in one save mode: its own settings, with any override applied.</summary>
internal readonly record struct ObjectSaveSettings(
    TransformSerialization position,
    TransformSerialization rotation,
    bool localScale,
    SaveSelection<VeskSerializedSceneObject> childObjects,
    SaveSelection<Component> veskComponents,
    IReadOnlyList<Component> otherComponents);
