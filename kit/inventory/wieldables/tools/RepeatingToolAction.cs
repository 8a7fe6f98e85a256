namespace VeskFPS.WieldableTools;

/// <summary>A module that can act at either end of the action, and every so many steps while it is held.</summary>
public abstract class RepeatingToolAction : BaseWieldableToolModule
{
    /// <summary>When it acts.</summary>
    [Designer] internal WieldableToolActionTiming m_Timing = WieldableToolActionTiming.Start;

    /// <summary>Whether the first repeat after the start comes at once, rather than after an interval.</summary>
    [Designer] internal bool m_Instant = true;

    private int m_CountDown;

    public override bool isValid => m_Timing != 0;

    public override WieldableToolActionTiming timing => m_Timing;

    /// <summary>Fixed steps between repeats.</summary>
    protected abstract int interval { get; }

    protected bool isCountingDown => m_CountDown > 0;

    public override void FireStart() => m_CountDown = m_Instant ? 1 : interval;

    public override bool TickContinuous()
    {
        if (--m_CountDown > 0)
            return true;

        m_CountDown = interval;
        return Repeat();
    }

    public override void FireEnd(bool success) => m_CountDown = 0;

    protected override void OnDisable() => m_CountDown = 0;

    /// <summary>Acts once more, and answers whether the action is still succeeding.</summary>
    protected abstract bool Repeat();
}
