namespace VeskFPS.WieldableTools;

public enum WieldableToolOneShotTiming
{
    Start = WieldableToolActionTiming.Start,
    End = WieldableToolActionTiming.End,
}

/// <summary>
/// A module that does one thing at one end of the action. One that lacks what it needs disables itself.
/// </summary>
public abstract class OneShotToolAction : BaseWieldableToolModule
{
    /// <summary>When it fires.</summary>
    [Designer] internal WieldableToolOneShotTiming m_Timing = WieldableToolOneShotTiming.Start;

    public override bool isValid => m_Timing != 0;

    public override WieldableToolActionTiming timing => (WieldableToolActionTiming)m_Timing;

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
        enabled &= isValid && Prepare();
    }

    public override void FireStart() => Fire();

    public override void FireEnd(bool success) => Fire();

    public override bool TickContinuous() => true;

    /// <summary>Looks up what it acts on; false when that is missing.</summary>
    protected virtual bool Prepare() => true;

    protected abstract void Fire();
}
