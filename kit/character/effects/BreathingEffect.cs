namespace VeskFPS;

/// <summary>Lets a view or a held item rise, fall and sway with the breathing of the character above it.</summary>
public sealed class BreathingEffect : AdditiveEffect
{
    /// <summary>Degrees of pitch to either side when heaving.</summary>
    [Designer] internal float m_PitchMax = 0.5f;

    /// <summary>Degrees of yaw to either side when heaving.</summary>
    [Designer] internal float m_YawMax = 0.05f;

    /// <summary>Metres up and down when heaving.</summary>
    [Designer] internal float m_VerticalMax = 0.002f;

    /// <summary>Metres to either side when heaving.</summary>
    [Designer] internal float m_HorizontalMax = 0.0005f;

    private const float k_PitchTimeOffset = -0.05f;
    private const float k_YawTimeOffset = 0.55f;
    private const float k_VerticalTimeOffset = 0.55f;
    private const float k_HorizontalTimeOffset = 0.45f;

    private IBreathHandler? m_BreathHandler;
    private float m_CurrentStrength;

    /// <summary>Scales the effect; a change fades in.</summary>
    public float strength { get; set; } = 1f;

    public override void UpdateTransform()
    {
        m_CurrentStrength = FadeStrength(m_CurrentStrength, strength);
        if (m_BreathHandler is not { } breath || breath.breathStrength * m_CurrentStrength <= 0.001f)
        {
            Rest();
            return;
        }

        float depth = breath.breathStrength * m_CurrentStrength;
        rotation = Quaternion.FromEuler(
            depth * m_PitchMax * breath.GetBreathCycle(k_PitchTimeOffset),
            depth * m_YawMax * breath.GetBreathCycle(k_YawTimeOffset, 2f),
            0f);
        position = new Vector3(
            depth * m_HorizontalMax * breath.GetBreathCycle(k_HorizontalTimeOffset, 2f),
            depth * m_VerticalMax * breath.GetBreathCycle(k_VerticalTimeOffset),
            0f);
    }

    protected override void OnEnable()
    {
        m_BreathHandler = GetInParents<IBreathHandler>();
        if (m_BreathHandler is not null)
            Register();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_BreathHandler = null;
    }
}
