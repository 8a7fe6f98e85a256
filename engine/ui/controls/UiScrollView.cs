namespace Highseat.Engine;

/// <summary>
/// Moves a larger child behind its own rectangle, by dragging and by the wheel. Pair it with a <see cref="UiClip"/>.
/// </summary>
public sealed class UiScrollView : UiComponent, IDragListener, IWheelListener
{
    /// <summary>The child that moves. Where it is smaller than the view, its pivot says where it rests.</summary>
    [Designer] public UiRect content = null!;

    /// <summary>Scrolls sideways, and not up and down.</summary>
    [Designer] public bool horizontal;

    /// <summary>
    /// Glides on after a drag, follows the wheel and springs back from beyond its ends. When off it only follows a
    /// drag, and where it comes to rest is left to another component, such as a carousel.
    /// </summary>
    [Designer] public bool settles = true;

    /// <summary>
    /// Shows and sets the position, and is hidden while everything fits. Its handle is sized by the view.
    /// </summary>
    [Designer] public UiSlider? scrollbar;

    private const float k_Friction = 6f;
    private const float k_Spring = 16f;
    private const float k_OverscrollGive = 0.35f;
    private const float k_UnitsPerNotch = 130f;
    private const float k_LeastSpeed = 4f;
    private const float k_LeastHandleShare = 0.12f;

    private bool m_IsDragged;
    private float m_GapAtPress;
    private float m_LastGap;
    private float m_Speed;

    /// <summary>
    /// From 0, showing the content's left or bottom, to 1. Not held to that range; only the scrolling axis is set.
    /// </summary>
    public Vector2 scroll
    {
        get => Vector2.Zero.WithElement(axis, travel > 0f ? -gap / travel : 0f);
        set
        {
            m_Speed = 0f;
            gap = travel > 0f ? -value[axis] * travel : Rest(0f);
        }
    }

    private int axis => horizontal ? 0 : 1;

    /// <summary>By how much the content is longer than the view.</summary>
    private float travel => content.area.size[axis] - rect.area.size[axis];

    /// <summary>From the view's left or lower edge to the content's.</summary>
    private float gap
    {
        get
        {
            content.Place();
            return (content.transform.localPosition.xy + content.area.min - rect.area.min)[axis];
        }
        set => content.offset += Vector2.Zero.WithElement(axis, value - gap);
    }

    /// <summary>Scrolls no further than it takes to show all of a rectangle inside the content.</summary>
    public void Reveal(UiRect item)
    {
        var view = rect.area;
        float below = (view.min - rect.ScreenToLocal(item.screenArea.min))[axis];
        float beyond = (view.max - rect.ScreenToLocal(item.screenArea.max))[axis];
        m_Speed = 0f;
        gap = Rest(gap + (below > 0f ? below : MathF.Min(beyond, 0f)));
    }

    public void OnBeginDrag(UiPointer pointer) =>
        (m_IsDragged, m_GapAtPress, m_LastGap, m_Speed) = (true, gap, gap, 0f);

    public void OnDrag(UiPointer pointer)
    {
        float pulled =
            m_GapAtPress + (rect.ScreenToLocal(pointer.position) - rect.ScreenToLocal(pointer.pressPosition))[axis];
        gap = Maths.Lerp(Rest(pulled), pulled, travel > 0f ? k_OverscrollGive : 0f);
    }

    public void OnEndDrag(UiPointer pointer) => m_IsDragged = false;

    public void OnWheel(float notches)
    {
        // A glide covers its speed divided by the friction.
        if (settles)
            m_Speed += notches * k_UnitsPerNotch * k_Friction * (horizontal ? 1f : -1f);
    }

    protected override void OnCreate() => scrollbar?.onValueChanged.AddListener(share => scroll = new Vector2(share));

    protected override void OnDisable() => (m_IsDragged, m_Speed) = (false, 0f);

    protected override void OnFrame()
    {
        float seconds = Clock.unscaledFrameTime;
        if (m_IsDragged)
            MeasureSpeed(seconds);
        else if (settles)
            Settle(seconds);
    }

    protected override void OnLateFrame()
    {
        if (!scrollbar.Exists())
            return;

        scrollbar.sceneObject.active = travel > 0.5f;
        scrollbar.SetSilently(scroll[axis]);
        if (travel > 0f && scrollbar.handle?.transform.parent?.Get<UiRect>() is { } track)
        {
            float shownShare = MathF.Max(rect.area.size[axis] / content.area.size[axis], k_LeastHandleShare);
            float length = scrollbar.rect.area.size[axis] * shownShare;
            scrollbar.handle.size[axis] = length;
            track.size[axis] = -length;
        }
    }

    private void MeasureSpeed(float seconds)
    {
        if (seconds > 0f)
            m_Speed = Maths.Lerp(m_Speed, (gap - m_LastGap) / seconds, 20f * seconds);
        m_LastGap = gap;
    }

    private void Settle(float seconds)
    {
        float now = gap;
        float excess = now - Rest(now);
        if (MathF.Abs(excess) > 0.01f)
        {
            m_Speed = 0f;
            gap = now - excess * (travel > 0f && MathF.Abs(excess) > 0.5f ? 1f - MathF.Exp(-k_Spring * seconds) : 1f);
        }
        else if (MathF.Abs(m_Speed) > k_LeastSpeed)
        {
            gap = Rest(now + m_Speed * seconds);
            m_Speed *= MathF.Exp(-k_Friction * seconds);
        }
    }

    /// <summary>The nearest gap at which the content may rest.</summary>
    private float Rest(float wanted) => travel > 0f ? Maths.Clamp(wanted, -travel, 0f) : -travel * content.pivot[axis];
}
