using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Throws the character the way that some object is turned.</summary>
[MotionGraphElement("Instant/Repulse", "Repulse")]
public sealed class RepulseState : InstantState
{
    /// <summary>The object. Without one the character keeps its velocity.</summary>
    [Designer] internal TransformParameter? m_RepulsorTransform;

    /// <summary>Whether the parameter is cleared once it is used.</summary>
    [Designer] internal bool m_NullifyTransform = true;

    /// <summary>Metres per second, in the object's own frame.</summary>
    [Designer] internal Vector3 m_RepulsionVector;

    /// <summary>The factor on that.</summary>
    [Designer] internal FloatDataReference m_RepulseMultiplier = 1f;

    public override bool ignorePlatformMove => true;

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (m_RepulsorTransform?.value is not { } repulsor)
            return velocity;

        if (m_NullifyTransform)
            m_RepulsorTransform.value = null;
        return repulsor.DirectionToWorld(m_RepulsionVector) * m_RepulseMultiplier.value;
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_CompletedKey, ref m_Completed);
}
