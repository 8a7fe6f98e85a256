using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Casts a ray along a vector or a parameter, and reports the hit.</summary>
[MotionGraphElement("Physics/Enhanced Ray Cast", "Enhanced Ray Cast")]
public sealed class EnhancedRayCastCondition : EnhancedCastCondition
{
    /// <summary>Where it starts: 0 at the feet, 1 at the top of the head.</summary>
    [Designer] internal float m_NormalisedHeight;

    /// <summary>The ray starts on the axis, and the distance counts from the capsule's surface.</summary>
    protected override float distance => m_Distance + characterController.radius;

    protected override bool Cast(Vector3 vector, CastSpace space, out Hit hit) =>
        characterController.RayCast(m_NormalisedHeight, vector, space, out hit, m_LayerMask);
}
