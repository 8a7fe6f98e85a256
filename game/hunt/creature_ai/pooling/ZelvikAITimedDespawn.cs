namespace ZelvikAI.Utility;

/// <summary>The timer of the effects that the pool spawns.</summary>
public sealed class ZelvikAITimedDespawn : DespawnTimer
{
    /// <summary>How long it stays.</summary>
    [Designer] public float SecondsToDespawn = 3f;

    protected override float lifetime => SecondsToDespawn;
}
