namespace VeskSaveGames.Serialization;

/// <summary>
/// A component that keeps parts of its own object out of every save, whatever the object's settings say.
/// </summary>
public interface IVeskSerializedSceneObjectLimiter
{
    bool restrictChildObjects { get; }

    bool restrictVeskComponents { get; }

    bool restrictOtherComponents { get; }
}
