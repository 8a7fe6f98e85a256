using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts a ray the way that the character is heading, and reports the hit.</summary>
[MotionGraphElement("Physics/Enhanced Ray Lookahead", "Enhanced Ray Lookahead")]
public sealed class EnhancedRayLookaheadCondition : EnhancedLookaheadCondition
{
    /// <summary>Where it starts: 0 at the feet, 1 at the top of the head.</summary>
    [Designer] internal float m_NormalisedHeight;

    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.RayCast(m_NormalisedHeight, vector, space, out hit, m_LayerMask);
}
