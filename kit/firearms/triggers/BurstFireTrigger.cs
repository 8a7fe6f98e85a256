using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Fires a set number of shots for each press.</summary>
public class BurstFireTrigger : BaseHeldTrigger
{
    /// <summary>Shots in a burst.</summary>
    [Designer] internal int m_BurstSize = 3;

    /// <summary>Steps between the shots of a burst.</summary>
    [Designer] internal int m_BurstSpacing = 5;

    /// <summary>Steps after a burst before the next can begin.</summary>
    [Designer] internal int m_MinRepeatDelay = 8;

    /// <summary>Whether a trigger that stays held starts another burst.</summary>
    [Designer] internal bool m_RepeatOnTriggerHold;

    /// <summary>Steps after a burst before a held trigger starts the next.</summary>
    [Designer] internal int m_HoldRepeatDelay = 50;

    /// <summary>Whether letting go drops the rest of the burst.</summary>
    [Designer] internal bool m_CancelOnRelease;

    private static readonly VeskSerializationKey k_WaitKey = new("wait");
    private static readonly VeskSerializationKey k_RepeatKey = new("repeat");
    private static readonly VeskSerializationKey k_ShotsKey = new("shots");

    private int m_Wait;
    private int m_Repeat;
    private int m_Shots;

    public override void Press()
    {
        base.Press();
        if (m_Shots == 0)
            m_Shots = m_BurstSize;
    }

    public override void Release()
    {
        base.Release();
        m_Repeat = 0;

        // A press during a block armed a burst that never began: it must not go off when the block ends.
        if (m_CancelOnRelease || blocked)
            m_Shots = 0;
    }

    protected override void FixedTriggerUpdate()
    {
        m_Wait = CountDown(m_Wait);
        if (m_Shots > 0 && m_Wait == 0)
            FireNext();
        else if (m_Repeat > 0 && --m_Repeat == 0)
            m_Shots = m_BurstSize;
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        if (!to)
            return;

        SetHeld(false);
        m_Shots = m_Wait = m_Repeat = 0;
    }

    protected override void WriteTiming(IVeskSerializer writer)
    {
        WritePressed(writer);
        writer.WriteValue(k_WaitKey, m_Wait);
        writer.WriteValue(k_RepeatKey, m_Repeat);
        writer.WriteValue(k_ShotsKey, m_Shots);
    }

    protected override void ReadTiming(IVeskDeserializer reader)
    {
        reader.TryReadValue(k_WaitKey, out m_Wait, m_Wait);
        reader.TryReadValue(k_RepeatKey, out m_Repeat, m_Repeat);
        reader.TryReadValue(k_ShotsKey, out m_Shots, m_Shots);
    }

    private void FireNext()
    {
        m_Shots = Math.Min(m_Shots - 1, m_BurstSize);
        m_Wait = m_Shots > 0 ? m_BurstSpacing : m_MinRepeatDelay;
        if (m_Shots == 0 && pressed && m_RepeatOnTriggerHold)
            m_Repeat = m_HoldRepeatDelay;

        Shoot();
    }
}
