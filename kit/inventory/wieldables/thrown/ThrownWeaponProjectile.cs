using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>What a thrown weapon lets go of. It is pooled, and flies as the body on its object.</summary>
public abstract class ThrownWeaponProjectile : Component, IVeskSerializableComponent
{
    public PooledObject? pooledObject { get; private set; }

    /// <summary>The weapon that threw it. It still names the thrower after it has been used up and destroyed.</summary>
    public IDamageSource? damageSource { get; private set; }

    protected RigidBody? body { get; private set; }

    public virtual void Throw(Vector3 velocity, IDamageSource? source)
    {
        damageSource = source;
        body?.velocity = velocity;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
    }

    protected override void OnCreate() => (pooledObject, body) = (Get<PooledObject>(), Get<RigidBody>());
}
