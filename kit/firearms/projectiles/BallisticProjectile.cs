using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A bullet that vanishes where it hits.</summary>
public class BallisticProjectile : BaseBallisticProjectile
{
    /// <summary>Seconds that it waits there, hidden, so that its trail can fade.</summary>
    [Designer] internal float m_RecycleDelay = 0.5f;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ReleaseKey, hasLanded);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_ReleaseKey, out bool landed) && landed)
            Land(m_RecycleDelay);
    }

    protected override void OnHit(Hit hit) => Land(m_RecycleDelay);

    protected override void Linger()
    {
        meshRenderer?.enabled = false;
        base.Linger();
    }
}
