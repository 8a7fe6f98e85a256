using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Fires once for each press, or at a steady pace while held when it has a repeat delay.</summary>
public class SemiAutoTrigger : BaseTriggerBehaviour
{
    /// <summary>Steps after a shot before the next press can fire.</summary>
    [Designer] internal int m_Cooldown;

    /// <summary>Steps between shots while held; 0 for one shot a press.</summary>
    [Designer] internal int m_RepeatDelay;

    private static readonly VeskSerializationKey k_WaitKey = new("wait");
    private static readonly VeskSerializationKey k_RepeatKey = new("repeat");

    private bool m_Triggered;
    private int m_Wait;
    private int m_Repeat;

    public override bool pressed => m_Triggered;

    public override void Press()
    {
        base.Press();
        m_Triggered |= m_Wait == 0 || m_RepeatDelay > 0;
    }

    public override void Release()
    {
        base.Release();
        m_Repeat = 0;
        m_Triggered = false;
    }

    protected override void FixedTriggerUpdate()
    {
        m_Wait = CountDown(m_Wait);
        m_Repeat = CountDown(m_Repeat);
        if (m_Wait > 0 || m_Repeat > 0 || !m_Triggered)
            return;

        Shoot();
        m_Wait = m_Cooldown;
        m_Repeat = m_RepeatDelay;
        if (m_RepeatDelay == 0)
            m_Triggered = false;
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        if (to)
            m_Wait = m_Repeat = 0;
    }

    protected override void WriteTiming(IVeskSerializer writer)
    {
        WritePressed(writer);
        writer.WriteValue(k_WaitKey, m_Wait);
        writer.WriteValue(k_RepeatKey, m_Repeat);
    }

    protected override void ReadTiming(IVeskDeserializer reader)
    {
        reader.TryReadValue(k_WaitKey, out m_Wait, m_Wait);
        reader.TryReadValue(k_RepeatKey, out m_Repeat, m_Repeat);
    }
}
