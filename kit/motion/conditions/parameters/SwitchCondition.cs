using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds while a switch is on, or while it is off.</summary>
[MotionGraphElement("Parameters/Switch", "Switch")]
public sealed class SwitchCondition : MotionGraphCondition
{
    /// <summary>The switch to read.</summary>
    [Designer] internal SwitchParameter? m_Property;

    /// <summary>What it must be.</summary>
    [Designer] internal bool m_CompareValue = true;

    public override bool CheckCondition(MotionGraphConnectable connectable) => m_Property?.on == m_CompareValue;
}
