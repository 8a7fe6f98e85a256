namespace ZelvikAI;

/// <summary>A component that stands beside a creature's <see cref="ZelvikAISystem"/>, or somewhere below it.</summary>
public abstract class CreatureComponent : Component
{
    /// <summary>
    /// Found at first use, since a creature sets its components up before they have had calls of their own.
    /// </summary>
    public ZelvikAISystem ZelvikComponent => field ??= GetInParents<ZelvikAISystem>(includeInactive: true)
        ?? throw new InvalidOperationException($"{path} is not part of a creature.");

    private protected ZelvikAISystem ai => ZelvikComponent;
}
