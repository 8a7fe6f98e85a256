namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// A state that sets the velocity once, in its first step, and has then completed. It repeats that move, without
/// gravity, for as long as it stays current: the graph must leave it on completion.
/// </summary>
public abstract class InstantState : VelocityState
{
    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override void Update()
    {
        base.Update();
        m_OutVelocity = m_Completed ? Coast() : Launch(characterController.velocity);
        m_Completed = true;
    }

    /// <summary>The velocity to leave with, given the present one.</summary>
    protected abstract Vector3 Launch(Vector3 velocity);

    /// <summary>The velocity of the steps after the first.</summary>
    protected virtual Vector3 Coast() => m_OutVelocity;
}
