/*
 * Holds the muzzle that rounds leave from and the layers they can hit, for derived shooters to use
 * when they cast rays or launch projectiles. The module counts as valid only with a muzzle and at
 * least one layer. Of its settings only the layer mask is saved, as a plain integer.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A shooter whose rounds leave from a muzzle.</summary>
public abstract class BaseMuzzleShooter : BaseShooterBehaviour
{
    /// <summary>Where rounds start; it points along the bore.</summary>
    [Designer] internal Transform? m_MuzzleTip;

    /// <summary>What rounds can hit.</summary>
    [Designer] internal LayerMask m_Layers = PhysicsFilter.Masks.BulletBlockers;

    private static readonly VeskSerializationKey k_LayersKey = new("layers");

    public LayerMask collisionLayers
    {
        get => m_Layers;
        set => m_Layers = value;
    }

    public override bool isModuleValid => m_MuzzleTip.Exists() && m_Layers.value != 0;

    protected IDamageSource? damageSource => firearm as IDamageSource;

    protected Transform? wielderRoot => firearm.wielder.OrNone()?.transform;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_LayersKey, m_Layers.value);

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // A save without this key leaves the current mask in place.
        if (reader.TryReadValue(k_LayersKey, out int layers))
            m_Layers = layers;
    }
}
