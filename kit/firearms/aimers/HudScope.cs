namespace VeskFPS;

/// <summary>
/// A scope's overlay in the HUD, which weapons made at run time reach by its key. Its object starts active, and hides
/// itself. Only one overlay, or the zoom slider of a picture-in-picture scope, is up at a time.
/// </summary>
public sealed class HudScope : Component
{
    /// <summary>The part of the HUD that is faded out while the overlay is up.</summary>
    [Designer] internal UiGroup? m_HudGroup;

    /// <summary>The name by which aimers ask for it.</summary>
    [Designer] internal string m_Key = "";

    /// <summary>The on-screen controls that are put away while a scope is up.</summary>
    [Designer] internal UiGroup? hipUIControls;

    /// <summary>The zoom slider of a picture-in-picture scope. It must lie outside the overlay.</summary>
    [Designer] internal SceneObject? renderScopSlidder;

    /// <summary>The round part of the overlay through which the world is seen; optional.</summary>
    [Designer] internal UiRect? m_Picture;

    private static readonly Dictionary<int, HudScope> m_Available = [];
    private static HudScope? m_CurrentlyActive;
    private static float m_HudAlpha = 1f;
    private static string static_key = "";

    private static HudScope? currentlyActive => m_CurrentlyActive.OrNone();

    /// <summary>Where the overlay that is up shows the world, in window pixels; none while no overlay is up.</summary>
    public static Rect? picture =>
        currentlyActive is { sceneObject.activeInHierarchy: true, m_Picture: { } seen } && seen.Exists()
            ? seen.screenArea
            : null;

    public static bool Show(string key) => Show(StableHash.Of(key));

    /// <summary>Answers false, and changes nothing, when there is no such overlay or one is up already.</summary>
    public static bool Show(int keyHash)
    {
        if (currentlyActive is not null || !m_Available.TryGetValue(keyHash, out HudScope? scope))
            return false;

        scope.sceneObject.active = true;
        if (scope.m_HudGroup.Exists())
        {
            m_HudAlpha = scope.m_HudGroup.alpha;
            scope.m_HudGroup.alpha = 0f;
            scope.ShowHipControls(false);
        }

        m_CurrentlyActive = scope;
        return true;
    }

    public static void Hide()
    {
        if (currentlyActive is not { } scope)
            return;

        scope.sceneObject.active = false;
        scope.m_HudGroup.OrNone()?.alpha = m_HudAlpha;
        scope.ShowHipControls(true);
        m_CurrentlyActive = null;
    }

    /// <summary>Shows the zoom slider of the overlay that was registered last.</summary>
    public static void ShowRenderScopSlider()
    {
        if (!m_Available.TryGetValue(StableHash.Of(static_key), out HudScope? scope))
            return;

        scope.renderScopSlidder.OrNone()?.active = true;
        scope.ShowHipControls(false);
        m_CurrentlyActive = scope;
    }

    public static void HideRenderScopSlider()
    {
        if (currentlyActive is not { } scope)
            return;

        scope.renderScopSlidder.OrNone()?.active = false;
        scope.ShowHipControls(true);
        m_CurrentlyActive = null;
    }

    protected override void OnCreate()
    {
        Get<UiGroup>()?.alpha = 1f;
        static_key = m_Key;
        if (!m_Available.TryAdd(StableHash.Of(m_Key), this))
            Log.Error($"Another scope overlay is already registered with the key \"{m_Key}\".", this);

        renderScopSlidder?.active = false;
        sceneObject.active = false;
    }

    protected override void OnDestroy()
    {
        if (m_Available.GetValueOrDefault(StableHash.Of(m_Key)) == this)
            m_Available.Remove(StableHash.Of(m_Key));
    }

    private void ShowHipControls(bool shown)
    {
        hipUIControls.OrNone()?.sceneObject.active = shown;
        HuntHooks.current.ShowMinimap(shown);
    }
}
