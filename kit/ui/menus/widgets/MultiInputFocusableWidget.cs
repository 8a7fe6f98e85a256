namespace VeskFPS.Samples;

/// <summary>A widget that submitting focusses, so that left and right edit it. Submitting again lets go.</summary>
public abstract class MultiInputFocusableWidget : MultiInputWidget
{
    public override void OnSubmit()
    {
        if (isFocussed)
        {
            RemoveFocus();
            PlayAudio(MenuAudio.ClickValid);
        }
        else if (widgetState == WidgetState.Highlighted)
        {
            currentlyFocussed = this;
            widgetState = WidgetState.Focussed;
            PlayAudio(MenuAudio.ClickValid);
        }
    }

    public override void OnRelease(UiPointer pointer)
    {
        base.OnRelease(pointer);
        RemoveFocus();
    }
}
