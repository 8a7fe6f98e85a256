namespace Highseat.Engine;

/// <summary>How early an agent steps aside for others. Even with none, agents never pass through each other.</summary>
public enum Avoidance
{
    None,
    Low,
    Medium,
    Good,
    High,
}
