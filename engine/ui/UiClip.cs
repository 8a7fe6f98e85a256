namespace Highseat.Engine;

/// <summary>Hides, from the eye and the pointer, whatever of its children lies outside its rectangle.</summary>
public sealed class UiClip : UiComponent;
