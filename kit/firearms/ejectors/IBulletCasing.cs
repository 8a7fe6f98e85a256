namespace VeskFPS.ModularFirearms;

/// <summary>A pooled shell.</summary>
public interface IBulletCasing
{
    /// <param name="angularVelocity">Degrees a second about each axis.</param>
    /// <param name="isPlayer">Whether it leaves the weapon in the player's own hands, right before the eyes.</param>
    void Eject(Vector3 velocity, Vector3 angularVelocity, bool isPlayer);
}
