namespace Highseat.Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class UiColumn : UiStack
{
    protected override int along => 1;
}
