using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>
/// Gives a creature a store, of food say, that runs down; when it is low, the creature goes gathering.
/// </summary>
public sealed class ZelvikAINeedsSystem : CreatureComponent
{
    private const float k_StartDelay = 0.1f, k_SearchInterval = 10f, k_SecondsPerUnit = 0.95f;

    /// <summary>Raised for each unit that it gathers.</summary>
    [Designer] public DesignerEvent GatherEvent = new();

    /// <summary>The layers of the things that it gathers from.</summary>
    [Designer] public LayerMask SearchLayerMask;

    /// <summary>Metres within which it looks for them, and within which it strays meanwhile.</summary>
    [Designer] public int SearchRadius = 50, WanderRadius = 50;

    /// <summary>The most such places that it remembers.</summary>
    [Designer] public int MaxWaypoints = 5;

    /// <summary>Every so many seconds it uses up so many units.</summary>
    [Designer] public int UpdateResourcesFrequency = 5, ResourceUsage = 1;

    /// <summary>The units that it has.</summary>
    [Designer] public int CurrentResourcesLevel = 20;

    /// <summary>The levels at which it starts and stops gathering.</summary>
    [Designer] public int ResourcesLowThreshold, ResourcesFullThreshold = 30;

    /// <summary>About the units that it gathers in a second.</summary>
    [Designer] public float ResourceRefillMultiplier = 1f;

    /// <summary>Whether it can starve.</summary>
    [Designer] public YesOrNo DepletedResourcesKillsAI;

    /// <summary>How long that takes, once it has nothing.</summary>
    [Designer] public int SecondsNeededForDeath = 60;

    /// <summary>Its idles while it gathers, and otherwise.</summary>
    [Designer] public int GatherResourceAnimationIndex = 1, IdleAnimationIndex = 1;

    private readonly List<Collider> m_DetectedWaypointObjects = [];
    private float m_UpdateNeedsTimer, m_SecondsNeededForDeathTimer;

    private bool isGathering => ai.WanderTypeRef == WanderType.Waypoints;

    private ZelvikAIEventsManager commands => ai.ZelvikEventsManagerComponent;

    protected override void OnStart()
    {
        ai.WanderTypeRef = WanderType.Stationary;
        ai.WanderRadius = WanderRadius;
        ai.WaypointsList.Clear();
        commands.OverrideIdleAnimation(IdleAnimationIndex);
        if (CurrentResourcesLevel > ResourcesLowThreshold)
            WanderFromHere();
        else
            CallAfter(k_StartDelay, SearchForResources);

        CallRepeatedly(k_StartDelay, UpdateResourcesFrequency, Consume);
    }

    protected override void OnFrame()
    {
        if (ai.IsDead)
            return;

        var agent = ai.m_NavMeshAgent;
        if (isGathering && !ai.inCombat && agent.enabled && agent.distanceLeft <= ai.StoppingDistance)
            Gather();

        bool isStarving = DepletedResourcesKillsAI == YesOrNo.Yes && CurrentResourcesLevel <= 0;
        m_SecondsNeededForDeathTimer = isStarving ? m_SecondsNeededForDeathTimer + Clock.frameTime : 0f;
        if (isStarving && m_SecondsNeededForDeathTimer >= SecondsNeededForDeath)
            commands.KillAI();
    }

    private void Consume()
    {
        if (ai.inCombat || ai.IsDead || isGathering)
            return;

        CurrentResourcesLevel -= ResourceUsage;
        if (CurrentResourcesLevel <= ResourcesLowThreshold)
            SearchForResources();
    }

    private void SearchForResources()
    {
        CancelCalls(SearchForResources);
        var places = ai.WaypointsList;
        Surroundings.Find(transform.position, SearchRadius, SearchLayerMask, m_DetectedWaypointObjects);
        foreach (var source in m_DetectedWaypointObjects)
        {
            if (places.Count < MaxWaypoints && !places.Contains(source.transform.position))
                places.Add(source.transform.position);
        }

        ai.m_NavMeshAgent.brakes = false;
        ai.m_NavMeshAgent.ClearPath();
        commands.OverrideIdleAnimation(GatherResourceAnimationIndex);
        if (places.Count == 0)
        {
            CallAfter(k_SearchInterval, SearchForResources);
            return;
        }

        (ai.WanderTypeRef, ai.WaypointTypeRef) = (WanderType.Waypoints, WaypointType.Random);
        ai.wandering.BeginRoute();
    }

    private void Gather()
    {
        if ((m_UpdateNeedsTimer += Clock.frameTime * ResourceRefillMultiplier) < k_SecondsPerUnit)
            return;

        m_UpdateNeedsTimer = 0f;
        CurrentResourcesLevel++;
        ai.AIAnimator.Set(Cue.IdleActive, true);
        GatherEvent.Invoke();
        if (CurrentResourcesLevel < ResourcesFullThreshold)
            return;

        commands.OverrideIdleAnimation(IdleAnimationIndex);
        WanderFromHere();
    }

    private void WanderFromHere() => commands.SetDynamicWanderPosition(transform);
}
