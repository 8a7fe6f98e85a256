/*
 * Leaves its duration and callback on the registered pop-up before presenting it, because the
 * inherited routine reads leastSeconds when it starts waiting and invokes the callback after
 * closing.
 */
namespace VeskFPS.Samples;

/// <summary>Shows a message for a set time.</summary>
public sealed class CountdownPopup : WaitingPopup<CountdownPopup>
{
    private float m_Duration;

    protected override float leastSeconds => m_Duration;

    /// <param name="duration">Real seconds.</param>
    public static void ShowPopup(string message, Action? onComplete, float duration)
    {
        if (Find("countdown", onComplete) is not { } popup)
            return;

        (popup.m_OnComplete, popup.m_Duration) = (onComplete, duration);
        popup.Present(message);
    }
}
