namespace ZelvikAI;

public enum AbilityKind { Damage, Support, Summon }

public enum AbilityTiming { Instant, OverTime }

/// <summary>Something that a ranged creature casts: a projectile, a cure for itself, or a call for help.</summary>
public sealed class ZelvikAIAbility : DataAsset
{
    /// <summary>Tells its lingering effect from those of others.</summary>
    [Designer] public string AbilityName = "New Ability";

    /// <summary>For a game that lists abilities.</summary>
    [Designer] public string AbilityDescription = "Ability Description";

    /// <summary>Likewise.</summary>
    [Designer] public Sprite? AbilityIcon;

    /// <summary>Whether such a list is meant to use that icon.</summary>
    [Designer] public YesOrNo UseCustomAbilityIcon;

    /// <summary>The seconds that such a list gives; the creature's attack speed is what counts.</summary>
    [Designer] public int AbilityCooldown = 10;

    /// <summary>What it does.</summary>
    [Designer] public AbilityKind AbilityType;

    /// <summary>Whether its damage, or its cure, comes all at once.</summary>
    [Designer] public AbilityTiming DamageType, SupportType;

    /// <summary>Seconds that damage or a cure over time goes on, and that a summoned creature lives.</summary>
    [Designer] public int AbilityLength = 8;

    /// <summary>Damage that comes at once.</summary>
    [Designer] public int AbilityDamage = 5;

    /// <summary>Damage over time: on the hit, and at each tick after it.</summary>
    [Designer] public int AbilityImpactDamage = 5, AbilityDamagePerIncrement = 5;

    /// <summary>Seconds between two ticks.</summary>
    [Designer] public float AbilityDamageIncrement = 1f;

    /// <summary>Whether a target can suffer it several times at once.</summary>
    [Designer] public YesOrNo AbilityStacksRef;

    /// <summary>Whether damage that comes at once can be critical.</summary>
    [Designer] public YesOrNo UseCriticalHits;

    /// <summary>The per cent of hits that are, and the range of their factor.</summary>
    [Designer] public float CriticalHitOdds = 6.25f, CriticalHitMultiplierMin = 1.1f, CriticalHitMultiplierMax = 1.3f;

    /// <summary>The health that a cure gives, at once or in each second.</summary>
    [Designer] public int AbilitySupportAmount = 5;

    /// <summary>The templates of the summoned creature, and of what shows where it appears.</summary>
    [Designer] public SceneObject? SummonObject, SummonEffect;

    /// <summary>Metres from the caster within which that is.</summary>
    [Designer] public int SummonRadius = 10;

    /// <summary>Played by the caster.</summary>
    [Designer] public AudioClip? SummonSound;

    /// <summary>How long the effect stays.</summary>
    [Designer] public float SummonEffectTimeoutSeconds = 3f;

    /// <summary>The template of the projectile, or of what shows a cure.</summary>
    [Designer] public SceneObject? AbilityEffect;

    /// <summary>Seconds after which that is taken away, and after which a projectile is whatever else is set.</summary>
    [Designer] public float AbilityEffectTimeoutSeconds = 5f, ProjectileTimeoutSeconds = 6f;

    /// <summary>Metres a second, and the projectile's size.</summary>
    [Designer] public float ProjectileSpeed = 30f, ColliderRadius = 0.05f;

    /// <summary>Seconds that it flies without a hit, and that it stays after one.</summary>
    [Designer] public float TimeoutTime = 4.5f, CollisionTime;

    /// <summary>Whether it follows its target.</summary>
    [Designer] public YesOrNo HeatSeekingRef;

    /// <summary>For how long.</summary>
    [Designer] public float HeatSeekingSeconds = 1f;

    /// <summary>Whether it is aimed beside its target, by the offsets below.</summary>
    [Designer] public YesOrNo UseRandomizedTrajectory;

    /// <summary>Metres, along the caster's axes.</summary>
    [Designer]
    public float TrajectoryXOffsetMin, TrajectoryXOffsetMax, TrajectoryYOffsetMin, TrajectoryYOffsetMax,
        TrajectoryZOffsetMin, TrajectoryZOffsetMax;

    /// <summary>Whether it flies in an arc.</summary>
    [Designer] public YesOrNo UseGravity;

    /// <summary>Whether it stays stuck in what it hits, unless that is a creature.</summary>
    [Designer] public YesOrNo ArrowProjectileRef;

    /// <summary>Which of the effects and sounds below are used.</summary>
    [Designer]
    public YesOrNo UseCastEffect, UseCastSound, EffectOnCollisionRef, SoundOnCollisionRef,
        UseDamageOverTimeEffectRef, UseDamageOverTimeSoundRef;

    /// <summary>The templates shown at the throw, at the hit and at each tick.</summary>
    [Designer] public SceneObject? CastEffect, CollisionEffect, DamageOverTimeEffect;

    /// <summary>How long each stays.</summary>
    [Designer] public float CastEffectTimeoutSeconds = 1f, CollisionTimeout = 3f, DamageOvertimeTimeout = 3f;

    /// <summary>What is heard at those moments.</summary>
    [Designer] public AudioClip? CastSound, ImpactSound, DamageOverTimeSound;

    internal SceneObject? tickEffect => UseDamageOverTimeEffectRef == YesOrNo.Yes ? DamageOverTimeEffect : null;

    internal AudioClip? tickSound => UseDamageOverTimeSoundRef == YesOrNo.Yes ? DamageOverTimeSound : null;

    internal Vector3 DrawTrajectoryOffset() => UseRandomizedTrajectory == YesOrNo.No ? Vector3.Zero : new Vector3(
        Rng.Range(TrajectoryXOffsetMin, TrajectoryXOffsetMax),
        Rng.Range(TrajectoryYOffsetMin, TrajectoryYOffsetMax),
        Rng.Range(TrajectoryZOffsetMin, TrajectoryZOffsetMax));

    internal (int damage, bool isCritical) DrawDamage()
    {
        if (UseCriticalHits == YesOrNo.No || !Dice.IsCritical(CriticalHitOdds))
            return (AbilityDamage, false);

        float factor = MathF.Round(Rng.Range(CriticalHitMultiplierMin, CriticalHitMultiplierMax), 2);
        return (Maths.RoundToInt(AbilityDamage * factor), true);
    }
}
