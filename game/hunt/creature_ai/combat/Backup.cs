/*
 * Walks a creature straight back from a target that stands too close, while turning it to face
 * that target. CalculateBackupState decides whether to begin and sets BackingUp; from then on
 * BackupState has to run each frame, since it steers, times and ends the retreat. The retreat ends
 * only through Stop, which gives turning back to the agent. SetUp comes first, as it sets the
 * distance and makes the first random draws.
 */
namespace ZelvikAI;

/// <summary>Backs a creature away from a target that has come too close, facing it all the while.</summary>
internal sealed class Backup(ZelvikAISystem ai)
{
    private const float k_WidestAngle = 60f, k_SettleSeconds = 0.5f, k_RestSeconds = 1f;

    // Metres behind it: what it needs to begin, and to go on.
    private const float k_RoomToBegin = 3f, k_LeastRoom = 1f;

    private const float k_Lead = 10f, k_StoppingDistance = 2f, k_ShortestCharge = 3f, k_LongestCharge = 8f;

    private int BackupDistance = 12, BackingUpSeconds;
    private float BackingUpTimer;
    private Vector3 BackupDestination;
    private bool BackupDelayActive;

    public bool BackingUp { get; private set; }

    /// <summary>Drawn at each attack and after each retreat, and held against the odds until the next.</summary>
    public int GeneratedBackupOdds { get; set; }

    private NavigationAgent agent => ai.m_NavMeshAgent;

    /// <summary>
    /// With BackupOdds at 30, a draw of 30 allows a retreat and 31 forbids it until the next draw.
    /// The odds type also waits until the attack timer has passed half a second.
    /// </summary>
    private bool isInclined => ai.BackupTypeRef == BackupType.Instant || (ai.BackupTypeRef == BackupType.Odds
        && GeneratedBackupOdds <= ai.BackupOdds && ai.attack.AttackTimer > k_SettleSeconds);

    /// <summary>
    /// A clear cast counts as endless room, so a caller that needs a length must cap it with
    /// BackupDistance.
    /// </summary>
    private float roomBehind =>
        ai.Feel(ai.eye, -ai.transform.forward, BackupDistance, Physics.k_DefaultLayers, out var hit)
        ? hit.distance
        : float.PositiveInfinity;

    public void SetUp()
    {
        // The cast drops the fraction: a stopping distance of 3.7 gives 3 + 2 = 5.
        BackupDistance = (int)ai.StoppingDistance + 2;
        DrawAnew();
    }

    public void CalculateBackupState()
    {
        if (ai.CurrentTarget is not { } target || BackupDelayActive || !isInclined
            || ai.DistanceFromTarget > ai.TooCloseDistance || ai.TargetAngle() > k_WidestAngle || ai.stance.showsTurn)
            return;

        float room = roomBehind;
        if (room <= k_RoomToBegin)
            return;

        BackingUp = true;
        // Kept as the mark for having gone far enough, because the agent's own destination moves
        // on in BackupState.
        BackupDestination = PointAwayFrom(target, MathF.Min(room, BackupDistance));
        agent.turnsObject = false;
        agent.destination = BackupDestination;
        ai.block.Lower();
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        ai.AIAnimator.ClearTrigger(Cue.Attack);
        ai.AIAnimator.Set(Cue.WalkBackwards, true);
    }

    public void BackupState()
    {
        // An attack during the retreat restarts the count, so BackingUpSeconds runs from the end
        // of the last attack.
        BackingUpTimer = ai.Attacking ? 0f : BackingUpTimer + Clock.frameTime;
        if (ai.CurrentTarget is not { } target)
            return;

        agent.stoppingDistance = k_StoppingDistance;
        // Set anew each frame to ten metres further back, so the agent does not come within its
        // stopping distance and halt.
        agent.destination = PointAwayFrom(target, k_Lead);
        ai.stance.Face(ai.LevelWayTo(target.position), ai.BackupTurningSpeed);

        bool isTimeUp = BackingUpTimer >= BackingUpSeconds;
        // Beginning needs more than three metres and going on needs one; the gap keeps a creature
        // from starting again at once against the same wall.
        if (roomBehind < k_LeastRoom)
            Finish(ai.transform.position);
        else if (isTimeUp || ai.LevelWayTo(BackupDestination).Length() < k_LeastRoom)
            ReturnToFight(target, mayCharge: isTimeUp);
    }

    public void Stop()
    {
        BackingUp = false;
        BackingUpTimer = 0f;
        agent.turnsObject = true;
        ai.AIAnimator.Set(Cue.WalkBackwards, false);
    }

    private void ReturnToFight(Transform target, bool mayCharge)
    {
        Finish(target.position);
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        if (mayCharge && ai.UseRunAttacksRef == UseRunAttacks.Yes
            && ai.DistanceFromTarget is > k_ShortestCharge and < k_LongestCharge)
        {
            ai.attack.StartRunAttack();
            ai.attack.IsRunAttack = true;
        }

        // Must follow Finish, which zeroes the timer: a ranged creature gets a full one instead.
        if (ai.isRanged)
            ai.attack.AttackTimer = ai.AttackSpeed;

        DrawAnew();
        BackupDelayActive = true;
        ai.CallAfter(k_RestSeconds, () => BackupDelayActive = false);
    }

    private void Finish(Vector3 destination)
    {
        Stop();
        ai.attack.AttackTimer = 0f;
        agent.stoppingDistance = ai.AttackDistance;
        agent.destination = destination;
    }

    private void DrawAnew()
    {
        BackingUpSeconds = Dice.Between(ai.BackingUpSecondsMin, ai.BackingUpSecondsMax);
        GeneratedBackupOdds = Dice.Percent();
    }

    private Vector3 PointAwayFrom(Transform target, float distance) =>
        ai.transform.position - ai.LevelWayTo(target.position).normalised * distance;
}
