namespace VeskSaveGames.Serialization;

/// <summary>How an object's position or rotation is saved.</summary>
public enum TransformSerialization
{
    LocalSpace,
    WorldSpace,
    Ignore,
}
