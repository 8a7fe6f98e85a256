namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A request, such as a jump. It stays set until the end of a step, once anything has checked it.</summary>
[MotionGraphElement("Trigger", "Trigger")]
public sealed class TriggerParameter : MotionGraphParameter, IBlockable
{
    private bool m_Triggered;
    private int m_Blockers;

    /// <summary>Whether it has ever been checked.</summary>
    public bool wasChecked { get; private set; }

    /// <summary>It is lost while the trigger is blocked.</summary>
    public void Trigger() => m_Triggered |= m_Blockers == 0;

    public bool PeekTrigger() => m_Triggered;

    public bool CheckTrigger()
    {
        wasChecked = true;
        return m_Triggered;
    }

    public void AddBlocker()
    {
        m_Triggered = false;
        m_Blockers++;
    }

    public void RemoveBlocker()
    {
        if (m_Blockers > 0)
            m_Blockers--;
        else
            Log.Error("Negative number of blockers on motion graph trigger: " + name);
    }

    public override void ResetValue() => m_Triggered = false;
}
