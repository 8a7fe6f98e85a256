namespace Highseat.Engine;

/// <summary>
/// Moves a component's start, step and frame calls before (negative) or after (positive) those of other components.
/// Within one order, calls follow the hierarchy.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
