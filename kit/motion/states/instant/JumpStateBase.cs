using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A jump, which the slope of the ground can tilt.</summary>
public abstract class JumpStateBase : InstantState
{
    /// <summary>At 0 it jumps along the character's up, at 1 along the ground's normal.</summary>
    [Designer] internal FloatDataReference m_GroundInfluence = 0.25f;

    public override bool ignorePlatformMove => true;

    /// <summary>The character's up, tilted by the ground. In the air there is no ground to weaken the jump.</summary>
    protected Vector3 tiltedUp => characterController.isGrounded
        ? Vector3.Slerp(characterController.up, characterController.groundNormal, m_GroundInfluence.value)
        : characterController.up;
}
