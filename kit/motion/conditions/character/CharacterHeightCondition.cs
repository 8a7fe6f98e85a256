namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares the character's height with a constant.</summary>
[MotionGraphElement("Character/Character Height", "Character Height")]
public sealed class CharacterHeightCondition : MotionGraphCondition
{
    /// <summary>A share of the standing height, or metres.</summary>
    [Designer] internal float m_CompareTo = 0.5f;

    /// <summary>Which of the two it is.</summary>
    [Designer] internal HeightMode m_HeightMode;

    /// <summary>How the height must relate to it.</summary>
    [Designer] internal ComparisonType m_ComparisonType;

    public enum HeightMode
    {
        Multiplier,
        ActualHeight,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        float height = m_HeightMode == HeightMode.Multiplier
            ? controller.GetHeightMultiplier()
            : characterController.height;
        return m_ComparisonType.Holds(height, m_CompareTo);
    }
}
