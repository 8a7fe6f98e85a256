using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests which sides of the character touched something in its last move.</summary>
[MotionGraphElement("Character/Collision Flags", "Collision Flags")]
public sealed class CollisionFlagsCondition : MotionGraphCondition
{
    /// <summary>The sides to look at.</summary>
    [Designer] internal VeskCharacterCollisionFlags m_Filter;

    /// <summary>Whether all of them must have touched, or none.</summary>
    [Designer] internal FilterType m_FilterType;

    public enum FilterType
    {
        Include,
        Exclude,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        var touched = characterController.collisionFlags & m_Filter;
        return touched == (m_FilterType == FilterType.Include ? m_Filter : VeskCharacterCollisionFlags.None);
    }
}
