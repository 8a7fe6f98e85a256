using VeskSaveGames.SceneManagement;

namespace VeskFPS.Samples;

/// <summary>Shows a warning about saving on the first loading screen ever, and a hint on each later one.</summary>
public sealed class LoadingScreen : Component
{
    private const string k_FirstKey = "loading.first";

    /// <summary>Shows the hint.</summary>
    [Designer] internal UiText m_HintText = null!;

    /// <summary>Active with a hint. Without it, the warning always shows.</summary>
    [Designer] internal SceneObject? m_HintObject;

    /// <summary>One is chosen at random.</summary>
    [Designer] internal string[] m_Hints = [];

    /// <summary>Active in place of a hint.</summary>
    [Designer] internal SceneObject? m_SaveWarningObject;

    /// <summary>Switched off just before the next scene brings its own.</summary>
    [Designer] internal SoundListener? m_AudioListener;

    public void ShowSaveWarning()
    {
        m_HintObject?.active = false;
        m_SaveWarningObject?.active = true;
    }

    public void ShowHint()
    {
        if (m_HintObject is null || m_Hints.Length == 0)
        {
            ShowSaveWarning();
            return;
        }

        m_SaveWarningObject?.active = false;
        m_HintText.text = Rng.Pick(m_Hints)!;
        m_HintObject.active = true;
    }

    protected override void OnStart()
    {
        bool isFirst = KeyValueStore.GetInt(k_FirstKey, 1) == 1;
        KeyValueStore.SetInt(k_FirstKey, 0);
        if (isFirst)
            ShowSaveWarning();
        else
            ShowHint();

        VeskSceneManager.preSceneActivation += PreSceneActivation;
    }

    protected override void OnDestroy() => VeskSceneManager.preSceneActivation -= PreSceneActivation;

    private void PreSceneActivation() => StartRoutine(StopListening());

    private IEnumerator<Wait> StopListening()
    {
        yield return Wait.EndOfFrame;
        m_AudioListener?.enabled = false;
    }
}
