namespace ZelvikAI;

/// <summary>A creature's target, whichever of the three kinds it is.</summary>
internal readonly record struct Victim(Transform transform, TargetType type)
{
    /// <summary>None for the player and for a thing.</summary>
    public ZelvikAISystem? creature => type == TargetType.AI ? transform.Get<ZelvikAISystem>() : null;

    /// <summary>Where blows and projectiles are aimed.</summary>
    public Vector3 hitPoint => creature?.HitPointTransform.position ?? MiddleOf(transform);

    /// <summary>A player who has died still counts, until the character is destroyed.</summary>
    public bool isGone => !transform.Exists() || creature is { IsDead: true }
        || (type == TargetType.NonAITarget && transform.Get<ZelvikAINonAIDamage>() is { Health: <= 0 });

    /// <summary>The names of the abilities that are hurting it over time.</summary>
    public List<string> activeEffects =>
        creature?.ActiveEffects ?? (type == TargetType.Player ? player.ActiveEffects : thing.ActiveEffects);

    private ZelvikAIPlayerDamage player => transform.sceneObject.GetOrAdd<ZelvikAIPlayerDamage>();

    private ZelvikAINonAIDamage thing => transform.sceneObject.GetOrAdd<ZelvikAINonAIDamage>();

    /// <summary>Takes a thing's vertical scale for its height.</summary>
    public static Vector3 MiddleOf(Transform thing) => thing.position + Vector3.Up * (thing.localScale.Y / 2f);

    /// <param name="area">The part of a creature that was hit, if it tells its parts apart.</param>
    public void Hurt(int amount, ZelvikAISystem attacker, bool critical, LocationBasedDamageArea? area = null)
    {
        if (area is not null)
            area.DamageArea(amount, TargetType.AI, attacker.transform, attacker.SentRagdollForceAmount, critical);
        else if (creature is { } other)
            other.Damage(amount, TargetType.AI, attacker.transform, attacker.SentRagdollForceAmount, critical);
        else if (type == TargetType.Player)
            player.SendPlayerDamage(amount, attacker.transform, attacker, critical);
        else
            thing.SendNonAIDamage(amount, attacker.transform, critical);
    }
}
