/*
 * Counts a tool's running actions, since the primary and secondary can overlap: with both running
 * the count is 2, and the tool stays busy until the second end brings it to 0.
 */
using VeskFPS.WieldableTools;

namespace VeskFPS;

/// <summary>Busy while either action of a tool runs.</summary>
internal sealed class ToolActivity(IWieldableTool? tool) : ItemActivity
{
    private int m_RunningActions;

    protected override bool isBusy => m_RunningActions > 0;

    protected override void Subscribe()
    {
        tool?.onPrimaryActionStart += OnActionStart;
        tool?.onPrimaryActionEnd += OnActionEnd;
        tool?.onSecondaryActionStart += OnActionStart;
        tool?.onSecondaryActionEnd += OnActionEnd;
    }

    protected override void Unsubscribe()
    {
        tool?.onPrimaryActionStart -= OnActionStart;
        tool?.onPrimaryActionEnd -= OnActionEnd;
        tool?.onSecondaryActionStart -= OnActionStart;
        tool?.onSecondaryActionEnd -= OnActionEnd;
        m_RunningActions = 0;
    }

    private void OnActionStart()
    {
        m_RunningActions++;
        Report();
    }

    private void OnActionEnd()
    {
        // Stops at 0 for an end whose start came before attaching. At -1, the next start would
        // only reach 0 and not count as busy.
        m_RunningActions = Math.Max(m_RunningActions - 1, 0);
        Report();
    }
}
