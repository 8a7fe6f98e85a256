using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>The charge and the blend between time scales that every <see cref="ISlowMoSystem"/> keeps.</summary>
internal sealed class SlowMoState
{
    // Seconds below which a transition is made at once.
    private const float k_ShortestTransition = 0.01f;

    private static readonly VeskSerializationKey s_ChargeKey = new("charge");
    private static readonly VeskSerializationKey s_TimeScaleKey = new("timeScale");
    private static readonly VeskSerializationKey s_ChargeRateKey = new("chargeRate");

    private float m_SourceTimeScale = 1f;
    private float m_TargetTimeScale = 1f;
    private float m_SourceChargeRate;
    private float m_TargetChargeRate;
    private float m_Duration;
    private float m_Lerp = 1f;
    private bool m_TimeIsScaled;
    private float m_Charge = 1f;
    private float m_CurrentChargeRate;

    public event Action<float>? onChargeChanged;

    public bool isTimeScaled => m_TimeIsScaled;

    public float charge
    {
        get => m_Charge;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == m_Charge)
                return;

            m_Charge = clamped;
            onChargeChanged?.Invoke(clamped);
        }
    }

    /// <summary>False, and nothing happens, when there is no charge.</summary>
    public bool TrySlow(float scale, float drainRate, float duration)
    {
        if (m_Charge <= 0f)
            return false;

        m_TimeIsScaled = true;
        BeginTransition(Math.Clamp(scale, 0.01f, 5f), -drainRate, duration);
        return true;
    }

    public void Reset(float chargeRate, float duration)
    {
        m_TimeIsScaled = false;
        BeginTransition(1f, chargeRate, duration);
    }

    /// <summary>Ends any slow motion at once, for an owner that is going and will run no more frames.</summary>
    public void Abandon()
    {
        if (!m_TimeIsScaled && m_Lerp >= 1f)
            return;

        // In a pause, it is the speed to resume at that must return to normal.
        bool wasPaused = VeskFpsTimeScale.isPaused;
        VeskFpsTimeScale.ResumeTime();
        Reset(0f, duration: 0f);
        if (wasPaused)
            VeskFpsTimeScale.FreezeTime();
    }

    /// <summary>Runs one frame. True when the charge has run out, and the owner must reset.</summary>
    public bool Advance()
    {
        if (VeskFpsTimeScale.isPaused)
            return false;

        if (m_Lerp < 1f)
            Blend();

        charge += Clock.unscaledFrameTime * m_CurrentChargeRate;
        return m_Charge == 0f && m_TimeIsScaled;
    }

    public void WriteProperties(IVeskSerializer writer)
    {
        writer.WriteValue(s_ChargeKey, m_Charge);

        // Games are saved from a pause menu, and the pause is not what is to be loaded.
        if (m_TimeIsScaled)
            writer.WriteValue(s_TimeScaleKey, VeskFpsTimeScale.isPaused ? m_TargetTimeScale : Clock.timeScale);

        writer.WriteValue(s_ChargeRateKey, m_CurrentChargeRate);
    }

    public void ReadProperties(IVeskDeserializer reader)
    {
        reader.TryReadValue(s_ChargeKey, out m_Charge, m_Charge);
        reader.TryReadValue(s_ChargeRateKey, out m_CurrentChargeRate, m_CurrentChargeRate);
        if (reader.TryReadValue(s_TimeScaleKey, out m_TargetTimeScale, m_TargetTimeScale))
        {
            VeskFpsTimeScale.timeScale = m_TargetTimeScale;
            m_TimeIsScaled = true;
        }
    }

    private void BeginTransition(float scale, float chargeRate, float duration)
    {
        m_SourceTimeScale = Clock.timeScale;
        m_TargetTimeScale = scale;
        m_SourceChargeRate = m_CurrentChargeRate;
        m_TargetChargeRate = chargeRate;
        m_Duration = duration;
        m_Lerp = 0f;
        if (duration < k_ShortestTransition && !VeskFpsTimeScale.isPaused)
            Blend();
    }

    private void Blend()
    {
        // Begun in a pause. The blend runs in scaled time, so from 0 it would hardly get going.
        if (m_SourceTimeScale == 0f)
            m_SourceTimeScale = Clock.timeScale;

        m_Lerp = m_Duration < k_ShortestTransition ? 1f : MathF.Min(m_Lerp + Clock.frameTime / m_Duration, 1f);
        m_CurrentChargeRate = float.Lerp(m_SourceChargeRate, m_TargetChargeRate, m_Lerp);
        VeskFpsTimeScale.timeScale = float.Lerp(m_SourceTimeScale, m_TargetTimeScale, m_Lerp);
    }
}
