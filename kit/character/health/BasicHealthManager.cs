/*
 * Keeps health between 0 and a maximum, and tracks separately whether the character is alive.
 * Damage passes a check of its source in TakeDamage, then joins healing and direct setting in
 * SetHealth, which clamps, raises the events and ends life at 0. Raising health through the
 * property does not revive; AddHealth does. Code listeners are called before the designer's
 * events.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Health that ends in death at 0. A death is also reported to the hunt.</summary>
public class BasicHealthManager : Component, IHealthManager, IVeskSerializableComponent
{
    /// <summary>The health that it starts with.</summary>
    [Designer] internal float m_Health = 100f;

    /// <summary>The most that it can have, 1..10000.</summary>
    [Designer] internal float m_HealthMax = 100f;

    /// <summary>Whether damage from the character's own controller counts. Falls and drowning always do.</summary>
    [Designer] internal bool m_CanDamageSelf = true;

    /// <summary>Raised with the new health.</summary>
    [Designer] internal FloatEvent m_OnHealthChanged = new();

    /// <summary>Raised with whether it is now alive.</summary>
    [Designer] internal BoolEvent m_OnIsAliveChanged = new();

    private static readonly VeskSerializationKey k_HealthKey = new("health");
    private static readonly VeskSerializationKey k_HealthMaxKey = new("healthMax");
    private static readonly VeskSerializationKey k_IsAliveKey = new("isAlive");

    private ICharacter? m_Character;
    private bool m_IsAlive = true;

    public event HealthDelegates.OnIsAliveChanged? onIsAliveChanged;

    public event HealthDelegates.OnHealthChanged? onHealthChanged;

    public event HealthDelegates.OnHealthMaxChanged? onHealthMaxChanged;

    public bool isAlive
    {
        get => m_IsAlive;
        protected set
        {
            // Listeners hear only real changes, so reviving someone who is alive raises nothing.
            if (m_IsAlive == value)
                return;

            m_IsAlive = value;
            OnIsAliveChanged();
        }
    }

    public float health
    {
        get => m_Health;
        set => SetHealth(value, critical: false, source: null);
    }

    public float healthMax
    {
        get => m_HealthMax;
        set
        {
            if (value == m_HealthMax)
                return;

            float from = m_HealthMax;
            m_HealthMax = MathF.Max(value, 0f);
            // Listeners hear of the new maximum before health is cut to it. Lowering it from 100
            // to 60 at health 80 raises (100, 60) first, and then the health change from 80 to 60.
            OnMaxHealthChanged(from, m_HealthMax);
            if (m_Health > m_HealthMax)
                health = m_HealthMax;
        }
    }

    public float normalisedHealth
    {
        // A maximum of 0 is allowed by the setter of healthMax, and would otherwise divide 0 by 0.
        get => m_HealthMax > 0f ? m_Health / m_HealthMax : 0f;
        set => health = m_HealthMax * value;
    }

    /// <summary>
    /// Each overload calls TakeDamage directly and not another overload, so overriding one leaves
    /// the rest as they are.
    /// </summary>
    public virtual void AddDamage(float damage) => TakeDamage(damage, critical: false, source: null);

    public virtual void AddDamage(float damage, bool critical) => TakeDamage(damage, critical, source: null);

    public virtual void AddDamage(float damage, IDamageSource? source) => TakeDamage(damage, critical: false, source);

    public virtual void AddDamage(float damage, bool critical, IDamageSource? source) =>
        TakeDamage(damage, critical, source);

    public void AddDamage(float damage, bool critical, Hit hit) => TakeDamage(damage, critical, source: null);

    public void AddDamage(float damage, bool critical, IDamageSource? source, Hit hit) =>
        TakeDamage(damage, critical, source);

    public virtual void AddHealth(float h) => AddHealth(h, source: null);

    public virtual void AddHealth(float h, IDamageSource? source)
    {
        SetHealth(m_Health + h, critical: false, source);
        // Tested after the change, so adding 0 to a dead character does not revive it, nor does a
        // negative amount that brings health down to 0.
        if (m_Health > 0f)
            isAlive = true;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_HealthMaxKey, m_HealthMax);
        writer.WriteValue(k_HealthKey, m_Health);
        writer.WriteValue(k_IsAliveKey, m_IsAlive);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // The maximum must come first, because health is clamped to it: a saved 150 of 200 would
        // be cut to 100 if the old maximum of 100 still stood.
        if (reader.TryReadValue(k_HealthMaxKey, out float saved))
            healthMax = saved;
        if (reader.TryReadValue(k_HealthKey, out saved))
            health = saved;
        // Read last, since setting health can end life but not restore it; the saved flag has the
        // final word.
        if (reader.TryReadValue(k_IsAliveKey, out bool wasAlive))
            isAlive = wasAlive;
    }

    protected override void OnValidate()
    {
        // The maximum is settled first because it bounds the health. A least health of 1 means
        // that a character starts alive.
        m_HealthMax = Maths.Clamp(m_HealthMax, 1f, 10000f);
        m_Health = Maths.Clamp(m_Health, 1f, m_HealthMax);
    }

    protected override void OnCreate() => m_Character = Get<ICharacter>();

    /// <summary>The one path of every change.</summary>
    protected void SetHealth(float h, bool critical, IDamageSource? source)
    {
        float from = m_Health;
        m_Health = Maths.Clamp(h, 0f, m_HealthMax);
        // Compared after clamping, so healing at full health or damage at 0 raises no event.
        // Damage of 50 at health 30 is reported as 30 to 0, not to -20.
        if (m_Health == from)
            return;

        OnHealthChanged(from, m_Health, critical, source);
        // Health is read again after the listeners have run: one that heals at 0 averts the death.
        // Testing m_IsAlive keeps a character that is already dead from dying twice.
        if (m_IsAlive && Maths.Approximately(m_Health, 0f))
        {
            isAlive = false;
            // Called here and not in OnIsAliveChanged, so clearing isAlive by itself reports no
            // death.
            HuntHooks.current.OnPlayerDied();
        }
    }

    /// <summary>
    /// An override must call the base, or neither event is raised.
    /// </summary>
    protected virtual void OnHealthChanged(float from, float to, bool critical, IDamageSource? source)
    {
        onHealthChanged?.Invoke(from, to, critical, source);
        m_OnHealthChanged.Invoke(to);
    }

    protected virtual void OnMaxHealthChanged(float from, float to) => onHealthMaxChanged?.Invoke(from, to);

    protected virtual void OnIsAliveChanged()
    {
        onIsAliveChanged?.Invoke(m_IsAlive);
        m_OnIsAliveChanged.Invoke(m_IsAlive);
    }

    private void TakeDamage(float damage, bool critical, IDamageSource? source)
    {
        if (CheckDamageSource(source))
            SetHealth(m_Health - damage, critical, source);
    }

    /// <summary>
    /// Damage is refused only if self-damage is off, the source exists, both share a controller,
    /// and the type is neither fall nor drowning. Damage without a source passes, and so does all
    /// damage when the character has no controller. The filter is read last, when the source is
    /// known to exist.
    /// </summary>
    private bool CheckDamageSource(IDamageSource? source) =>
        m_CanDamageSelf || !source.Exists() || m_Character?.controller is not { } own || source.controller != own
        || source.outDamageFilter.GetDamageType() is DamageType.Fall or DamageType.Drowning;

    public sealed class FloatEvent : DesignerEvent<float>;

    public sealed class BoolEvent : DesignerEvent<bool>;
}
