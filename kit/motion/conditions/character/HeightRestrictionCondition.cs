namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests whether the character has room to rise to a height.</summary>
[MotionGraphElement("Character/Height Restriction", "Height Restriction")]
public sealed class HeightRestrictionCondition : MotionGraphCondition
{
    /// <summary>A share of the standing height.</summary>
    [Designer] internal float m_TargetHeight = 1f;

    /// <summary>Whether it holds when there is no room, rather than when there is.</summary>
    [Designer] internal bool m_Blocked;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        controller.CheckIsHeightMultiplierRestricted(m_TargetHeight) == m_Blocked;
}
