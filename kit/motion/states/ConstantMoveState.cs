using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Moves at a set speed along a parameter's direction, free of gravity.</summary>
[MotionGraphElement("Misc/Constant Move", "Constant Move")]
public sealed class ConstantMoveState : SteeredState
{
    /// <summary>The direction in the world. Without it the character keeps its velocity.</summary>
    [Designer] internal VectorParameter? m_MoveDirection;

    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_MoveSpeed = 1f;

    /// <summary>The most that the velocity changes in a second.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 50f;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override void Update()
    {
        base.Update();
        m_OutVelocity = characterController.velocity;
        if (m_MoveDirection?.value.normalised is { } direction)
            m_OutVelocity = Steer(m_OutVelocity, direction * m_MoveSpeed.value, m_Acceleration.value);
    }
}
