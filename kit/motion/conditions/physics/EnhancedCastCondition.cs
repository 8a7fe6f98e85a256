using VeskCC;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A cast along a constant vector or a parameter's direction, which reports its hit.</summary>
public abstract class EnhancedCastCondition : EnhancedCondition
{
    private const float k_MinParameterLength = 0.5f;

    /// <summary>Where the vector comes from, and the axes that it is in.</summary>
    [Designer] internal CastType m_CastType;

    /// <summary>Direction and length for the two constant types.</summary>
    [Designer] internal Vector3 m_CastVector = Vector3.Forward;

    /// <summary>The direction for the parameter types.</summary>
    [Designer] internal VectorParameter? m_CastVectorParameter;

    /// <summary>Metres to cast along the parameter's direction.</summary>
    [Designer] internal float m_Distance = 1f;

    public enum CastType
    {
        LocalVector,
        WorldVector,
        LocalParameter,
        LocalParameterInverse,
        WorldParameter,
        WorldParameterInverse,
    }

    protected virtual float distance => m_Distance;

    protected sealed override CastVector? GetCastVector()
    {
        bool isLocal = m_CastType is CastType.LocalVector or CastType.LocalParameter or CastType.LocalParameterInverse;
        return GetScaledVector() is { } vector
            ? new CastVector(vector, isLocal ? CastSpace.Self : CastSpace.World)
            : null;
    }

    private Vector3? GetScaledVector()
    {
        if (m_CastType is CastType.LocalVector or CastType.WorldVector)
            return m_CastVector;
        if (m_CastVectorParameter?.value is not { } direction || direction.Length() < k_MinParameterLength)
            return null;

        bool isInverse = m_CastType is CastType.LocalParameterInverse or CastType.WorldParameterInverse;
        return direction.normalised * (isInverse ? -distance : distance);
    }
}
