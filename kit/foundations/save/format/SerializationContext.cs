namespace VeskSaveGames.Serialization;

/// <summary>
/// What a nested group of properties belongs to. Save files store these numbers, so the order is fixed.
/// </summary>
public enum SerializationContext : byte
{
    Root,
    MetaData,
    Scene,
    KeptAcrossLoads,
    SceneObject,
    ObjectVeskSerialized,
    ObjectVeskFormatted,
    ObjectUnformatted,
    ComponentVeskSerialized,
    ComponentVeskFormatted,
    ComponentUnformatted,
    AssetVeskSerialized,
    AssetVeskFormatted,
    AssetUnformatted,
}
