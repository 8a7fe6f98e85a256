using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A state that works out a velocity, and moves by that in each step.</summary>
public abstract class VelocityState : MotionGraphState
{
    /// <summary>Inputs, rates and speeds below this count as none.</summary>
    protected const float k_TinyValue = 0.001f;

    protected static readonly VeskSerializationKey k_VelocityKey = new("velocity");
    protected static readonly VeskSerializationKey k_CompletedKey = new("completed");

    /// <summary>In the world; zero once the state is left.</summary>
    protected Vector3 m_OutVelocity;

    /// <summary>False again once the state is left.</summary>
    protected bool m_Completed;

    public override Vector3 moveVector => m_OutVelocity * Clock.frameTime;

    public override bool completed => m_Completed;

    public override void OnExit()
    {
        base.OnExit();
        m_OutVelocity = Vector3.Zero;
        m_Completed = false;
    }

    /// <summary>The seconds of smoothing that a damping of 0..1 stands for.</summary>
    protected static float SmoothTimeOf(float damping) => Maths.Lerp(0.05f, 0.25f, damping);

    /// <summary>Raises a vector that points into the ground until it runs along it, which lengthens it.</summary>
    protected Vector3 LiftOntoGround(Vector3 vector)
    {
        if (!characterController.isGrounded)
            return vector;

        float rise = MotionInput.GetRiseOntoPlane(
            vector, characterController.groundSurfaceNormal, characterController.up);
        return rise > k_TinyValue ? vector + characterController.up * rise : vector;
    }

    /// <summary>A vector less its part along the character's up.</summary>
    protected Vector3 Level(Vector3 vector) => Vector3.ProjectOnPlane(vector, characterController.up);
}
