namespace VeskFPS;

/// <summary>
/// All that the kit asks of a hunt, or tells it. The game implements this by forwarding to its own classes; the kit
/// calls it through <see cref="HuntHooks.current"/>.
/// </summary>
public interface IHuntHooks
{
    /// <summary>
    /// Whether the hunt's mode lets the player turn all the way round, whatever the start point says.
    /// </summary>
    bool opensYawRange { get; }

    /// <summary>
    /// The player's character with the selected rifle. When it is not set, the game mode uses its own.
    /// </summary>
    ContentReference playerTemplate { get; }

    /// <summary>True from a successful <see cref="TryStartLastBullet"/> until <see cref="EndLastBullet"/>.</summary>
    bool isLastBulletFlying { get; }

    /// <summary>Hands a freshly spawned character to the minimap and the hunt screen.</summary>
    void OnPlayerSpawned(ICharacter character);

    /// <summary>Runs inside the health change that kills: time returns to normal and the animals calm down.</summary>
    void OnPlayerDied();

    /// <summary>The game mode's answer to the player's death, once its delay is over.</summary>
    void FailHunt();

    /// <summary>A shot was heard.</summary>
    /// <param name="shooter">The root of the weapon's hierarchy.</param>
    void AlertAnimals(SceneObject shooter);

    /// <summary>Colours the crosshair for what the aim line rests on in this frame, which may be nothing.</summary>
    void ShowAim(Collider? target);

    /// <summary>Records what a shot is aimed at, just before its projectile is fired.</summary>
    /// <param name="hit">Where the aim line ends, or null when it meets nothing.</param>
    /// <param name="shooterPosition">The point from which the animal's distance is measured.</param>
    void RecordAim(Hit? hit, Vector3 shooterPosition);

    /// <summary>Asks whether the recorded aim can end the hunt. If so, the hunt slows time and answers true.</summary>
    bool TryStartLastBullet();

    /// <summary>Offers the first projectile of every shot to the last-bullet camera, after it has been fired.</summary>
    void OnProjectileFired(Component projectile);

    /// <summary>A projectile's flight is over: ends the last-bullet camera, if a last bullet is flying.</summary>
    void EndLastBullet();

    /// <summary>The minimap is hidden while a scope is up.</summary>
    void ShowMinimap(bool shown);
}
