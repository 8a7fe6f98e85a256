namespace Highseat.Engine;

/// <summary>Marks a static method without parameters that runs once, before the first scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute : Attribute;
