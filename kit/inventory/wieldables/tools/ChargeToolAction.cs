namespace VeskFPS.WieldableTools;

/// <summary>Makes an action succeed only if it is held until it is charged, and ends it a step after that.</summary>
public sealed class ChargeToolAction : BaseWieldableToolModule
{
    /// <summary>Seconds to a full charge.</summary>
    [Designer] internal float m_ChargeDuration = 3f;

    /// <summary>Looped on the module's own sound source while it charges.</summary>
    [Designer] internal AudioClip? m_ChargeLoop;

    /// <summary>Of the loop, 0 to 1.</summary>
    [Designer] internal float m_Volume = 1f;

    /// <summary>The loop's pitch with no charge.</summary>
    [Designer] internal float m_StartPitch = 0.75f;

    /// <summary>The loop's pitch at full charge.</summary>
    [Designer] internal float m_EndPitch = 1.25f;

    /// <summary>The animator's flag that is set while it charges, if any.</summary>
    [Designer] internal string m_IsChargingBool = "";

    /// <summary>The animator's number that follows the charge from 0 to 1, if any.</summary>
    [Designer] internal string m_ChargeFloat = "";

    private SoundSource? m_AudioSource;
    private Animator? m_Animator;
    private float m_ChargeValue;
    private bool m_Completed;

    public override bool isValid => true;

    public override WieldableToolActionTiming timing =>
        WieldableToolActionTiming.Start | WieldableToolActionTiming.End | WieldableToolActionTiming.Continuous;

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
        m_Animator = GetInChildren<Animator>();
        if (m_ChargeLoop.Exists() && Get<SoundSource>() is { } source)
        {
            (source.clip, source.loop, source.volume, source.pitch) = (m_ChargeLoop, true, m_Volume, m_StartPitch);
            m_AudioSource = source;
        }
    }

    public override void FireStart()
    {
        (m_ChargeValue, m_Completed) = (0f, false);
        m_Animator?.Set(m_IsChargingBool, true);
        m_AudioSource?.pitch = m_StartPitch;
        m_AudioSource?.Play();
    }

    public override bool TickContinuous()
    {
        if (m_Completed)
        {
            Log.Info("Interrupt", this);
            tool.Interrupt();
            return true;
        }

        m_ChargeValue += Clock.frameTime / m_ChargeDuration;
        if (m_ChargeValue > 1f)
            (m_ChargeValue, m_Completed) = (1f, true);

        m_Animator?.Set(m_ChargeFloat, m_ChargeValue);
        m_AudioSource?.pitch = Maths.Lerp(m_StartPitch, m_EndPitch, m_ChargeValue);
        return m_Completed;
    }

    public override void FireEnd(bool success)
    {
        m_Completed = false;
        m_Animator?.Set(m_IsChargingBool, false);
        m_AudioSource?.Stop();
    }

    protected override void OnValidate()
    {
        m_ChargeDuration = Maths.Clamp(m_ChargeDuration, 0.1f, 100f);
        m_StartPitch = Maths.Clamp(m_StartPitch, 0.1f, 2f);
        m_EndPitch = Maths.Clamp(m_EndPitch, 0.1f, 2f);
    }
}
