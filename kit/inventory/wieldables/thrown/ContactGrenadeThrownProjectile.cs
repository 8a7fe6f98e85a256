/*
 * Arms a grenade when it is thrown and explodes it at the first contact after that. Contacts
 * before the throw do nothing, and the armed state is written to and read from saves.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ThrownProjectiles;

/// <summary>A grenade that is armed by the throw, and goes off at the first thing it touches.</summary>
public sealed class ContactGrenadeThrownProjectile : ExplodingThrownProjectile
{
    private static readonly VeskSerializationKey k_ArmedKey = new("armed");

    private bool m_Unexploded;

    public override void Throw(Vector3 velocity, IDamageSource? source)
    {
        base.Throw(velocity, source);
        m_Unexploded = true;
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_ArmedKey, m_Unexploded);

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        reader.TryReadValue(k_ArmedKey, out m_Unexploded, m_Unexploded);

    protected override void OnContactBegin(in Contact contact)
    {
        if (!m_Unexploded)
            return;

        // Cleared before the blast, so that a further contact of the same throw returns above and
        // cannot set off a second one.
        m_Unexploded = false;
        Explode();
    }
}
