namespace VeskFPS.ModularFirearms;

/// <summary>A pooled round that flies, and applies its effect where it lands.</summary>
public interface IProjectile
{
    event Action? onTeleported;

    event Action? onHit;

    SceneObject sceneObject { get; }

    /// <param name="gravity">Metres a second that it gains downwards each second.</param>
    /// <param name="ignoreRoot">A hierarchy that it flies through: as a rule, whoever fired it.</param>
    /// <param name="wait1">Leaves its first move to the next fixed step.</param>
    void Fire(
        Vector3 position,
        Vector3 velocity,
        float gravity,
        IAmmoEffect? effect,
        Transform? ignoreRoot,
        LayerMask layers,
        IDamageSource? damageSource = null,
        bool wait1 = false);

    /// <summary>Moves it without hitting anything on the way, and turns its velocity with it.</summary>
    void Teleport(Vector3 position, Quaternion rotation, bool relativeRotation = true);
}
