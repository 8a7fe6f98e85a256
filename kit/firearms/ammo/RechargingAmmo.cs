using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A reserve that fills up again by itself, some rounds at a time.</summary>
public class RechargingAmmo : CustomAmmo
{
    /// <summary>Seconds between two recharges.</summary>
    [Designer] internal float m_RechargeSpacing = 3f;

    /// <summary>Rounds that each recharge adds.</summary>
    [Designer] internal int m_RechargeAmount = 100;

    /// <summary>Whether every round taken starts the wait afresh.</summary>
    [Designer] internal bool m_ResetOnChange;

    // A timer of 0 means that it is not recharging, so a running one is kept above this.
    private const float k_ShortestWait = 1e-6f;

    private static readonly VeskSerializationKey k_RechargeKey = new("recharge");

    private float m_RechargeTimer;

    public override void DecrementAmmo(int amount)
    {
        base.DecrementAmmo(amount);
        if (!atMaximum && (m_RechargeTimer == 0f || m_ResetOnChange))
            m_RechargeTimer = MathF.Max(m_RechargeSpacing, k_ShortestWait);
    }

    public override void IncrementAmmo(int amount)
    {
        base.IncrementAmmo(amount);
        if (atMaximum)
            m_RechargeTimer = 0f;
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_RechargeKey, m_RechargeTimer);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_RechargeKey, out m_RechargeTimer, m_RechargeTimer);
    }

    protected override void OnFixedStep()
    {
        if (m_RechargeTimer <= 0f)
            return;

        m_RechargeTimer -= Clock.frameTime;
        if (m_RechargeTimer > 0f)
            return;

        m_RechargeTimer = MathF.Max(m_RechargeTimer + m_RechargeSpacing, k_ShortestWait);
        IncrementAmmo(m_RechargeAmount);
    }
}
