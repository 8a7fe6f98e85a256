using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Stamina that refills in every step and that others drain. As it falls the character slows and breathes harder, and
/// once exhausted it cannot sprint until it has recovered.
/// </summary>
public class StaminaSystem
    : Component, IMotionGraphDataOverride, IStaminaSystem, IBreathHandler, IVeskSerializableComponent
{
    /// <summary>The stamina that it starts with.</summary>
    [Designer] internal float m_Stamina = 100f;

    /// <summary>The most that it can hold.</summary>
    [Designer] internal float m_MaxStamina = 100f;

    /// <summary>Stamina regained in a second, before the drains.</summary>
    [Designer] internal float m_StaminaRefreshRate = 10f;

    /// <summary>Whether low stamina slows the speeds named below.</summary>
    [Designer] internal bool m_AffectMovementSpeed = true;

    /// <summary>The share of the walking speed that is left at the bottom of the curve.</summary>
    [Designer] internal float m_MinWalkMultiplier = 0.5f;

    /// <summary>The share of the sprinting speed that is left at the bottom of the curve.</summary>
    [Designer] internal float m_MinSprintMultiplier = 0.5f;

    /// <summary>The share of the crouching speed that is left at the bottom of the curve.</summary>
    [Designer] internal float m_MinCrouchMultiplier = 0.5f;

    /// <summary>From the share of stamina left to 0 for the slowest and 1 for full speed.</summary>
    [Designer] internal Curve m_MoveSpeedCurve = new(new(0f, 0f), new(0.5f, 1f), new(1f, 1f));

    /// <summary>The graph's float data for the walking speed.</summary>
    [Designer] internal string m_WalkSpeedData = "";

    /// <summary>The graph's float data for the walking speed while aiming.</summary>
    [Designer] internal string m_AimWalkSpeedData = "";

    /// <summary>The graph's float data for the sprinting speed.</summary>
    [Designer] internal string m_SprintSpeedData = "";

    /// <summary>The graph's float data for the sprinting speed while aiming.</summary>
    [Designer] internal string m_AimSprintSpeedData = "";

    /// <summary>The graph's float data for the crouching speed.</summary>
    [Designer] internal string m_CrouchSpeedData = "";

    /// <summary>The graph's float data for the crouching speed while aiming.</summary>
    [Designer] internal string m_AimCrouchSpeedData = "";

    /// <summary>Seconds for a slow breath.</summary>
    [Designer] internal float m_BreatheSlowInterval = 5f;

    /// <summary>Seconds for a fast breath.</summary>
    [Designer] internal float m_BreatheFastInterval = 1f;

    /// <summary>From the share of stamina left to 0 for slow and 1 for fast breathing.</summary>
    [Designer] internal Curve m_BreathingRateCurve = new(new(0f, 1f), new(0.5f, 0.5f), new(1f, 0.5f));

    /// <summary>From the share of stamina left to 0 for no breathing and 1 for panting.</summary>
    [Designer] internal Curve m_BreathingStrengthCurve = new(new(0f, 1f), new(0.5f, 0.25f), new(1f, 0.25f));

    /// <summary>Whether it can become exhausted.</summary>
    [Designer] internal bool m_UseExhaustion = true;

    /// <summary>Stamina below which it is exhausted; at least 1 once loaded.</summary>
    [Designer] internal float m_ExhaustionThreshold;

    /// <summary>Stamina above which the exhaustion is over.</summary>
    [Designer] internal float m_RecoverThreshold = 50f;

    /// <summary>The graph's switch that is on while it is exhausted.</summary>
    [Designer] internal string m_ExhaustedMotionParameter = "";

    /// <summary>The graph's switch that asks for a sprint, which is blocked while it is exhausted.</summary>
    [Designer] internal string m_SprintMotionParameter = "";

    /// <summary>Raised when the exhaustion begins.</summary>
    [Designer] internal DesignerEvent m_OnExhausted = new();

    /// <summary>Raised when the exhaustion is over.</summary>
    [Designer] internal DesignerEvent m_OnRecovered = new();

    private const float k_Largest = 100000f;

    /// <summary>More than two days of breathing, beyond which a saved count of breaths is refused.</summary>
    internal const float k_MostBreaths = 100000f;
    private const float k_BreathLength = 2f;

    private static readonly VeskSerializationKey k_CounterKey = new("counter");
    private static readonly VeskSerializationKey k_StaminaKey = new("stamina");
    private static readonly VeskSerializationKey k_MaxStaminaKey = new("maxStamina");
    private static readonly VeskSerializationKey k_RefreshKey = new("staminaRefresh");

    private readonly List<StaminaDrainDelegate> m_StaminaDrains = new(4);
    private SwitchParameter? m_ExhaustedSwitch;
    private SwitchParameter? m_SprintSwitch;

    public event Action? onStaminaChanged;

    public event Action onExhausted
    {
        add => m_OnExhausted.AddListener(value);
        remove => m_OnExhausted.RemoveListener(value);
    }

    public event Action onRecovered
    {
        add => m_OnRecovered.AddListener(value);
        remove => m_OnRecovered.RemoveListener(value);
    }

    public float stamina => m_Stamina;

    public float maxStamina
    {
        get => m_MaxStamina;
        set => m_MaxStamina = Maths.Clamp(value, 1f, k_Largest);
    }

    public float staminaRefreshRate
    {
        get => m_StaminaRefreshRate;
        set => m_StaminaRefreshRate = Maths.Clamp(value, 0.1f, k_Largest);
    }

    public float staminaNormalised => m_Stamina / m_MaxStamina;

    public bool isExhausted { get; private set; }

    public float breathCounter { get; private set; }

    public float breathStrength { get; private set; }

    /// <summary>From 0 for slow to 1 for fast.</summary>
    public float breathingRate { get; private set; }

    private float breathPerStep =>
        k_BreathLength * Clock.fixedStep / Maths.Lerp(m_BreatheSlowInterval, m_BreatheFastInterval, breathingRate);

    public void AddStaminaDrain(StaminaDrainDelegate? drain)
    {
        if (drain is not null && !m_StaminaDrains.Contains(drain))
            m_StaminaDrains.Add(drain);
    }

    public void RemoveStaminaDrain(StaminaDrainDelegate? drain)
    {
        if (drain is not null)
            m_StaminaDrains.Remove(drain);
    }

    public void SetStamina(float amount, bool normalised = false)
    {
        m_Stamina = Maths.Clamp(ToPoints(amount, normalised), 0f, m_MaxStamina);
        breathStrength = m_BreathingStrengthCurve.Evaluate(staminaNormalised);
        breathingRate = m_BreathingRateCurve.Evaluate(staminaNormalised);

        if (m_UseExhaustion && (isExhausted ? m_Stamina > m_RecoverThreshold : m_Stamina < m_ExhaustionThreshold))
        {
            isExhausted = !isExhausted;
            (isExhausted ? m_OnExhausted : m_OnRecovered).Invoke();
            TellGraphOfExhaustion();
        }

        OnStaminaChange();
    }

    public void IncrementStamina(float amount, bool isFactor = false) =>
        SetStamina(m_Stamina + ToPoints(amount, isFactor));

    public void DecrementStamina(float amount, bool isFactor = false) =>
        SetStamina(m_Stamina - ToPoints(amount, isFactor));

    public float GetBreathCycle(float offset = 0f, float multiplier = 1f)
    {
        // Carried on between the steps, or a view that breathes would stutter through a scope.
        float phase = breathCounter + (Clock.inFixedStep ? 0f : breathPerStep * Clock.stepFraction);
        return 2f * EasingFunctions.EaseInOutQuadratic(Maths.PingPong((phase + offset) * multiplier, 1f)) - 1f;
    }

    public Func<bool, bool>? GetBoolOverride(BoolData data) => null;

    public Func<int, int>? GetIntOverride(IntData data) => null;

    public Func<float, float>? GetFloatOverride(FloatData data) => data.name switch
    {
        "" => null,
        var key when key == m_WalkSpeedData || key == m_AimWalkSpeedData => GetWalkSpeed,
        var key when key == m_SprintSpeedData || key == m_AimSprintSpeedData => GetSprintSpeed,
        var key when key == m_CrouchSpeedData || key == m_AimCrouchSpeedData => GetCrouchSpeed,
        _ => null,
    };

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_CounterKey, breathCounter);
        writer.WriteValue(k_StaminaKey, m_Stamina);
        writer.WriteValue(k_MaxStaminaKey, m_MaxStamina);
        writer.WriteValue(k_RefreshKey, m_StaminaRefreshRate);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Breaths so far, which the breathing multiplies: a huge count would breathe at no finite depth.
        if (reader.TryReadWithin(k_CounterKey, out float saved, 0f, 0f, k_MostBreaths))
            breathCounter = saved;
        if (reader.TryReadValue(k_MaxStaminaKey, out saved))
            maxStamina = saved;
        if (reader.TryReadValue(k_StaminaKey, out saved))
            SetStamina(saved);
        if (reader.TryReadValue(k_RefreshKey, out saved))
            staminaRefreshRate = saved;
    }

    protected override void OnValidate()
    {
        m_Stamina = Maths.Clamp(m_Stamina, 1f, k_Largest);
        maxStamina = m_MaxStamina;
        staminaRefreshRate = m_StaminaRefreshRate;
        m_BreatheSlowInterval = Maths.Clamp(m_BreatheSlowInterval, 1f, 20f);
        m_BreatheFastInterval = Maths.Clamp(m_BreatheFastInterval, 0.1f, 10f);
        m_ExhaustionThreshold = Maths.Clamp(m_ExhaustionThreshold, 1f, m_MaxStamina - 1f);
        m_RecoverThreshold = Maths.Clamp(m_RecoverThreshold, m_ExhaustionThreshold + 1f, m_MaxStamina);
    }

    protected override void OnStart()
    {
        if (Get<MotionController>()?.motionGraph is { } graph)
        {
            if (m_AffectMovementSpeed)
                graph.AddDataOverrides(this);
            m_ExhaustedSwitch = graph.GetSwitchProperty(m_ExhaustedMotionParameter);
            m_SprintSwitch = graph.GetSwitchProperty(m_SprintMotionParameter);
        }

        // A load can exhaust it before the switches are known.
        if (isExhausted)
            TellGraphOfExhaustion();
        SetStamina(m_Stamina);
    }

    protected override void OnFixedStep()
    {
        breathCounter += breathPerStep;

        // By index, since a drain may remove itself.
        float next = m_Stamina + m_StaminaRefreshRate * Clock.frameTime;
        for (int i = 0; i < m_StaminaDrains.Count; i++)
            next -= m_StaminaDrains[i](this, next);

        next = Maths.Clamp(next, 0f, m_MaxStamina);
        if (!Maths.Approximately(next, m_Stamina))
            SetStamina(next);
    }

    protected virtual void OnStaminaChange() => onStaminaChanged?.Invoke();

    private float ToPoints(float amount, bool isFactor) => isFactor ? amount * m_MaxStamina : amount;

    private void TellGraphOfExhaustion()
    {
        m_ExhaustedSwitch?.on = isExhausted;
        m_SprintSwitch?.on = false;
        if (isExhausted)
            m_SprintSwitch?.AddBlocker();
        else
            m_SprintSwitch?.RemoveBlocker();
    }

    private float GetWalkSpeed(float speed) => Slow(speed, m_MinWalkMultiplier);

    private float GetSprintSpeed(float speed) => Slow(speed, m_MinSprintMultiplier);

    private float GetCrouchSpeed(float speed) => Slow(speed, m_MinCrouchMultiplier);

    private float Slow(float speed, float minMultiplier) =>
        speed * Maths.Lerp(minMultiplier, 1f, m_MoveSpeedCurve.Evaluate(staminaNormalised));
}
