namespace VeskFPS.Samples;

/// <summary>A part of a menu from which keys and gamepad can start. One in the whole process has the focus.</summary>
public abstract class Focusable : Component
{
    /// <summary>Selected whenever this is given the focus.</summary>
    [Designer] internal UiControl? m_StartingSelection;

    private static Focusable? m_Focus;

    public UiControl? startingSelection
    {
        get => m_StartingSelection.OrNone();
        set => m_StartingSelection = value;
    }

    /// <summary>Taking the focus does not tell the one who had it.</summary>
    public bool hasFocus
    {
        get => m_Focus == this;
        set
        {
            if (value)
                TakeFocus();
            else
                GiveUpFocus();
        }
    }

    public static void ClearFocus() => m_Focus?.hasFocus = false;

    protected virtual void OnTakeFocus()
    {
    }

    protected virtual void OnLoseFocus()
    {
    }

    protected override void OnDisable() => hasFocus = false;

    private void TakeFocus()
    {
        // A list of saves has no first row while there are none.
        if (startingSelection is { isRunning: true } first)
            first.Select();
        if (hasFocus)
            return;

        m_Focus = this;
        OnTakeFocus();
    }

    private void GiveUpFocus()
    {
        if (!hasFocus)
            return;

        OnLoseFocus();
        m_Focus = null;
    }
}
