/*
 * Feeds the smoothed turn from FollowTurn into a small extra yaw and pitch, and saves that
 * rotation while the object is active.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Turns a held item ahead of the aim.</summary>
public sealed class WeaponAimAmplifier() : TurnSway(bypassPosition: true)
{
    private const float k_Degrees = 7.5f;

    private static readonly VeskSerializationKey k_RotationKey = new("rotation");

    public override void UpdateTransform()
    {
        // At sensitivity 0.5 the yaw gain is 0.055, so a steady 10 degrees an update settles at
        // 0.55, and log(1.55) * 7.5 gives about 3.3 degrees.
        Vector2 turn = FollowTurn(new Vector2(0.01f, 0.02f), new Vector2(0.1f, 0.2f)) * k_Degrees;
        // Pitch is negated because a positive angle about x tips forwards, while turn.Y is
        // positive upwards.
        rotation = Quaternion.FromEuler(-turn.Y, turn.X, 0f);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        if (sceneObject.active)
            writer.WriteValue(k_RotationKey, rotation);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_RotationKey, out Quaternion saved))
            rotation = saved;
    }
}
