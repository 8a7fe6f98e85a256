namespace VeskFPS.CharacterMotion.States;

/// <summary>A jump that the movement input aims.</summary>
public abstract class DirectionalJumpState : JumpStateBase
{
    /// <summary>What becomes of the velocity that the character has.</summary>
    [Designer] internal VelocityMode m_VelocityMode = VelocityMode.Minimum;

    public enum VelocityMode
    {
        /// <summary>The jump is added to it.</summary>
        Additive,

        /// <summary>The jump replaces it.</summary>
        Absolute,

        /// <summary>It is raised to the jump where it falls short.</summary>
        Minimum,
    }

    protected sealed override Vector3 Launch(Vector3 velocity) => m_VelocityMode switch
    {
        VelocityMode.Additive => velocity + GetJump(),
        VelocityMode.Absolute => GetJump(),
        _ => Raise(velocity, GetJump()),
    };

    /// <summary>The velocity of a jump from rest.</summary>
    protected abstract Vector3 GetJump();

    protected abstract Vector3 Raise(Vector3 velocity, Vector3 jump);
}
