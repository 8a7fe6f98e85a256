/*
 * Turns the ground-tilted up vector towards the input at a fixed speed; the inherited Launch adds
 * the result, substitutes it, or has Raise merge it per axis.
 */
using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Jumps at one speed, leaning towards the input.</summary>
[MotionGraphElement("Instant/Jump (Directional)", "Jump Directional")]
public sealed class JumpDirectionState : DirectionalJumpState
{
    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_JumpSpeed = 1f;

    /// <summary>Degrees of lean at full input.</summary>
    [Designer] internal FloatDataReference m_MaxJumpAngle = 60f;

    protected override Vector3 GetJump()
    {
        var jump = tiltedUp * m_JumpSpeed.value;
        if (controller.inputMoveScale <= k_TinyValue)
            return jump;

        var input = controller.inputMoveDirection;
        // Level and at right angles to the input: forward input (0, 1) gives the character's local
        // x.
        var axis = controller.localTransform.DirectionToWorld(new Vector3(input.Y, 0f, -input.X));
        // Half input at 60 degrees leans 30; turning leaves the jump's speed unchanged.
        return Quaternion.FromAngleAxis(m_MaxJumpAngle.value * controller.inputMoveScale, axis) * jump;
    }

    /// <summary>Each of the world's axes is raised by itself.</summary>
    protected override Vector3 Raise(Vector3 velocity, Vector3 jump)
    {
        var direction = jump.normalised;
        for (int axis = 0; axis < 3; axis++)
        {
            // Jump (3, 4, 0) turns velocity (5, -2, 1) into (5, 4, 1); an axis the jump barely
            // uses is left alone.
            if (direction[axis] > k_TinyValue)
                velocity[axis] = MathF.Max(velocity[axis], jump[axis]);
            else if (direction[axis] < -k_TinyValue)
                velocity[axis] = MathF.Min(velocity[axis], jump[axis]);
        }

        return velocity;
    }
}
