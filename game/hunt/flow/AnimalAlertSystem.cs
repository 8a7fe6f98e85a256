using ZelvikAI;

/// <summary>
/// A shot wakes the whole hunting ground: every animal notices the hunter, and the brave ones come for them.
/// </summary>
public sealed class AnimalAlertSystem : Component
{
    private const int k_DetectionRadius = 100;
    private const int k_ChaseDistance = 110;

    // Added to each blow on the hunter once he has fired: any one of them is then the end of the hunt, which is its
    // danger, and his answer is to shoot a charger before it arrives.
    private const int k_ExtraDamage = 100;

    /// <summary>Seconds from the shot to the chase.</summary>
    [Designer] internal float waitTime = 2f;

    private ZelvikAISystem[] m_Alerted = [];

    /// <summary>The first one created, for as long as it exists.</summary>
    public static AnimalAlertSystem? instance { get => field.OrNone(); private set; }

    public void AlertAllAnimals(SceneObject player)
    {
        Vector3 origin = player.transform.position;
        m_Alerted =
            [.. Scenes.FindAll<ZelvikAISystem>().OrderBy(ai => Vector3.Distance(ai.transform.position, origin))];
        foreach (ZelvikAISystem ai in m_Alerted)
        {
            ai.DetectionRadius = ai.ExpandedDetectionRadius = ai.StartingDetectionRadius = k_DetectionRadius;
            player.GetOrAdd<ZelvikAIPlayerDamage>().damageMultiplier = k_ExtraDamage;
            StartRoutine(TowardPlayer(ai, player));
        }
    }

    /// <summary>Switches off the animals that the last shot alerted.</summary>
    public void CalmDownAllAnimals()
    {
        foreach (ZelvikAISystem ai in m_Alerted)
            ai.OrNone()?.enabled = false;
    }

    public IEnumerator<Wait> TowardPlayer(ZelvikAISystem ai, SceneObject player)
    {
        yield return Wait.Seconds(waitTime);
        if (!ai.Exists() || !player.Exists() || ai.IsDead || ai.ConfidenceRef == ConfidenceType.Coward)
            yield break;

        ai.StartingChaseDistance = ai.MaxChaseDistance = k_ChaseDistance;
        ai.ZelvikDetectionComponent.DetectTarget(player);
    }

    protected override void OnCreate() => instance ??= this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnDisable() => StopAllRoutines();
}
