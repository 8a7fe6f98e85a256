namespace VeskFPS.Samples;

/// <summary>A row with a label on its left, and the controls of a value on its right.</summary>
public abstract class MultiInputValueWidget : MultiInputFocusableWidget
{
    /// <summary>Runs a frame after the widget is enabled, when its rectangles have their sizes.</summary>
    protected virtual void OnLaidOut()
    {
        if (transform.children is [_, var controls])
            controls.Get<UiRect>()?.offset = Vector2.UnitX;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(WaitForLayout());
    }

    private IEnumerator<Wait> WaitForLayout()
    {
        yield return Wait.NextFrame;
        OnLaidOut();
    }
}
