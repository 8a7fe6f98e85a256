using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Charges while held, and fires when the charge is full.</summary>
public class ChargedTrigger : BaseTriggerBehaviour
{
    /// <summary>Seconds from no charge to a full one.</summary>
    [Designer] internal float m_ChargeDuration = 0.5f;

    /// <summary>Seconds in which a full charge drains once the trigger is let go.</summary>
    [Designer] internal float m_UnchargeDuration = 0.5f;

    /// <summary>Whether a trigger that stays held charges and fires again.</summary>
    [Designer] internal bool m_Repeat;

    /// <summary>Seconds between a shot and the next charge, when repeating.</summary>
    [Designer] internal float m_RepeatDelay = 0.5f;

    /// <summary>Plays the two sounds below.</summary>
    [Designer] internal SoundSource? m_AudioSource;

    /// <summary>Played when charging starts.</summary>
    [Designer] internal AudioClip? m_TriggerAudioCharge;

    /// <summary>The wind-down from a full charge. A lesser charge starts it further in.</summary>
    [Designer] internal AudioClip? m_TriggerAudioRelease;

    /// <summary>How the firearm's animator shows the charge.</summary>
    [Designer] internal ChargeAnimation m_ChargeAnimation;

    /// <summary>The animator layer whose weight follows the charge.</summary>
    [Designer] internal int m_LayerIndex = 1;

    /// <summary>The animator float that follows the charge.</summary>
    [Designer] internal string m_ChargeAnimKey = "";

    /// <summary>Raised with every change of the charge.</summary>
    [Designer] internal DesignerEvent<float> m_OnChargeChanged = new();

    private const float k_ShortestDuration = 1e-4f;

    private static readonly VeskSerializationKey k_ChargeKey = new("charge");

    private bool m_Triggered;
    private float m_InverseChargeDuration;
    private float m_InverseUnchargeDuration;
    private float m_RepeatTimer;
    private float m_Charge;

    public event Action<float>? onChargeChanged;

    public enum ChargeAnimation
    {
        LayerWeight,
        FloatParameter,
        EventsOnly,
    }

    public override bool pressed => m_Triggered;

    /// <summary>From 0 to 1.</summary>
    public float charge
    {
        get => m_Charge;
        private set
        {
            if (m_Charge == value)
                return;

            m_Charge = Maths.Clamp01(value);
            ShowCharge();
            onChargeChanged?.Invoke(m_Charge);
            m_OnChargeChanged.Invoke(m_Charge);
        }
    }

    public override void Enable()
    {
        base.Enable();
        charge = 0f;
    }

    public override void Disable()
    {
        base.Disable();
        charge = 0f;
    }

    public override void Press()
    {
        base.Press();
        if (isMagazineEmpty)
        {
            Shoot();
            return;
        }

        m_Triggered = true;
        Play(m_TriggerAudioCharge, 0f);
    }

    public override void Release()
    {
        base.Release();
        if (!m_Triggered)
            return;

        m_Triggered = false;
        m_AudioSource?.Stop();
        if (m_TriggerAudioRelease is not null)
            Play(m_TriggerAudioRelease, (1f - m_Charge) * (m_TriggerAudioRelease.length - 0.01f));
    }

    protected override void OnEnable()
    {
        m_InverseChargeDuration = 1f / MathF.Max(m_ChargeDuration, k_ShortestDuration);
        m_InverseUnchargeDuration = 1f / MathF.Max(m_UnchargeDuration, k_ShortestDuration);
        base.OnEnable();
    }

    protected override void FixedTriggerUpdate()
    {
        if (m_Triggered && m_RepeatTimer > 0f)
            m_RepeatTimer = MathF.Max(m_RepeatTimer - Clock.frameTime, 0f);
        else if (m_Triggered)
            charge += Clock.frameTime * m_InverseChargeDuration;
        else if (m_Charge > 0f)
            charge -= Clock.frameTime * m_InverseUnchargeDuration;

        if (m_Charge == 1f)
            Discharge();
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        if (to)
            m_RepeatTimer = 0f;
    }

    protected override void WriteTiming(IVeskSerializer writer)
    {
        writer.WriteValue(k_ChargeKey, m_Charge);
        WritePressed(writer);
    }

    protected override void ReadTiming(IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_ChargeKey, out float saved))
            charge = saved;
    }

    private void Discharge()
    {
        Shoot();
        charge = 0f;
        if (!m_Repeat)
        {
            m_Triggered = false;
            return;
        }

        m_RepeatTimer = m_RepeatDelay;
        if (isMagazineEmpty)
            Shoot();
        else
            Play(m_TriggerAudioCharge, 0f);
    }

    private void ShowCharge()
    {
        if (firearm.animator is not { isRunning: true } animator)
            return;

        if (m_ChargeAnimation == ChargeAnimation.FloatParameter)
            animator.Set(m_ChargeAnimKey, m_Charge);
        else if (m_ChargeAnimation == ChargeAnimation.LayerWeight && (uint)m_LayerIndex < animator.layers.Count)
            animator.layers[m_LayerIndex].weight = m_Charge;
    }

    private void Play(AudioClip? clip, float fromSeconds)
    {
        if (m_AudioSource is null)
            return;

        m_AudioSource.clip = clip;
        m_AudioSource.Play();
        m_AudioSource.time = fromSeconds;
    }
}
