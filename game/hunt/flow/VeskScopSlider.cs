using VeskFPS.ModularFirearms;

/// <summary>Zooms the rifle's scope: its lens where it has one, and otherwise the player's camera.</summary>
public sealed class VeskScopSlider : Component, IDragListener, IDropListener
{
    private const float k_WidestLensDegrees = 9f;
    private const float k_ZoomSeconds = 0.1f;
    private const float k_TrophyMarkZoom = 0.3f;

    /// <summary>Whether it follows the slider's value, or steps that value as it is dragged.</summary>
    [Designer] internal SliderType sliderType;

    /// <summary>The least scaled seconds between two steps of a drag.</summary>
    [Designer] internal float incrementInterval = 0.25f;

    /// <summary>The size of a step.</summary>
    [Designer] internal float valMultiplier = 0.05f;

    /// <summary>Pixels up or down that a drag must move in a frame to make a step.</summary>
    [Designer] internal float slidingValue = 0.25f;

    /// <summary>From 0 to 1, which is the most zoom; the first one below this object when not set.</summary>
    [Designer] internal UiSlider slider = null!;

    private BaseAimerBehaviour? aimController;
    private RenderTextureScope? renderAimController;
    private float waitTime;
    private bool onDragState;

    public enum SliderType
    {
        OnSlider,
        OnDrag,
    }

    /// <summary>Bind it to the slider's change.</summary>
    public void OnSliderValueChange()
    {
        if (sliderType != SliderType.OnSlider)
            return;

        Zoom();
        GameStaticValues.isTargetOpen = slider.value > k_TrophyMarkZoom;
    }

    public void OnBeginDrag(UiPointer pointer) => (waitTime, onDragState) = (0f, true);

    public void OnDrop(UiPointer pointer) => onDragState = false;

    public void OnDrag(UiPointer pointer)
    {
        if (sliderType != SliderType.OnDrag)
            return;

        if (onDragState && waitTime > incrementInterval)
        {
            slider.value += StepFor(pointer.delta.Y);
            Zoom();
            waitTime = 0f;
        }

        waitTime += Clock.frameTime;
    }

    protected override void OnCreate() => slider = slider.OrNone() ?? GetInChildren<UiSlider>()!;

    // It is shown with a scope, so the rifle is there by now.
    protected override void OnEnable()
    {
        renderAimController = Scenes.Find<RenderTextureScope>();
        aimController = renderAimController is null ? Scenes.Find<BaseAimerBehaviour>() : null;
        if ((renderAimController?.fov / k_WidestLensDegrees ?? aimController?.fovMultiplier) is not { } width)
            return;

        // The first notch of the wheel must go on from the scope's own zoom.
        slider.SetSilently(1f - width);
        GameStaticValues.isTargetOpen = sliderType == SliderType.OnSlider && slider.value > k_TrophyMarkZoom;
    }

    private float StepFor(float rise) =>
        rise > slidingValue ? valMultiplier * rise * Clock.frameTime * 4f
        : rise < -slidingValue ? -valMultiplier * (1f - rise * Clock.frameTime * 2f)
        : 0f;

    private void Zoom()
    {
        float width = 1f - slider.value;
        if (renderAimController.Exists())
        {
            renderAimController.fov = width * k_WidestLensDegrees;
        }
        else if (aimController.Exists())
        {
            aimController.fovMultiplier = width;
            aimController.firearm.wielder?.fpCamera.SetFov(width, k_ZoomSeconds);
        }
    }
}
