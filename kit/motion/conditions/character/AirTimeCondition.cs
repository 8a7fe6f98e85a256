namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares the time since the character was last grounded with a constant.</summary>
[MotionGraphElement("Character/Air Time", "Air Time")]
public sealed class AirTimeCondition : MotionGraphCondition
{
    /// <summary>Seconds.</summary>
    [Designer] internal float m_CompareValue;

    /// <summary>How the time in the air must relate to those.</summary>
    [Designer] internal Comparison m_ComparisonType = Comparison.Greater;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_ComparisonType.Holds(characterController.airTime, m_CompareValue);
}
