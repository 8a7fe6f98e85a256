/*
 * Keeps a time in a float parameter, either as a running sum of frame times or as a reading of the
 * clock. Entry and exit only take readings; Update does the adding, or takes a reading when
 * RecordTime is chosen. Nothing here clears the sum, so it carries on from the parameter's current
 * value at the next activation.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Adds up or records times in a parameter.</summary>
[MotionGraphElement("Parameters/TimeOps", "TimeOpsBehaviour")]
public sealed class TimeOpsBehaviour : MotionGraphBehaviour
{
    /// <summary>Takes the seconds.</summary>
    [Designer] internal FloatParameter? m_Parameter;

    /// <summary>What it writes there.</summary>
    [Designer] internal What m_What;

    /// <summary>The factor on the scaled elapsed time.</summary>
    [Designer] internal float m_Multiplier = 1f;

    public enum What
    {
        AddElapsedTime,
        AddElapsedTimeScaled,
        RecordEntryTime,
        RecordExitTime,
        RecordTime,
    }

    public override void OnEnter() => RecordIf(What.RecordEntryTime);

    public override void OnExit() => RecordIf(What.RecordExitTime);

    public override void Update()
    {
        // Scaled adding at a multiplier of 0.5 gains half a second per second; a negative one
        // counts down.
        if (m_What == What.AddElapsedTime)
            m_Parameter?.value += Clock.frameTime;
        else if (m_What == What.AddElapsedTimeScaled)
            m_Parameter?.value += Clock.frameTime * m_Multiplier;
        else
            RecordIf(What.RecordTime);
    }

    private void RecordIf(What moment)
    {
        if (m_What == moment)
            m_Parameter?.value = Clock.time;
    }
}
