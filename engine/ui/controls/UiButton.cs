namespace Highseat.Engine;

public class UiButton : UiControl, IClickListener
{
    /// <summary>Raised by a click, by submitting it and by its shortcut.</summary>
    [Designer] public DesignerEvent onClick = new();

    /// <summary>Played as it is clicked.</summary>
    [Designer] public AudioClip? clickSound;

    public virtual void OnClick(UiPointer pointer) => Click();

    public override void OnSubmit() => Click();

    private void Click()
    {
        if (!isRunning || !isInteractable)
            return;

        Play(clickSound);
        onClick.Invoke();
    }
}
