namespace ZelvikAI.Utility;

/// <summary>
/// Steers a wandering creature round what stands in its way and is not baked into the walkable ground.
/// </summary>
internal sealed class ObstacleAvoidance(ZelvikAISystem ai)
{
    private bool AvoidanceTrigger;
    private float AvoidanceTimer;

    private float AvoidanceSeconds => ai.CurrentMovementState == MovementState.Run ? 0.75f : 1f;

    public void Steer()
    {
        if ((AvoidanceTimer += Clock.frameTime) <= AvoidanceSeconds)
            return;

        float foresight = 2f * ai.StoppingDistance + 1f;
        if (ai.IsMoving && ai.Feel(ai.eye, ai.transform.forward, foresight, ai.AIAvoidanceLayerMask, out var hit))
        {
            float side = Rng.Value() < 0.5f ? -1f : 1f;
            Vector3 TargetDestination =
                hit.transform.position + hit.transform.right * side * (ai.StoppingDistance + 1f);
            ai.m_NavMeshAgent.destination = TargetDestination;
            (AvoidanceTrigger, AvoidanceTimer) = (true, 0f);
        }
        else if (AvoidanceTrigger)
        {
            AvoidanceTrigger = false;
            ai.m_NavMeshAgent.destination = ai.wandering.goal;
        }
    }
}
