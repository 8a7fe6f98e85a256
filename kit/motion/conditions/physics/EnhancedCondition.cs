using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A cast that leaves what it hit in parameters, for the state that follows. A miss clears them.</summary>
public abstract class EnhancedCondition : CastCondition
{
    /// <summary>Takes the point of the hit.</summary>
    [Designer] internal VectorParameter? m_OutputPoint;

    /// <summary>Takes the normal of the hit.</summary>
    [Designer] internal VectorParameter? m_OutputNormal;

    /// <summary>Takes what was hit.</summary>
    [Designer] internal TransformParameter? m_OutputTransform;

    protected sealed override void Report(in Hit hit)
    {
        m_OutputPoint?.value = hit.point;
        m_OutputNormal?.value = hit.normal;
        m_OutputTransform?.value = hit.transform;
    }
}
