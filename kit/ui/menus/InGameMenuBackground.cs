namespace VeskFPS.Samples;

/// <summary>Lies behind a menu, so that a click on empty space does not leave it without a selected widget.</summary>
public sealed class InGameMenuBackground : UiControl
{
    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        if (MultiInputWidget.lastSelected is { } widget)
            widget.Select();
        else
            GetInParents<BaseMenu>()?.ResetFocus();
    }
}
