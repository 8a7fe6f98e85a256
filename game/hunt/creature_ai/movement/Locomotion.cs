namespace ZelvikAI;

/// <summary>Sets a creature's pace, and tells its animator how it is moving.</summary>
internal sealed class Locomotion(ZelvikAISystem ai)
{
    // Metres a second. An agent turns only while it is under way, so turning on the spot is a crawl.
    private const float k_TurningCrawl = 0.05f, k_SlowestMove = 0.1f;

    public bool hasArrived => agent.distanceLeft <= agent.stoppingDistance;

    private NavigationAgent agent => ai.m_NavMeshAgent;

    private bool mustStand => ai.Attacking || ai.GettingHit || ai.EmoteAnimationActive || ai.weapons.isSwitching
        || ai.animations.IsPlanted(ai.CurrentAnimationClip);

    private float pace => mustStand ? 0f
        : ai.backup.BackingUp ? ai.WalkBackwardsSpeed
        : ai.CurrentMovementState == MovementState.Run ? ai.RunSpeed : ai.WalkSpeed;

    public void MoveAINavMesh() => Move(byClips: false);

    /// <summary>The agent only steers; the clips that its speed chooses carry the body.</summary>
    public void MoveAIRootMotion() => Move(byClips: true);

    public void Halt()
    {
        agent.ClearPath();
        ai.IsMoving = false;
        ai.AIAnimator.Set(Cue.Speed, 0f);
    }

    private void Move(bool byClips)
    {
        Vector3 wanted = agent.wantedVelocity;
        Vector3 local = ai.transform.DirectionToLocal(wanted);
        float heading = wanted == Vector3.Zero ? 0f : MathF.Atan2(local.X, local.Z) * Maths.k_RadiansToDegrees;
        ai.AIAnimator.Ease(Cue.Speed, wanted.Length(), ai.DirectionDampTime);
        ai.AIAnimator.Ease(Cue.Direction, heading, ai.DirectionDampTime);
        if (ai.AIAgentActive)
        {
            ai.AIAnimator.movesRoot = byClips;
            TurnBeforeWalking(heading);
            agent.speed = ai.IsTurning ? MathF.Min(k_TurningCrawl, pace) : pace;
        }

        ai.stance.AlignAIMoving(isMoving: wanted.Length() > k_SlowestMove);
    }

    /// <summary>At ease, a creature faces its way before it sets off.</summary>
    private void TurnBeforeWalking(float heading)
    {
        bool wasTurning = ai.IsTurning;
        ai.IsTurning = !ai.inCombat && !ai.isFollower && !agent.isHalted && !hasArrived
            && ai.DestinationAngle() >= ai.TurnAngle;
        if (ai.IsTurning || wasTurning)
            ai.stance.ShowTurn(ai.IsTurning ? heading : 0f);

        agent.turnSpeed = ai.IsTurning ? ai.StationaryTurningSpeedCombat : ai.AgentTurnSpeed;
    }
}
