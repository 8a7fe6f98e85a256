using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Takes the view and the input from the player while it is enabled. Use can be held to skip it.</summary>
public sealed class CutsceneCamera : FpsInput
{
    /// <summary>Whether the player can end the cutscene.</summary>
    [Designer] internal bool m_CanSkip;

    /// <summary>Real seconds for which Use must be held to skip; 0 skips on a press.</summary>
    [Designer] internal float m_SkipHold = 2f;

    /// <summary>Raised just before a skipped cutscene ends.</summary>
    [Designer] internal DesignerEvent m_OnSkip = new();

    private static FirstPersonCamera? s_FirstPersonCamera;
    private static CutsceneCamera? s_Current;

    private float m_SkipTimer;

    public static event Action<CutsceneCamera?>? onCutsceneCameraChanged;

    /// <summary>How far the hold has come, 0..1.</summary>
    public event Action<float>? onSkipProgressChanged;

    public static CutsceneCamera? current
    {
        get => s_Current.OrNone();
        private set
        {
            if (current == value)
                return;

            s_Current = value;
            onCutsceneCameraChanged?.Invoke(value);
        }
    }

    public override FpsInputContext inputContext => FpsInputContext.Cutscene;

    /// <summary>Switches the current cutscene off, and gives the view back to the player.</summary>
    public static void EndCutscene()
    {
        CutsceneCamera? ended = current;
        current = null;
        ended?.sceneObject.active = false;

        FirstPersonCamera? view = s_FirstPersonCamera.OrNone();
        s_FirstPersonCamera = null;
        view?.LookThrough(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!s_FirstPersonCamera.Exists())
        {
            s_FirstPersonCamera = FirstPersonCamera.current;
            s_FirstPersonCamera?.LookThrough(false);
        }

        // Replaced before it is switched off, or it would end the cutscene as it went.
        CutsceneCamera? previous = current;
        current = this;
        if (previous != this)
            previous?.sceneObject.active = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (current == this)
            EndCutscene();
    }

    protected override void UpdateInput()
    {
        if (!m_CanSkip)
            return;

        if (m_SkipHold <= 0f)
        {
            if (GetButtonDown(FpsInputButton.Use))
                Skip();
        }
        else if (GetButton(FpsInputButton.Use))
        {
            float progress = m_SkipTimer + Clock.unscaledFrameTime / m_SkipHold;
            SetSkipProgress(progress > 1f ? 0f : progress);
            if (progress > 1f)
                Skip();
        }
        else if (m_SkipTimer != 0f)
        {
            SetSkipProgress(0f);
        }
    }

    private void SetSkipProgress(float progress)
    {
        m_SkipTimer = progress;
        onSkipProgressChanged?.Invoke(progress);
    }

    private void Skip()
    {
        m_OnSkip.Invoke();
        EndCutscene();
    }
}
