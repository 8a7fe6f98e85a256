using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts a sphere as wide as the character the way that it is heading.</summary>
[MotionGraphElement("Physics/Sphere Lookahead", "Sphere Lookahead")]
public sealed class SphereLookaheadCondition : LookaheadCondition
{
    /// <summary>Where it starts: 0 at the capsule's lower end, 1 at its upper end.</summary>
    [Designer] internal float m_NormalisedHeight;

    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.SphereCast(m_NormalisedHeight, vector, space, out hit, m_LayerMask);
}
