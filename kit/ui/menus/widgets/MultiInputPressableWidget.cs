namespace VeskFPS.Samples;

/// <summary>A widget that does one thing, when it is submitted or clicked.</summary>
public abstract class MultiInputPressableWidget : MultiInputWidget, IClickListener
{
    /// <summary>The part that takes clicks; none for all of it.</summary>
    protected virtual UiRect? clickArea => null;

    public abstract void Press();

    public override void OnSubmit() => Press();

    public void OnClick(UiPointer pointer)
    {
        if (clickArea?.Contains(pointer.pressPosition) ?? true)
            Press();
    }
}
