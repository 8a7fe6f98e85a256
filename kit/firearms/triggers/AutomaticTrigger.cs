/*
 * Counts a wait down in fixed steps and, once it is 0 with the trigger held, restarts it and
 * reports a shot.
 */
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Fires at a steady pace while held.</summary>
public class AutomaticTrigger : BaseHeldTrigger
{
    /// <summary>Steps between shots.</summary>
    [Designer] internal int m_ShotSpacing = 5;

    private static readonly VeskSerializationKey k_WaitKey = new("wait");

    private int m_Wait;

    protected override void FixedTriggerUpdate()
    {
        // Runs down after release too, so quick presses cannot beat the spacing: with 5, the next
        // shot comes on the fifth step after the last.
        m_Wait = CountDown(m_Wait);
        if (!pressed || m_Wait > 0)
            return;

        m_Wait = m_ShotSpacing;
        Shoot();
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        // A trigger still held fires on the first step after the block.
        if (to)
            m_Wait = 0;
    }

    protected override void WriteTiming(IVeskSerializer writer)
    {
        WritePressed(writer);
        writer.WriteValue(k_WaitKey, m_Wait);
    }

    protected override void ReadTiming(IVeskDeserializer reader) => reader.TryReadValue(k_WaitKey, out m_Wait, m_Wait);
}
