namespace Highseat.Engine;

/// <summary>
/// A value between two limits. One that is not interactable is a progress bar, which the pointer ignores.
/// </summary>
public sealed class UiSlider : UiControl, IDragListener
{
    /// <summary>The value at the left, or lower, end.</summary>
    [Designer] public float minimum;

    /// <summary>The value at the right, or upper, end.</summary>
    [Designer] public float maximum = 1f;

    /// <summary>Runs from the bottom up.</summary>
    [Designer] public bool vertical;

    /// <summary>An image whose fill shows the value.</summary>
    [Designer] public UiImage? fill;

    /// <summary>Anchored at the value along its parent, which is then the stretch that the pointer works.</summary>
    [Designer] public UiRect? handle;

    /// <summary>Raised whenever the value changes, by the player or by code.</summary>
    [Designer] public DesignerEvent<float> onValueChanged = new();

    [Designer] private float m_Value;

    private const float k_KeyStep = 0.05f;

    /// <summary>
    /// From the pointer to the handle that it holds, as a share, so that taking the handle does not move it.
    /// </summary>
    private float m_Grip;

    /// <summary>Held within the limits. What is not a number gives the minimum.</summary>
    public float value
    {
        get => m_Value;
        set
        {
            float before = m_Value;
            SetSilently(value);
            if (m_Value != before)
                onValueChanged.Invoke(m_Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float share
    {
        get => Maths.InverseLerp(minimum, maximum, m_Value);
        set => this.value = Maths.Lerp(minimum, maximum, value);
    }

    public override bool listens => isInteractable;

    bool IDragListener.dragsAtOnce => true;

    private int axis => vertical ? 1 : 0;

    /// <summary>Sets the value without raising the event.</summary>
    public void SetSilently(float newValue)
    {
        m_Value = float.IsNaN(newValue) ? minimum : Maths.Clamp(newValue, minimum, maximum);
        ShowValue();
    }

    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        m_Grip = handle.Exists() && handle.Contains(pointer.position) ? share - ShareAt(pointer.position) : 0f;
        OnDrag(pointer);
    }

    public void OnDrag(UiPointer pointer) => share = ShareAt(pointer.position) + m_Grip;

    public override void OnNavigate(UiDirection direction)
    {
        float step = direction.ToVector()[axis];
        if (step == 0f || !isInteractable)
            base.OnNavigate(direction);
        else
            value += step * k_KeyStep * (maximum - minimum);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();

        // The limits are plain fields, and may have changed.
        ShowValue();
    }

    private float ShareAt(Vector2 point)
    {
        var track = handle.OrNone()?.transform.parent?.Get<UiRect>() ?? rect;
        float length = track.area.size[axis];
        return length > 0f ? (track.ScreenToLocal(point) - track.area.min)[axis] / length : share;
    }

    private void ShowValue()
    {
        if (fill.Exists())
            fill.fill = share;
        if (handle.Exists())
            handle.anchorMin[axis] = handle.anchorMax[axis] = share;
    }
}
