namespace VeskFPS.ModularFirearms;

/// <summary>Finds targets for a firearm's guided projectiles.</summary>
public interface ITargetingSystem
{
    /// <summary>The shooter calls this for each projectile, just before it is fired.</summary>
    void RegisterTracker(ITargetTracker tracker);
}
