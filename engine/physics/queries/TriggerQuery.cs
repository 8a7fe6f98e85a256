namespace Highseat.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>As <see cref="Physics.queriesSeeTriggers"/> says.</summary>
    Default,
    Ignore,
    Include,
}
