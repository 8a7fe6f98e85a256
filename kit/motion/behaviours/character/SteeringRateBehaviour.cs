namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Sets how quickly the body follows the aim.</summary>
[MotionGraphElement("Character/SteeringRate", "SteeringRateBehaviour")]
public sealed class SteeringRateBehaviour : MotionGraphBehaviour
{
    /// <summary>What it does on entry.</summary>
    [Designer] internal EntryAction m_OnEnter;

    /// <summary>What it does on exit.</summary>
    [Designer] internal ExitAction m_OnExit = ExitAction.Reset;

    /// <summary>The rate that it sets on entry.</summary>
    [Designer] internal float m_EntryValue = 0.1f;

    /// <summary>The rate that it sets on exit.</summary>
    [Designer] internal float m_ExitValue = 1f;

    public enum EntryAction
    {
        Set,
        Ignore,
    }

    public enum ExitAction
    {
        Set,
        Ignore,

        /// <summary>Back to the rate that the entry replaced, if it replaced one.</summary>
        Reset,
    }

    public override void OnEnter()
    {
        if (m_OnEnter != EntryAction.Set || controller.aimController.OrNone() is not { } aim)
            return;

        if (m_OnExit == ExitAction.Reset)
            m_ExitValue = aim.steeringRate;
        aim.steeringRate = m_EntryValue;
    }

    public override void OnExit()
    {
        if (m_OnExit == ExitAction.Set || (m_OnExit == ExitAction.Reset && m_OnEnter == EntryAction.Set))
            controller.aimController.OrNone()?.steeringRate = m_ExitValue;
    }
}
