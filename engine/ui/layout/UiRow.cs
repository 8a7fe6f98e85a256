namespace Highseat.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class UiRow : UiStack
{
    protected override int along => 0;
}
