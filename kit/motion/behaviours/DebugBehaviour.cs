namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Logs the visits of its owner.</summary>
[MotionGraphElement("Misc/Debug", "DebugBehaviour")]
public sealed class DebugBehaviour : MotionGraphBehaviour
{
    /// <summary>Logged on entry, unless empty.</summary>
    [Designer] internal string m_OnEnterMessage = "";

    /// <summary>Logged on exit, unless empty.</summary>
    [Designer] internal string m_OnExitMessage = "";

    /// <summary>Whether the length of the visit is logged on exit.</summary>
    [Designer] internal bool m_LogElapsedTime = true;

    public override void OnEnter() => Report(m_OnEnterMessage);

    public override void OnExit()
    {
        Report(m_OnExitMessage);
        string label = owner is MotionGraphState ? "Time in state: " : "Time in sub-graph: ";
        if (m_LogElapsedTime)
            Report(label + owner.elapsedTime.ToString("F5"));
    }

    private static void Report(string message)
    {
        if (!string.IsNullOrEmpty(message))
            Log.Info(message);
    }
}
