/*
 * Adds self-healing to BasicHealthManager. The hooks for changed health hand each loss to
 * Interrupt, which restarts a timer if the loss is large enough. Fixed steps run that timer down,
 * then add health until it is full. The timer is saved, so a loaded game keeps the rest of the
 * wait.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Health that comes back by itself, a while after the last real loss.</summary>
public class RechargingHealthManager : BasicHealthManager
{
    /// <summary>Health regained in a second.</summary>
    [Designer] internal float m_RechargeRate = 5f;

    /// <summary>Seconds after a loss before it begins.</summary>
    [Designer] internal float m_RechargeDelay = 5f;

    /// <summary>A single loss must be more than this to restart the delay.</summary>
    [Designer] internal float m_InterruptDamage = 1f;

    private static readonly VeskSerializationKey k_InterruptKey = new("healthRegenInterrupt");

    private float m_InterruptTimer;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_InterruptKey, m_InterruptTimer);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // Read after the base, so that the saved wait replaces one that the base's own loading may
        // have started.
        reader.TryReadValue(k_InterruptKey, out m_InterruptTimer, m_InterruptTimer);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_RechargeRate = Maths.Clamp(m_RechargeRate, 0f, 1000f);
        m_RechargeDelay = Maths.Clamp(m_RechargeDelay, 0f, 300f);
        // Kept at least 1 below the maximum health, so that a loss can still exceed it.
        m_InterruptDamage = Maths.Clamp(m_InterruptDamage, 0f, m_HealthMax - 1f);
    }

    protected override void OnFixedStep()
    {
        // The wait stands still while the character is dead, and no health is added, since
        // AddHealth would revive it.
        if (!isAlive)
            return;

        if (m_InterruptTimer > 0f)
            m_InterruptTimer = MathF.Max(m_InterruptTimer - Clock.frameTime, 0f);
        else if (health < healthMax)
            AddHealth(m_RechargeRate * Clock.frameTime);
    }

    protected override void OnHealthChanged(float from, float to, bool critical, IDamageSource? source)
    {
        // The loss is negative when health rises, so recharging does not interrupt itself.
        Interrupt(loss: from - to);
        base.OnHealthChanged(from, to, critical, source);
    }

    protected override void OnMaxHealthChanged(float from, float to)
    {
        Interrupt(loss: to - from);
        base.OnMaxHealthChanged(from, to);
    }

    private void Interrupt(float loss)
    {
        if (loss > m_InterruptDamage)
            m_InterruptTimer = m_RechargeDelay;
    }
}
