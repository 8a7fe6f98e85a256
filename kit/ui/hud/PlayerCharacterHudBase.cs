namespace VeskFPS;

/// <summary>
/// A HUD widget that the watcher above it tells who the player's character is, from its first frame on and also while
/// it is hidden. When it is destroyed it is told that there is none, which is where it lets go of its sources.
/// </summary>
public abstract class PlayerCharacterHudBase : Component, IPlayerCharacterSubscriber
{
    private IPlayerCharacterWatcher? m_Watcher;

    private protected virtual string missingWatcherError =>
        "Player character HUD items require a component that implements IPlayerCharacterWatcher "
        + "in the parent heirarchy";

    public abstract void OnPlayerCharacterChanged(ICharacter? character);

    /// <summary>A component on the character's object; none without a character.</summary>
    protected static T? PartOf<T>(ICharacter? character) where T : class => character.OrNone()?.sceneObject.Get<T>();

    protected override void OnCreate()
    {
        m_Watcher = GetInParents<IPlayerCharacterWatcher>();
        if (m_Watcher is null)
            Log.Error(missingWatcherError, sceneObject);
    }

    protected override void OnStart() => m_Watcher?.AttachSubscriber(this);

    protected override void OnDestroy()
    {
        m_Watcher?.ReleaseSubscriber(this);
        OnPlayerCharacterChanged(null);
    }
}
