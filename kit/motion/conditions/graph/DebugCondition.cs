namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Logs that it was tested, and gives a fixed answer.</summary>
[MotionGraphElement("Graph/Debug", "Debug")]
public sealed class DebugCondition : MotionGraphCondition
{
    /// <summary>Its answer.</summary>
    [Designer] internal bool m_Result = true;

    /// <summary>What it logs; nothing when empty.</summary>
    [Designer] internal string m_Message = "...";

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (!string.IsNullOrEmpty(m_Message))
            Log.Info($"Checking condition on connection from {connectable.name}: {m_Message}");
        return m_Result;
    }
}
