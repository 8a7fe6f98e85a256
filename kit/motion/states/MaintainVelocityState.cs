namespace VeskFPS.CharacterMotion.States;

/// <summary>Keeps the velocity that the character entered with.</summary>
[MotionGraphElement("Misc/Maintain Velocity", "MaintainVelocity")]
public sealed class MaintainVelocityState : VelocityState
{
    /// <summary>Whether the character is pulled down to stay on the ground.</summary>
    [Designer] internal bool m_GroundSnapping;

    /// <summary>Whether gravity is added to each move.</summary>
    [Designer] internal bool m_ApplyGravity;

    /// <summary>Whether it would rather not be carried by platforms.</summary>
    [Designer] internal bool m_IgnorePlatforms = true;

    public override bool applyGravity => m_ApplyGravity;

    public override bool applyGroundingForce => m_GroundSnapping;

    public override bool ignorePlatformMove => m_IgnorePlatforms;

    public override void OnEnter()
    {
        base.OnEnter();
        m_OutVelocity = characterController.velocity;
    }
}
