namespace ZelvikAI.Utility;

/// <summary>The timer of the effects that a scene's events spawn.</summary>
public sealed class ZelvikAIProjectileTimeout : DespawnTimer
{
    /// <summary>How long it stays.</summary>
    [Designer] public float TimeoutSeconds = 3f;

    protected override float lifetime => TimeoutSeconds;
}
