namespace Highseat.Engine;

/// <summary>Holds a key down for as long as it is pressed.</summary>
public sealed class UiKeyButton : UiTouchControl
{
    /// <summary>The key that the game sees.</summary>
    [Designer] public Key key;

    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        InputFeed.onScreenKeys.Report(key, isInteractable);
    }

    protected override void LetGo() => InputFeed.onScreenKeys.Report(key, isDown: false);
}
