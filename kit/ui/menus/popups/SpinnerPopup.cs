namespace VeskFPS.Samples;

/// <summary>Shows a message and a spinner until some work is done.</summary>
public sealed class SpinnerPopup : WaitingPopup<SpinnerPopup>
{
    /// <summary>Turns while the pop-up shows.</summary>
    [Designer] internal Transform m_SpinnerTransform = null!;

    /// <summary>Degrees a real second, anticlockwise.</summary>
    [Designer] internal float m_SpinRate;

    private Func<bool>? m_CheckComplete;
    private float m_MinTime;

    protected override float leastSeconds => m_MinTime;

    protected override bool isComplete => m_CheckComplete?.Invoke() ?? true;

    /// <param name="minTime">Real seconds before the first check.</param>
    public static void ShowPopup(string message, Func<bool>? checkComplete, Action? onComplete, float minTime)
    {
        if (Find("spinner", onComplete) is not { } popup)
            return;

        (popup.m_OnComplete, popup.m_CheckComplete, popup.m_MinTime) = (onComplete, checkComplete, minTime);
        popup.Present(message);
    }

    public override void Show()
    {
        base.Show();
        m_SpinnerTransform.localRotation = Quaternion.Identity;
    }

    protected override void OnFrame() => m_SpinnerTransform.Rotate(0f, 0f, m_SpinRate * Clock.unscaledFrameTime);
}
