/// <summary>The game has no advert network: a rewarded video is this panel, which counts a few seconds down.</summary>
public sealed class RewardedVideoPanel : Component
{
    /// <summary>Real seconds to sit through.</summary>
    [Designer] internal float length = 5f;

    /// <summary>Shows the whole seconds left.</summary>
    [Designer] internal UiText countdownText = null!;

    /// <summary>Fills as they pass.</summary>
    [Designer] internal UiImage progressImage = null!;

    private DesignerEvent? m_OnWatched;
    private float m_Watched;
    private int m_SecondsShown;

    /// <summary>Opens the panel. The event is raised at the end, unless the player cancels.</summary>
    public void Play(DesignerEvent onWatched)
    {
        m_OnWatched = onWatched;
        m_Watched = 0f;
        sceneObject.active = true;
        ShowProgress();
    }

    public void Cancel() => sceneObject.active = false;

    protected override void OnFrame()
    {
        m_Watched += Clock.unscaledFrameTime;
        ShowProgress();
        if (m_Watched < length)
            return;

        sceneObject.active = false;
        m_OnWatched?.Invoke();
    }

    private void ShowProgress()
    {
        progressImage.fill = m_Watched / length;
        int secondsLeft = (int)MathF.Ceiling(length - m_Watched);
        if (secondsLeft != m_SecondsShown)
            countdownText.text = $"{m_SecondsShown = secondsLeft}";
    }
}
