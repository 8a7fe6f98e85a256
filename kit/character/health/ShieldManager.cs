/*
 * Keeps a pool of shield points divided into equal steps, spends it on damage and tops up the step
 * in use. Damage, step filling and recharging go through the shield property, which clamps the
 * points, starts the recharge delay on a loss and raises the value event. OnFixedStep waits out
 * that delay, then charges up to the end of the current step.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// A shield that recharges only the step it is in: a step that is drained stays empty until it is filled.
/// </summary>
public class ShieldManager : Component, IShieldManager, IVeskSerializableComponent
{
    /// <summary>The points that it starts with.</summary>
    [Designer] internal float m_Shield = 100f;

    /// <summary>Points to a step.</summary>
    [Designer] internal float m_StepCapacity = 100f;

    /// <summary>The number of steps.</summary>
    [Designer] internal int m_StepCount = 1;

    /// <summary>The share of a hit that it tries to absorb.</summary>
    [Designer] internal float m_DamageMitigation = 1f;

    /// <summary>Points regained in a second.</summary>
    [Designer] internal float m_ChargeRate = 5f;

    /// <summary>Seconds after a loss before it recharges.</summary>
    [Designer] internal float m_ChargeDelay = 5f;

    /// <summary>When off, an empty shield still recharges its first step.</summary>
    [Designer] internal bool m_CanBreakStep1 = true;

    // Points within which a step counts as full, or as empty.
    private const float k_Tolerance = 0.01f;

    // The limits of the designer's values, which a save is held to as well: the meter draws a bar for each step.
    private const float k_MostPoints = 10000f;
    private const int k_MostSteps = 99;
    private const float k_MostChargeRate = 1000f;
    private const float k_MostChargeDelay = 300f;

    private static readonly VeskSerializationKey k_ShieldKey = new("shield");
    private static readonly VeskSerializationKey k_StepCapacityKey = new("stepCapacity");
    private static readonly VeskSerializationKey k_StepCountKey = new("stepCount");
    private static readonly VeskSerializationKey k_RechargeRateKey = new("rechargeRate");
    private static readonly VeskSerializationKey k_InterruptKey = new("interrupt");
    private static readonly VeskSerializationKey k_DelayKey = new("delay");
    private static readonly VeskSerializationKey k_StateKey = new("state");

    private ShieldState m_ShieldState;
    /// <summary>
    /// Seconds left before charging may go on; 0 means no wait.
    /// </summary>
    private float m_InterruptTimer;

    public event ShieldDelegates.OnShieldValueChanged? onShieldValueChanged;

    public event ShieldDelegates.OnShieldStateChanged? onShieldStateChanged;

    public event ShieldDelegates.OnShieldConfigChanged? onShieldConfigChanged;

    public float shield
    {
        get => m_Shield;
        set
        {
            float from = m_Shield;
            m_Shield = Maths.Clamp(value, 0f, m_StepCapacity * m_StepCount);
            if (m_Shield == from)
                return;

            // A loss that leaves all steps full starts no delay. That happens when the capacity
            // shrinks under a full shield: 200 points in two steps of 100 become 100 in two of 50.
            if (m_Shield < from && fullSteps < m_StepCount)
            {
                m_InterruptTimer = m_ChargeDelay;
                shieldState = ShieldState.Interrupted;
            }

            onShieldValueChanged?.Invoke(this, from, m_Shield);
        }
    }

    public float shieldChargeRate
    {
        get => m_ChargeRate;
        set
        {
            value = MathF.Max(value, 0f);
            if (value == m_ChargeRate)
                return;

            m_ChargeRate = value;
            onShieldConfigChanged?.Invoke(this);
            if (value == 0f && m_ShieldState == ShieldState.Recharging)
                shieldState = ShieldState.Interrupted;
        }
    }

    /// <summary>The charge keeps its proportion.</summary>
    public float shieldStepCapacity
    {
        get => m_StepCapacity;
        set
        {
            float from = m_StepCapacity;
            m_StepCapacity = MathF.Max(value, 0f);
            if (m_StepCapacity == from)
                return;

            // The new capacity is already in place, since the setter clamps to it. Going from 100
            // to 50 a step turns 150 points into 75. A former capacity of 0 has no proportion to
            // keep and would divide by zero.
            shield = from > 0f ? m_Shield * m_StepCapacity / from : 0f;
            onShieldConfigChanged?.Invoke(this);
        }
    }

    public int shieldStepCount
    {
        get => m_StepCount;
        set
        {
            value = Maths.Clamp(value, 1, k_MostSteps);
            if (value == m_StepCount)
                return;

            m_StepCount = value;
            // Fewer steps cut off the points above them: 250 points in three steps of 100 become
            // 200 in two. Added steps start empty.
            shield = MathF.Min(m_Shield, m_StepCapacity * value);
            onShieldConfigChanged?.Invoke(this);
        }
    }

    public ShieldState shieldState
    {
        get => m_ShieldState;
        protected set
        {
            if (value == m_ShieldState)
                return;

            m_ShieldState = value;
            onShieldStateChanged?.Invoke(this, value);
        }
    }

    /// <summary>
    /// The tolerance absorbs rounding: with steps of 100, 99.995 points make one full step, and so
    /// do 150. At a capacity of 0 all steps count as full, which leaves nothing to fill.
    /// </summary>
    private int fullSteps =>
        m_StepCapacity > 0f ? Maths.FloorToInt((m_Shield + k_Tolerance) / m_StepCapacity) : m_StepCount;

    /// <summary>The number of steps that hold any charge.</summary>
    private int currentStep => m_StepCapacity > 0f ? Maths.CeilToInt((m_Shield - k_Tolerance) / m_StepCapacity) : 0;

    public float GetShieldedDamage(float damage, DamageType t)
    {
        float cost = GetDamageMultiplier(t);
        // A multiplier of 0 would divide by zero below.
        if (damage <= 0f || cost == 0f)
            return damage;

        // Counted in shield points, then turned back into damage. With 100 points, a multiplier of
        // 2 and a mitigation of 0.5, a hit of 40 takes 40 points and leaves 20 damage; with only
        // 10 points it takes 10 and leaves 35.
        float absorbed = MathF.Min(m_Shield, cost * m_DamageMitigation * damage);
        // On an empty shield this changes nothing, so further hits do not restart the delay.
        shield -= absorbed;
        return damage - absorbed / cost;
    }

    public int FillShieldSteps(int count)
    {
        // Counts from the last full step, so filling one step at 150 points, with steps of 100,
        // gives 200. A count of 0 or less fills none.
        int filled = Math.Min(m_StepCount - fullSteps, count);
        if (filled <= 0)
            return 0;

        SetWholeSteps(fullSteps + filled);
        return filled;
    }

    public int EmptyShieldSteps(int count)
    {
        // Here a partly charged step counts, so emptying one step at 150 points leaves 100.
        int emptied = Math.Min(currentStep, count);
        if (emptied <= 0)
            return 0;

        SetWholeSteps(currentStep - emptied);
        return emptied;
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_ShieldKey, m_Shield);
        writer.WriteValue(k_StepCapacityKey, m_StepCapacity);
        writer.WriteValue(k_StepCountKey, m_StepCount);
        writer.WriteValue(k_RechargeRateKey, m_ChargeRate);
        writer.WriteValue(k_InterruptKey, m_InterruptTimer);
        writer.WriteValue(k_DelayKey, m_ChargeDelay);
        writer.WriteValue(k_StateKey, (int)m_ShieldState);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Capacity and step count are read before the points, and the delay before the timer,
        // because they set the limits for them.
        reader.TryReadWithin(k_StepCapacityKey, out m_StepCapacity, m_StepCapacity, 1f, k_MostPoints);
        reader.TryReadWithin(k_StepCountKey, out m_StepCount, m_StepCount, 1, k_MostSteps);
        reader.TryReadWithin(k_RechargeRateKey, out m_ChargeRate, m_ChargeRate, 0f, k_MostChargeRate);
        reader.TryReadWithin(k_DelayKey, out m_ChargeDelay, m_ChargeDelay, 0f, k_MostChargeDelay);
        if (reader.TryReadWithin(k_ShieldKey, out float points, 0f, 0f, m_StepCapacity * m_StepCount))
            shield = points;
        // Read after the points, since lowering those sets the state to Interrupted.
        if (reader.TryReadValue(k_StateKey, out int state) &&
            BinaryDeserializer.Accepts(k_StateKey, state, Enum.IsDefined((ShieldState)state) ? null : "no such state"))
        {
            shieldState = (ShieldState)state;
        }

        // Last, since loading fewer points than it has restarts the delay.
        reader.TryReadWithin(k_InterruptKey, out m_InterruptTimer, m_InterruptTimer, 0f, m_ChargeDelay);
    }

    protected override void OnValidate()
    {
        m_Shield = Maths.Clamp(m_Shield, 1f, k_MostPoints);
        m_StepCapacity = Maths.Clamp(m_StepCapacity, 1f, k_MostPoints);
        m_StepCount = Maths.Clamp(m_StepCount, 1, k_MostSteps);
        m_ChargeRate = Maths.Clamp(m_ChargeRate, 0f, k_MostChargeRate);
        m_ChargeDelay = Maths.Clamp(m_ChargeDelay, 0f, k_MostChargeDelay);
    }

    protected override void OnFixedStep()
    {
        if (m_InterruptTimer > 0f)
        {
            m_InterruptTimer = MathF.Max(m_InterruptTimer - Clock.frameTime, 0f);
            return;
        }

        // With steps of 100, 150 points aim for 200, while exactly 100 is already at its target.
        // With m_CanBreakStep1 off the target is at least one step, so 0 points charge to 100.
        float target = m_StepCapacity * Math.Max(currentStep, m_CanBreakStep1 ? 0 : 1);
        if (m_Shield < target)
            shield = MathF.Min(m_Shield + m_ChargeRate * Clock.frameTime, target);
    }

    /// <summary>The shield points that a point of such damage costs; at 0 it passes through.</summary>
    protected virtual float GetDamageMultiplier(DamageType t) => 1f;

    private void SetWholeSteps(int steps)
    {
        // The points go first: when they drop, the setter changes the state to Interrupted, and
        // the next line then settles it.
        shield = m_StepCapacity * steps;
        shieldState = ShieldState.Stable;
    }
}
