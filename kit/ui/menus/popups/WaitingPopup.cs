namespace VeskFPS.Samples;

/// <summary>A kind of pop-up that closes by itself, and that the player cannot back out of.</summary>
public abstract class WaitingPopup<TKind> : MessagePopup<TKind> where TKind : WaitingPopup<TKind>
{
    private protected Action? m_OnComplete;

    /// <summary>The least real seconds that it shows for.</summary>
    protected abstract float leastSeconds { get; }

    /// <summary>Asked once a frame after those seconds.</summary>
    protected virtual bool isComplete => true;

    public override void Show()
    {
        base.Show();
        StartRoutine(CloseWhenComplete());
    }

    public sealed override void Back()
    {
    }

    private IEnumerator<Wait> CloseWhenComplete()
    {
        // Even a wait of 0 lasts a frame, so the menu has finished opening it before it closes.
        yield return Wait.RealSeconds(leastSeconds);
        while (!isComplete)
            yield return Wait.NextFrame;

        Answer(ref m_OnComplete);
    }
}
