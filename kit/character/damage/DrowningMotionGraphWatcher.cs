using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>Hurts a character that its motion graph says has been under water for too long.</summary>
public sealed class DrowningMotionGraphWatcher : Component, IDamageSource
{
    /// <summary>The graph's float parameter that counts the seconds under water, and is 0 above it.</summary>
    [Designer] internal string m_ParameterKey = "underwaterTime";

    /// <summary>What the damage is put down to.</summary>
    [Designer] internal string m_DamageDescription = "Drowning";

    /// <summary>The kind of damage.</summary>
    [Designer] internal DamageType m_DamageType = DamageType.Drowning;

    /// <summary>Seconds under water before the first damage.</summary>
    [Designer] internal float m_HoldBreathDuration = 20f;

    /// <summary>Seconds from one damage to the next.</summary>
    [Designer] internal float m_DamageSpacing = 4f;

    /// <summary>The damage dealt each time.</summary>
    [Designer] internal float m_DamageAmount = 5f;

    /// <summary>The teams that it hurts. The kind of damage is <see cref="m_DamageType"/>.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = new(DamageType.Drowning, DamageTeamFilter.All);

    private IHealthManager? m_HealthManager;
    private FloatParameter? m_UnderwaterParameter;
    private float m_NextDamageTick;
    private float m_BreathRemaining;
    private bool m_Underwater;

    public event Action? onBreathRemainingChanged;

    public event Action<bool>? onUnderwaterChanged;

    public DamageFilter outDamageFilter
    {
        get => m_OutDamageFilter;
        set => m_OutDamageFilter = value;
    }

    public IController? controller => Get<ICharacter>()?.controller;

    public Transform damageSourceTransform => transform;

    public string description => m_DamageDescription;

    public float holdBreathDuration => m_HoldBreathDuration;

    /// <summary>Seconds until the damage begins.</summary>
    public float breathRemaining
    {
        get => m_BreathRemaining;
        private set
        {
            value = Maths.Clamp(value, 0f, m_HoldBreathDuration);
            if (value == m_BreathRemaining)
                return;

            m_BreathRemaining = value;
            onBreathRemainingChanged?.Invoke();
        }
    }

    public bool underwater
    {
        get => m_Underwater;
        private set
        {
            if (value == m_Underwater)
                return;

            m_Underwater = value;
            onUnderwaterChanged?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        outDamageFilter = new DamageFilter(m_DamageType, outDamageFilter.GetTeamFilter());
        m_HealthManager = Get<IHealthManager>();
        if (m_HealthManager is null)
        {
            Log.Error("No health manager found on character: " + name, this);
            return;
        }

        m_UnderwaterParameter = Get<MotionController>()?.motionGraph.GetFloatProperty(m_ParameterKey);
        if (m_UnderwaterParameter is null)
        {
            Log.Error(
                $"Motion graph for character \"{name}\" does not have a float parameter named \"{m_ParameterKey}\"",
                this);
            return;
        }

        m_UnderwaterParameter.onValueChanged += OnUnderwaterTimeChanged;
        OnUnderwaterTimeChanged(0f);
    }

    protected override void OnDestroy() => m_UnderwaterParameter?.onValueChanged -= OnUnderwaterTimeChanged;

    private void OnUnderwaterTimeChanged(float time)
    {
        if (time == 0f)
        {
            m_NextDamageTick = m_HoldBreathDuration;
        }
        else if (time > m_NextDamageTick)
        {
            m_HealthManager.OrNone()?.AddDamage(m_DamageAmount, critical: false, this);
            m_NextDamageTick += m_DamageSpacing;
        }

        underwater = time != 0f;
        breathRemaining = m_HoldBreathDuration - time;
    }
}
