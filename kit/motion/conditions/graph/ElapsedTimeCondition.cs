using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds once the node that the connection leaves has been active for long enough.</summary>
[MotionGraphElement("Graph/Elapsed Time", "Elapsed Time")]
public sealed class ElapsedTimeCondition : MotionGraphCondition
{
    /// <summary>The seconds to wait, where they vary.</summary>
    [Designer] internal FloatParameter? m_TimeoutProperty;

    /// <summary>The seconds to wait otherwise.</summary>
    [Designer] internal float m_TimeoutValue = 1f;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        connectable.elapsedTime >= (m_TimeoutProperty?.value ?? m_TimeoutValue);
}
