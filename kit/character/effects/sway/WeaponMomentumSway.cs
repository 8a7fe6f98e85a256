/*
 * Turns the smoothed, compressed turn from FollowTurn into a sideways and vertical offset, fading
 * in from nothing whenever it is enabled. The smoothing state is saved with the offset, because
 * the next update works the position out from that state alone.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Shifts a held item as the aim turns.</summary>
public sealed class WeaponMomentumSway : TurnSway
{
    private const float k_Metres = 0.25f;

    private static readonly VeskSerializationKey k_PositionKey = new("position");
    private static readonly VeskSerializationKey k_EulerKey = new("euler");
    private static readonly VeskSerializationKey k_RotDeltaKey = new("rotDelta");

    /// <summary>
    /// With the negative vertical multiplier, the item sinks as the aim rises.
    /// </summary>
    public WeaponMomentumSway() : base(bypassPosition: false) =>
        (m_HorizontalMultiplier, m_VerticalMultiplier) = (0.75f, -1f);

    public override void UpdateTransform() =>
        position = new Vector3(FollowTurn(new Vector2(0.01f), new Vector2(0.075f)) * k_Metres, 0f);

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        if (!sceneObject.active)
            return;

        writer.WriteValue(k_PositionKey, position);
        writer.WriteValue(k_EulerKey, m_EulerAngles);
        writer.WriteValue(k_RotDeltaKey, m_AngleDelta);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // The three values are written together or not at all, so without a position there is no
        // smoothing state to read either.
        if (!reader.TryReadValue(k_PositionKey, out Vector3 saved))
            return;

        position = saved;
        // Passing the present value as the fallback keeps it when the key is missing.
        reader.TryReadValue(k_EulerKey, out m_EulerAngles, m_EulerAngles);
        reader.TryReadValue(k_RotDeltaKey, out m_AngleDelta, m_AngleDelta);
    }

    protected override void OnEnable()
    {
        m_CurrentUserStrength = 0f;
        Rest();
        base.OnEnable();
    }
}
