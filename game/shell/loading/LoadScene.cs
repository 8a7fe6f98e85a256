/// <summary>
/// Picks a scene by the hunt mode and loads it behind the shared loading panel. Where the new scene replaces this
/// component's own, it is left to the new scene to close that panel.
/// </summary>
public sealed class LoadScene : Component
{
    /// <summary>Whether a random or fixed choice is stored as the selected region.</summary>
    [Designer] internal bool saveValues;

    /// <summary>The scenes of hunt mode 0.</summary>
    [Designer] internal ContentReference[] enviornmnetSceneNames = [];

    /// <summary>How one of those is chosen.</summary>
    [Designer] internal EnviornmentSequenceType dynaimcEnviornmentSequenceType;

    /// <summary>The fixed choice among them.</summary>
    [Designer] internal int modeDynamicEnvNO;

    /// <summary>The scenes of every other mode.</summary>
    [Designer] internal ContentReference[] staticEnviornmnetSceneNames = [];

    /// <summary>How one of those is chosen.</summary>
    [Designer] internal EnviornmentSequenceType staticEnviornmentSequenceType;

    /// <summary>The fixed choice among them.</summary>
    [Designer] internal int modeStaticEnvNO;

    /// <summary>An additive loader that starts outside the menu loads at once.</summary>
    [Designer] internal SceneLoadMode loadSceneMode;

    /// <summary>Loads as soon as it starts.</summary>
    [Designer] internal bool byPassMainMenu;

    /// <summary>Raised after a successful load that this component has outlived.</summary>
    [Designer] internal CompletionEvent completionEvent = new();

    /// <summary>
    /// Raised with <see cref="onFailed"/>, for a scene that is of no use without the one it asked for.
    /// </summary>
    [Designer] internal DesignerEvent failureEvent = new();

    private string msg = "LOADING LEVEL... ";
    private Routine? m_Loading;

    /// <summary>Raised when a load has failed, after the player has been told. The present scene goes on.</summary>
    public event Action? onFailed;

    public enum EnviornmentSequenceType
    {
        /// <summary>The stored selected region.</summary>
        PlayerPref,
        Random,

        /// <summary>The fixed choice.</summary>
        Testing,
    }

    /// <summary>A load that this loader has outlived is done.</summary>
    public sealed class CompletionEvent : DesignerEvent;

    public void LoadAssets() => LoadEnviornment();

    /// <summary>Chooses the scene and starts its load, unless a load is running already.</summary>
    public void LoadEnviornment()
    {
        if (m_Loading is { isDone: false })
            return;

        ContentReference scene = GameStaticValues.SelectedMode == 0
            ? Choose(enviornmnetSceneNames, dynaimcEnviornmentSequenceType, modeDynamicEnvNO)
            : Choose(staticEnviornmnetSceneNames, staticEnviornmentSequenceType, modeStaticEnvNO);
        m_Loading = StartRoutine(LoadAndWaitUntilComplete(scene));
    }

    protected override void OnStart()
    {
        bool addsGameplay = loadSceneMode == SceneLoadMode.Additive && !GameStaticValues.MainMenuState;
        if (addsGameplay)
        {
            msg = "LOADING GAMEPLAY... ";

            // The landscape's sounds begin with it, frames before the hunt beside it opens its loading bar, which
            // holds all sound until the hunt is ready: the hunt is not to be heard before then.
            Sound.paused = true;
        }

        if (addsGameplay || byPassMainMenu)
            LoadEnviornment();
    }

    private ContentReference Choose(ContentReference[] scenes, EnviornmentSequenceType sequence, int fixedIndex)
    {
        if (sequence == EnviornmentSequenceType.PlayerPref)
            return scenes[StoredProgress.SelectedRegion(scenes.Length)];

        int index = sequence == EnviornmentSequenceType.Random ? Rng.Range(0, scenes.Length) : fixedIndex;
        if (saveValues)
            KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, index);
        return scenes[index];
    }

    private IEnumerator<Wait> LoadAndWaitUntilComplete(ContentReference scene)
    {
        PanelsHandler panels = PanelsHandler.instance;
        SceneLoad load = ContentDelivery.LoadScene(scene, loadSceneMode);
        while (!load.isDone)
        {
            // From there on the new scene may be using the panel itself.
            if (load.progress < SceneLoad.k_Ready)
                panels.LoadingStatus(load.progress, msg, true);
            yield return Wait.NextFrame;
        }

        if (load.succeeded)
        {
            completionEvent.Invoke();
            panels.LoadingStatus(false);
            yield break;
        }

        panels.LoadingStatus(false);
        panels.ShowNotice(PanelsHandler.contentFailure);
        failureEvent.Invoke();
        onFailed?.Invoke();
    }
}
