using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Jumps at one speed upwards and another along the input, however far that is pushed.</summary>
[MotionGraphElement("Instant/Jump (Directional V2)", "Jump Directional")]
public sealed class JumpDirectionV2State : DirectionalJumpState
{
    /// <summary>Metres per second along the input.</summary>
    [Designer] internal FloatDataReference m_HorizontalSpeed = 1f;

    /// <summary>Metres per second upwards.</summary>
    [Designer] internal FloatDataReference m_VerticalSpeed = 1f;

    protected override Vector3 GetJump()
    {
        var jump = Vector3.Up * m_VerticalSpeed.value + controller.worldInputDirection * m_HorizontalSpeed.value;
        if (m_GroundInfluence.value <= k_TinyValue || !characterController.isGrounded)
            return jump;

        var ontoGround = Quaternion.FromTo(characterController.up, characterController.groundNormal);
        return Quaternion.LerpClamped(Quaternion.Identity, ontoGround, m_GroundInfluence.value) * jump;
    }

    /// <summary>The vertical part is always added; only the level part is a minimum.</summary>
    protected override Vector3 Raise(Vector3 velocity, Vector3 jump)
    {
        var vertical = Vector3.Project(jump, characterController.up);
        var level = jump - vertical;
        float shortfall = level.Length() - Vector3.Dot(level.normalised, velocity);
        return velocity + vertical + level.normalised * MathF.Max(shortfall, 0f);
    }
}
