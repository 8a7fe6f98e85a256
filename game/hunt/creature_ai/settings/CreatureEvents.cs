namespace ZelvikAI;

/// <summary>What happens to a creature, for a scene to be wired to.</summary>
public sealed class CreatureEvents
{
    /// <summary>Its first frame.</summary>
    [Designer] public DesignerEvent OnStartEvent = new();

    /// <summary>It has been reset for a new life.</summary>
    [Designer] public DesignerEvent OnEnabledEvent = new();

    /// <summary>It has come to its destination, or to the end of its route.</summary>
    [Designer] public DesignerEvent ReachedDestinationEvent = new();

    /// <summary>The player has come near, for the first time or after a while away.</summary>
    [Designer] public DesignerEvent OnPlayerDetectionEvent = new();

    /// <summary>It has taken on a target.</summary>
    [Designer] public DesignerEvent OnStartCombatEvent = new();

    /// <summary>It has taken fright.</summary>
    [Designer] public DesignerEvent OnFleeEvent = new();

    /// <summary>An attack begins, and ends.</summary>
    [Designer] public DesignerEvent OnAttackEvent = new(), OnAttackEndEvent = new();

    /// <summary>It has hurt its target, and done so critically.</summary>
    [Designer] public DesignerEvent OnDoDamageEvent = new(), OnCriticalHitEvent = new();

    /// <summary>Its target has died.</summary>
    [Designer] public DesignerEvent OnKillTargetEvent = new();

    /// <summary>It has taken a hit that it did not block.</summary>
    [Designer] public DesignerEvent DamageEvent = new();

    /// <summary>It has healed itself.</summary>
    [Designer] public DesignerEvent OnHealEvent = new();

    /// <summary>It has died.</summary>
    [Designer] public DesignerEvent DeathEvent = new();
}
