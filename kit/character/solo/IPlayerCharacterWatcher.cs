namespace VeskFPS;

/// <summary>Sits above the HUD's widgets, and tells them who the player's character is.</summary>
public interface IPlayerCharacterWatcher
{
    /// <summary>The subscriber is told the present character inside this call.</summary>
    void AttachSubscriber(IPlayerCharacterSubscriber? subscriber);

    void ReleaseSubscriber(IPlayerCharacterSubscriber subscriber);
}
