/*
 * Eases a level between 0 and 1 into one material slot's _Highlight value. Cursor events from the
 * InteractiveObjectBase on the same object set the highlighted flag. Each change of flag stops the
 * running fade, then jumps to the new level or starts a routine that steps there.
 */
namespace VeskFPS;

/// <summary>Fades a glow in on an interactive object while it is highlighted.</summary>
public sealed class InteractiveObjectMaterialMarker : Component
{
    /// <summary>
    /// Shorter fades jump, which also keeps FadeTo from dividing by zero.
    /// </summary>
    private const float k_ShortestFade = 1e-4f;

    /// <summary>What glows; left empty, the object's first mesh.</summary>
    [Designer] internal MeshVisual? m_MeshRenderer;

    /// <summary>The material slot that glows.</summary>
    [Designer] internal int m_MaterialIndex;

    /// <summary>Seconds for the whole fade.</summary>
    [Designer] internal float m_TransitionDuration = 0.25f;

    /// <summary>
    /// Survives a stopped fade, so a reversal carries on from here: from 0.4, with a 0.25 second
    /// transition, fading out takes 0.1 seconds.
    /// </summary>
    private float m_Highlight;
    private bool m_Highlighted;
    private Routine? m_Fade;

    public bool highlighted
    {
        get => m_Highlighted;
        set
        {
            if (m_Highlighted == value)
                return;

            m_Highlighted = value;
            m_Fade?.Stop();
            float target = value ? 1f : 0f;
            if (m_TransitionDuration < k_ShortestFade || !sceneObject.activeInHierarchy)
                SetHighlightLevel(m_Highlight = target);
            else
                m_Fade = StartRoutine(FadeTo(target));
        }
    }

    public void Show() => highlighted = true;

    public void Hide() => highlighted = false;

    /// <summary>
    /// Leaves m_Highlight alone, so a running fade overwrites a level set from outside.
    /// </summary>
    public void SetHighlightLevel(float level) =>
        m_MeshRenderer?.GetOverrides(m_MaterialIndex).Set("_Highlight", Maths.Clamp01(level));

    protected override void OnValidate() => m_MeshRenderer ??= GetInChildren<MeshVisual>();

    protected override void OnCreate() => SetHighlightLevel(0f);

    protected override void OnStart()
    {
        var interactive = Get<InteractiveObjectBase>();
        interactive?.onCursorEnterEvent.AddListener(Show);
        interactive?.onCursorExitEvent.AddListener(Hide);
    }

    private IEnumerator<Wait> FadeTo(float target)
    {
        // Exact comparison can end the loop because MoveTowards lands on the target without
        // passing it.
        while (m_Highlight != target)
        {
            yield return Wait.NextFrame;
            m_Highlight = Maths.MoveTowards(m_Highlight, target, Clock.frameTime / m_TransitionDuration);
            SetHighlightLevel(m_Highlight);
        }
    }
}
