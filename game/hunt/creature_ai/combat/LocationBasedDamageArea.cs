using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>One limb of a creature with <see cref="LocationBasedDamage"/>.</summary>
public sealed class LocationBasedDamageArea : CreatureComponent
{
    /// <summary>The factor on what hits it.</summary>
    [Designer] public float DamageMultiplier = 1f;

    /// <inheritdoc cref="ZelvikAISystem.Damage"/>
    public void DamageArea(
        int DamageAmount,
        TargetType? TypeOfTarget = null,
        Transform? AttackerTransform = null,
        int RagdollForce = 100,
        bool CriticalHit = false) =>
        ai.Damage(
            Maths.RoundToInt(DamageAmount * DamageMultiplier),
            TypeOfTarget,
            AttackerTransform,
            RagdollForce,
            CriticalHit);

    /// <summary>Shows the effect of the coming hit here, instead of in the middle of the creature.</summary>
    public void CreateImpactEffect(Vector3 ImpactPosition)
    {
        if (ai.health.bloodEffect is not { } effect)
            return;

        ZelvikAIObjectPool.SpawnEffect(effect, ImpactPosition, ai.transform.rotation, ai.BloodEffectTimeoutSeconds)
            .transform.SetParent(transform);
        ai.health.LBDImpactPosition = ImpactPosition;
    }
}
