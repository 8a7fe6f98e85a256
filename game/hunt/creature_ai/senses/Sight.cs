namespace ZelvikAI.Utility;

/// <summary>What a creature can see: enemies that come into view, and whether its target is behind something.</summary>
internal sealed class Sight(ZelvikAISystem ai)
{
    // Seconds that a ranged creature puts up with another creature in its line of fire.
    private const float k_Patience = 2.5f;

    private float ObstructionDetectionUpdateTimer;
    private float m_ObstructedFor;

    /// <summary>The enemies that are near enough to be seen, should they come into view.</summary>
    public List<Transform> LineOfSightTargets { get; } = [];

    /// <summary>True also until it has first looked.</summary>
    public bool TargetObstructed { get; private set; } = true;

    public SceneObject? CurrentObstruction { get => field.OrNone(); private set; }

    private float ObstructionDetectionUpdateSeconds => ai.ObstructionDetectionQualityRef switch
    {
        ObstructionDetectionQuality.Low => 0.6f,
        ObstructionDetectionQuality.Medium => 0.3f,
        _ => 0.1f,
    };

    private ZelvikAIDetection detection => ai.ZelvikDetectionComponent;

    public void WatchFor(Transform enemy)
    {
        if (!LineOfSightTargets.Contains(enemy))
            LineOfSightTargets.Add(enemy);
    }

    public void LookOut()
    {
        if (ai.CurrentDetectionRef != CurrentDetection.Alert || ai.CurrentHealth < 1)
            return;

        for (int i = 0; i < LineOfSightTargets.Count && ai.CurrentTarget is null; i++)
        {
            if (LineOfSightTargets[i].OrNone() is { } enemy && LookTowards(enemy) is { } seen
                && ai.factions.EnemyKindOf(seen.sceneObject) is { } kind)
            {
                detection.SetTargetType(seen, kind);
                detection.SetLineOfSightTarget(seen);
            }
        }
    }

    public void WatchForObstructions()
    {
        ObstructionDetectionUpdateTimer += Clock.frameTime;
        if (ai.IsTurning || ObstructionDetectionUpdateTimer < ObstructionDetectionUpdateSeconds)
            return;

        ObstructionDetectionUpdateTimer = 0f;
        CheckForObstructions();
    }

    public void CheckForObstructions()
    {
        if (ai.victim is not { } victim)
            return;

        // No farther than the target: what is behind it is not in the way.
        Vector3 aim = victim.hitPoint + Vector3.Up * (victim.type == TargetType.AI ? 0f : ai.PlayerYOffset);
        float length = Vector3.Distance(ai.eye, aim);
        TargetObstructed = Look(aim - ai.eye, length, ai.ObstructionDetectionLayerMask, out var hit)
            && !hit.collider.transform.IsWithin(victim.transform);
        if (!TargetObstructed)
            return;

        var obstruction = hit.collider.sceneObject;
        if (obstruction != CurrentObstruction && !ai.DeathDelayActive && ai.Debugs(ai.DebugLogObstructionsEnabled))
            Log.Info(ai.Remark("Current Obstruction", obstruction.name), ai);

        CurrentObstruction = obstruction;
        if (obstruction.tag != ai.ZelvikTag && obstruction.tag != ai.PlayerTag)
            CloseIn(victim.transform);
    }

    /// <summary>A ranged creature with another in its line of fire takes on that one, or else any.</summary>
    public void ReconsiderObstructedTarget()
    {
        if (!TargetObstructed || !ai.isRanged || !ai.inCombat)
        {
            m_ObstructedFor = 0f;
            return;
        }

        if (CurrentObstruction is not { } other || other.tag != ai.ZelvikTag
            || (m_ObstructedFor += Clock.frameTime) < k_Patience)
            return;

        m_ObstructedFor = 0f;
        if (ai.factions.EnemyKindOf(other) is not null)
            detection.SearchForTarget();
        else
            detection.SearchAtRandom();
    }

    /// <summary>What it sees when it looks that way, if that is within its field of view.</summary>
    private Transform? LookTowards(Transform enemy)
    {
        Vector3 TargetDirection = Victim.MiddleOf(enemy) - ai.eye;
        if (Vector3.Angle(TargetDirection with { Y = 0f }, ai.transform.forward) >= ai.fieldOfViewAngle / 2f
            || !Look(TargetDirection, ai.DetectionRadius, LayerMask.All, out var hit))
            return null;

        return hit.collider.transform.IsWithin(enemy) ? enemy : hit.transform;
    }

    private bool Look(Vector3 direction, float length, LayerMask layers, out Hit hit)
    {
        if (ai.Debugs(ai.DrawRaycastsEnabled))
            DebugLines.Draw(ai.eye, ai.eye + direction, Colour.White, ObstructionDetectionUpdateSeconds);

        return ai.Feel(ai.eye, direction, length, layers, out hit);
    }

    private void CloseIn(Transform target)
    {
        var agent = ai.m_NavMeshAgent;
        if (!ai.isRanged || ai.TargetObstructedActionRef != TargetObstructedAction.MoveCloserImmediately
            || agent.stoppingDistance <= ai.StoppingDistance || ai.IsTurning || ai.Attacking)
            return;

        agent.destination = target.position;
        if (agent.hasPath)
            agent.stoppingDistance = ai.StoppingDistance;
    }
}
