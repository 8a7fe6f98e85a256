using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds in the step for which a trigger is set.</summary>
[MotionGraphElement("Parameters/Trigger", "Trigger")]
public sealed class TriggerCondition : MotionGraphCondition
{
    /// <summary>The trigger to check.</summary>
    [Designer] internal TriggerParameter? m_Property;

    public override bool CheckCondition(MotionGraphConnectable connectable) => m_Property?.CheckTrigger() ?? false;
}
