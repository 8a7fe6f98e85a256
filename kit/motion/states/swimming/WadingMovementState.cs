using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Walks more slowly the deeper the water is.</summary>
[MotionGraphElement("Swimming/Wading Movement", "Wading")]
public sealed class WadingMovementState : MovementState
{
    /// <summary>The parameter that water zones put themselves into.</summary>
    [Designer] internal TransformParameter? m_WaterZoneParameter;

    /// <summary>The share of the speed that deep water leaves.</summary>
    [Designer] internal FloatDataReference m_MinSpeedMultiplier = 0.25f;

    /// <summary>Metres of water from which it is slowest.</summary>
    [Designer] internal float m_MinSpeedDepth = 1f;

    /// <summary>Metres of water up to which it is not slowed.</summary>
    [Designer] internal float m_MaxSpeedDepth = 0.3f;

    private WaterZoneTracker m_Water;

    protected override Vector3 GetTargetVelocity(float directionMultiplier)
    {
        var target = base.GetTargetVelocity(directionMultiplier);
        if (m_Water.CheckWaterZone(m_WaterZoneParameter) is not { } zone)
            return target;

        float depth = -WaterZoneHelpers.CompareLowestToSurface(controller, zone);
        float drag = (depth - m_MaxSpeedDepth) / MathF.Max(m_MinSpeedDepth - m_MaxSpeedDepth, k_TinyValue);
        return target * Maths.Lerp(1f, m_MinSpeedMultiplier.value, drag);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_MinSpeedMultiplier.ClampValue(0.05f, 0.95f);
    }
}
