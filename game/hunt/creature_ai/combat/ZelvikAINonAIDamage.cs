namespace ZelvikAI;

/// <summary>The health of a target that is neither a creature nor the player.</summary>
public sealed class ZelvikAINonAIDamage : Component
{
    private const float k_SearchDelay = 0.75f;

    /// <summary>At 0 it stops being a target.</summary>
    [Designer] public int Health = 50;

    /// <summary>The names of the abilities that are hurting it over time.</summary>
    public List<string> ActiveEffects { get; } = [];

    /// <summary>The creature that dealt the killing blow.</summary>
    public ZelvikAISystem? ZelvikComponent { get => field.OrNone(); private set; }

    /// <param name="Target">The attacking creature.</param>
    public void SendNonAIDamage(int DamageAmount, Transform? Target, bool CriticalHit = false)
    {
        DefaultDamage(DamageAmount, Target);
        CombatTextSystem.Instance?.CreateCombatText(
            DamageAmount, Victim.MiddleOf(transform), CriticalHit, false, false);
    }

    /// <inheritdoc cref="SendNonAIDamage"/>
    public void DefaultDamage(int DamageAmount, Transform? Target)
    {
        Health -= DamageAmount;
        if (Health > 0)
            return;

        Log.Info("The Non-AI Target has died.", this);
        sceneObject.layer = 0;
        sceneObject.tag = "Untagged";
        ZelvikComponent = Target.OrNone()?.Get<ZelvikAISystem>();
        ZelvikComponent?.CallAfter(k_SearchDelay, ZelvikComponent.ZelvikDetectionComponent.SearchForNextTarget);
    }
}
