namespace ZelvikAI.Utility;

/// <summary>Marks an instance with the pool that it goes back to.</summary>
public sealed class PoolMember : Component
{
    internal Pool? myPool { get; set; }
}
