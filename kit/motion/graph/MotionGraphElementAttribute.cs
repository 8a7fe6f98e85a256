namespace VeskFPS.CharacterMotion;

/// <summary>An element class's entry in the catalogue that graphs are authored from.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MotionGraphElementAttribute(string menuPath, string defaultName) : Attribute
{
    public string menuPath { get; } = menuPath;

    /// <summary>What an element is called unless its author names it.</summary>
    public string defaultName { get; } = defaultName;
}
