using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A cast along a constant vector.</summary>
public abstract class FixedCastCondition : CastCondition
{
    /// <summary>Direction and length, in the character's own frame.</summary>
    [Designer] internal Vector3 m_CastVector = Vector3.Forward;

    protected sealed override CastVector? GetCastVector() => new(m_CastVector, CastSpace.Self);
}
