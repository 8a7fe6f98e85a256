using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// A state that sets the velocity once, in its first step, and has then completed. It repeats that move, without
/// gravity, for as long as it stays current: the graph must leave it on completion.
/// </summary>
public abstract class InstantState : VelocityState
{
    protected static readonly VeskSerializationKey k_CompletedKey = new("completed");

    protected bool m_Completed;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override bool ignorePlatformMove => true;

    public override bool completed => m_Completed;

    public override void OnEnter()
    {
        m_Completed = false;
        base.OnEnter();
    }

    public override void OnExit()
    {
        m_Completed = false;
        base.OnExit();
    }

    public override void Update()
    {
        base.Update();
        if (m_Completed)
            return;

        m_OutVelocity = Launch(characterController.velocity);
        m_Completed = true;
    }

    /// <summary>The velocity to leave with, given the present one.</summary>
    protected abstract Vector3 Launch(Vector3 velocity);
}
