namespace VeskFPS;

/// <summary>Holds something fully visible for a while of game time, and then fades it out on real time.</summary>
/// <param name="owner">Runs the fade, which ends when its object is deactivated.</param>
/// <param name="show">Given the visibility, from 1 down to 0.</param>
internal sealed class HudTimeout(Component owner, Action<float> show)
{
    private Routine? m_TimeoutRoutine;
    private int m_TriggerFrame;

    /// <summary>Asked of the routine itself, so that one which has died does not count.</summary>
    private bool isPending => m_TimeoutRoutine is { isDone: false } && m_TriggerFrame == Clock.frameCount;

    /// <summary>Starts again from full visibility. Any number of calls in one frame start one fade.</summary>
    public void Trigger(float delay, float fadePerSecond)
    {
        show(1f);
        if (isPending)
            return;

        Stop();
        m_TriggerFrame = Clock.frameCount;
        m_TimeoutRoutine = owner.StartRoutine(Fade(delay, fadePerSecond));
    }

    /// <summary>Leaves the visibility where it stands.</summary>
    public void Stop() => m_TimeoutRoutine?.Stop();

    private IEnumerator<Wait> Fade(float delay, float fadePerSecond)
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(delay);
        for (float visibility = 1f; visibility > 0f;)
        {
            visibility = MathF.Max(visibility - fadePerSecond * Clock.unscaledFrameTime, 0f);
            show(visibility);
            yield return Wait.NextFrame;
        }
    }
}
