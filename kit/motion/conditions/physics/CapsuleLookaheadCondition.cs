using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts the character's capsule the way that it is heading.</summary>
[MotionGraphElement("Physics/Capsule Lookahead", "Capsule Lookahead")]
public sealed class CapsuleLookaheadCondition : LookaheadCondition
{
    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.CapsuleCast(vector, space, out hit, m_LayerMask);
}
