/// <summary>What the windows of the daily and the timed rewards share. Each sits on its manager's object.</summary>
public abstract class RewardsWindow : Component
{
    /// <summary>The window, hidden until its manager knows the time.</summary>
    [Designer] internal SceneObject canvas = null!;

    /// <summary>Whether the developer's buttons are shown.</summary>
    [Designer] internal bool isDebug;

    /// <summary>Holds those buttons.</summary>
    [Designer] internal SceneObject? panelDebug;

    /// <summary>For developers: forgets the claims; loads the scene again.</summary>
    [Designer] internal UiButton? buttonReset, buttonReloadScene;

    /// <summary>Claims the reward.</summary>
    [Designer] internal UiButton buttonClaim = null!;

    /// <summary>The view of the list of rewards, where that scrolls.</summary>
    [Designer] internal UiScrollView? scrollRect;

    private long m_SecondsShown = -1;

    protected override void OnCreate()
    {
        canvas.active = false;
        panelDebug?.active = isDebug;
        buttonClaim.onClick.AddListener(OnClaimClick);
        buttonReset?.onClick.AddListener(OnResetClick);
        buttonReloadScene?.onClick.AddListener(() => ContentDelivery.LoadScene(Scenes.active.name));
    }

    protected abstract void OnClaimClick();

    protected abstract void OnResetClick();

    /// <summary>True once a second, so that a countdown's text is not built in every frame.</summary>
    protected bool ReadsDifferently(TimeSpan countdown)
    {
        long before = m_SecondsShown;
        m_SecondsShown = (long)countdown.TotalSeconds;
        return m_SecondsShown != before;
    }
}
