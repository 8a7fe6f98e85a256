using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts the character's capsule along a vector or a parameter, and reports the hit.</summary>
[MotionGraphElement("Physics/Enhanced Capsule Cast", "Enhanced Capsule Cast")]
public sealed class EnhancedCapsuleCastCondition : EnhancedCastCondition
{
    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.CapsuleCast(vector, space, out hit, m_LayerMask);
}
