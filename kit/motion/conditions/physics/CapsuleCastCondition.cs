using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts the character's capsule along a set vector.</summary>
[MotionGraphElement("Physics/Capsule Cast", "Capsule Cast")]
public sealed class CapsuleCastCondition : FixedCastCondition
{
    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.CapsuleCast(vector, space, out hit, m_LayerMask);
}
