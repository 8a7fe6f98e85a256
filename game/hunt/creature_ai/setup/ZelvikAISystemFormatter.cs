/*
 * Carries a creature's state to and from a save, under one key for each value. Write stores the
 * numbers, the death flag, any active effects and the references to target and leader. Read puts
 * back the plain values first and decides last between two outcomes: a dead creature goes through
 * RestoreDeath, a living one with a readable target through ResumeFight.
 */
using VeskSaveGames.Serialization;

namespace ZelvikAI;

/// <summary>Saves a creature's health, and whom it fights and follows.</summary>
public sealed class ZelvikAISystemFormatter : VeskSerializationFormatter<ZelvikAISystem>
{
    /// <summary>
    /// These strings name the values inside the save. Rename one and existing saves no longer match
    /// it, so the read skips that value without an error.
    /// </summary>
    private static readonly VeskSerializationKey k_ActiveEffectsKey = new("activeEffects");
    private static readonly VeskSerializationKey k_CurrentHealthKey = new("currentHealth");
    private static readonly VeskSerializationKey k_CurrentDamageKey = new("currentDamage");
    private static readonly VeskSerializationKey k_IsDeadKey = new("isDead");
    private static readonly VeskSerializationKey k_CurrentAggroHitsKey = new("currentAggroHits");
    private static readonly VeskSerializationKey k_CurrentTargetKey = new("currentTarget");
    private static readonly VeskSerializationKey k_CurrentFollowKey = new("currentFollow");

    [RunAtStartup]
    internal static void Register() => VeskSerializationFormatters.RegisterFormatter(new ZelvikAISystemFormatter());

    protected override void Write(IVeskSerializer writer, ZelvikAISystem creature, VeskSerializedSceneObject owner)
    {
        writer.WriteValue(k_CurrentHealthKey, creature.CurrentHealth);
        writer.WriteValue(k_CurrentDamageKey, creature.CurrentDamageAmount);
        writer.WriteValue(k_CurrentAggroHitsKey, creature.health.CurrentAggroHits);
        writer.WriteValue(k_IsDeadKey, creature.IsDead);
        // With no effects the key is left out altogether, so a reader must accept its absence.
        if (creature.ActiveEffects.Count > 0)
            writer.WriteValues(k_ActiveEffectsKey, creature.ActiveEffects);

        writer.WriteTransformReference(k_CurrentTargetKey, creature.CurrentTarget, owner);
        writer.WriteTransformReference(k_CurrentFollowKey, creature.CurrentFollowTarget.OrNone(), owner);
    }

    protected override void Read(IVeskDeserializer reader, ZelvikAISystem creature, VeskSerializedSceneObject owner)
    {
        // A value missing from the save leaves the creature's present one in place, here and in
        // the reads below.
        if (reader.TryReadValue(k_CurrentHealthKey, out int health))
            creature.CurrentHealth = health;
        if (reader.TryReadValue(k_CurrentDamageKey, out int damage))
            creature.CurrentDamageAmount = damage;
        if (reader.TryReadValue(k_CurrentAggroHitsKey, out int aggroHits))
            creature.health.CurrentAggroHits = aggroHits;
        if (reader.TryReadTransformReference(k_CurrentFollowKey, out var leader, owner))
            creature.CurrentFollowTarget = leader;

        reader.TryReadValues(k_ActiveEffectsKey, creature.ActiveEffects);
        reader.TryReadValue(k_IsDeadKey, out bool isDead, creature.IsDead);
        // The target is read only for the living, so a creature saved dead with a target does not
        // take up the fight again.
        if (isDead)
            creature.ZelvikBehaviorsComponent.RestoreDeath();
        else if (reader.TryReadTransformReference(k_CurrentTargetKey, out var target, owner))
            ResumeFight(creature, target);
    }

    // With a target but out of combat, it would neither fight nor ever look for another.
    private static void ResumeFight(ZelvikAISystem creature, Transform target)
    {
        creature.ZelvikDetectionComponent.SetDetectedTarget(target);
        creature.ZelvikDetectionComponent.DetectTargetType(target, OverrideFactionRequirement: true);
        // Only Passive is replaced: a coward becomes Cautious, others Aggressive, and a creature
        // already in another behaviour keeps it.
        if (creature.BehaviorRef == CurrentBehavior.Passive)
            creature.BehaviorRef = creature.isCoward ? CurrentBehavior.Cautious : CurrentBehavior.Aggressive;
    }
}
