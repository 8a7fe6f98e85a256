namespace VeskFPS;

/// <summary>A lock that is picked by finding the angle at which it turns.</summary>
public interface IPickAngleLockpickPopup
{
    /// <summary>Called once a frame.</summary>
    /// <param name="pickRotation">Degrees to turn the pick by.</param>
    /// <param name="tension">Whether the player is trying to turn the lock.</param>
    void ApplyInput(float pickRotation, bool tension);

    void Cancel();
}
