namespace VeskSaveGames.Serialization;

/// <summary>An asset that can be registered with <see cref="VeskSerializedObjectFactory"/>.</summary>
public interface IVeskSerializableAsset : IVeskSerializableObject
{
    /// <summary>The identifier that the asset is registered under, the same in every run.</summary>
    int GetInstanceID();
}
