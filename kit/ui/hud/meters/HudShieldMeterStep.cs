namespace VeskFPS;

/// <summary>One bar of a <see cref="HudShieldMeter"/>. Pin it by its left side to its parent's left.</summary>
public class HudShieldMeterStep : UiComponent
{
    /// <summary>The gap between steps.</summary>
    [Designer] internal int m_Spacing = 2;

    /// <summary>What is sized; the step's own rectangle when not set.</summary>
    [Designer] internal UiRect? m_RectTransform;

    private Vector2 m_Dimensions;
    private float m_Fill = 1f;

    /// <summary>From 0, at which the step is hidden, to 1.</summary>
    public float fill
    {
        get => m_Fill;
        set
        {
            // Even when it is unchanged: a copy of an empty step starts hidden, but full.
            m_Fill = Maths.Clamp01(value);
            sceneObject.active = m_Fill > 0f;
            if (m_Fill > 0f)
                OnFillChanged();
        }
    }

    private UiRect bar => m_RectTransform ??= rect;

    /// <summary>Takes its place as one of so many equal steps across its parent.</summary>
    public void ResetLayout(int index, int count)
    {
        Rect room = transform.parent!.Get<UiRect>()!.area;
        m_Dimensions = new Vector2((room.width - m_Spacing * (count - 1)) / count, room.height);
        bar.offset = new Vector2((m_Dimensions.X + m_Spacing) * index, 0f);
        OnFillChanged();
    }

    protected virtual void OnFillChanged() => bar.size = m_Dimensions with { X = m_Dimensions.X * m_Fill };
}
