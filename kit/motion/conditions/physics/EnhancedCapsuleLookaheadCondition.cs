using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts the character's capsule the way that it is heading, and reports the hit.</summary>
[MotionGraphElement("Physics/Enhanced Capsule Lookahead", "Enhanced Capsule Lookahead")]
public sealed class EnhancedCapsuleLookaheadCondition : EnhancedLookaheadCondition
{
    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.CapsuleCast(vector, space, out hit, m_LayerMask);
}
