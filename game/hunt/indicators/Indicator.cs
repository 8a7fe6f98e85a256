public enum IndicatorType
{
    BOX_HEAD,
    BOX_BODY,
    ARROW,
}

/// <summary>A box or an arrow on the screen, with a distance beside it.</summary>
public sealed class Indicator : Component
{
    /// <summary>Which pool it belongs to. An arrow is drawn pointing right.</summary>
    [Designer] internal IndicatorType indicatorType;

    /// <summary>Canvas units between a box and the distance under it, or over it.</summary>
    [Designer] internal float labelGap = 6f;

    // The size that it was made with is the least that a box is drawn.
    private float m_LeastSide;

    public bool Active => sceneObject.activeInHierarchy;

    private UiImage? indicatorImage => field ??= GetInChildren<UiImage>();

    private UiText? distanceText => field ??= GetInChildren<UiText>();

    private UiGroup group => field ??= Get<UiGroup>() ?? sceneObject.Add<UiGroup>(group => group.blocksPointer = false);

    public void Activate(bool value) => sceneObject.active = value;

    public void SetImageColor(Colour colour) => indicatorImage?.colour = colour;

    /// <summary>Shows whole metres, or nothing for a negative distance.</summary>
    public void SetDistanceText(float distance)
    {
        Span<char> text = stackalloc char[16];
        int length = 0;
        if (distance >= 0f)
            text.TryWrite($"{Maths.FloorToInt(distance)} m", out length);

        distanceText?.SetText(text[..length]);
    }

    public void SetTextRotation(Quaternion rotation) => distanceText?.transform.rotation = rotation;

    /// <summary>Whether the distance is drawn at all; cleared while a nearer target's would run into it.</summary>
    internal bool showsDistance
    {
        get => distanceText is { enabled: true };
        set => distanceText?.enabled = value;
    }

    /// <summary>
    /// Whether it is seen. A hidden mark stays with its target, so that the pool does not hand it to another.
    /// </summary>
    internal bool isSeen
    {
        get => group.alpha > 0f;
        set => group.alpha = value ? 1f : 0f;
    }

    /// <summary>The window pixels that one canvas unit takes.</summary>
    internal float pixelsPerUnit => indicatorImage is { rect: { area.width: > 0f } frame }
        ? frame.screenArea.width / frame.area.width
        : 1f;

    /// <summary>The window pixels that its picture takes, a turned arrow's bounds included.</summary>
    internal Rect pictureArea => indicatorImage?.rect.screenArea ?? default;

    /// <summary>The least side of a box, in window pixels.</summary>
    internal float leastSide => m_LeastSide * pixelsPerUnit;

    /// <summary>The window pixels that the letters of the distance take.</summary>
    internal Rect distanceArea
    {
        get
        {
            if (distanceText is not { } text || text.rect.area.width <= 0f)
                return default;

            Rect label = text.rect.screenArea;
            Vector2 letters = text.textSize * (label.width / text.rect.area.width);
            return new Rect(label.min + (label.size - letters) * text.alignment, letters);
        }
    }

    /// <summary>Sizes a box to a side in window pixels; no less than it was made.</summary>
    internal void SetSide(float pixels)
    {
        if (indicatorImage is { } frame)
            frame.rect.size = new Vector2(MathF.Max(pixels / pixelsPerUnit, m_LeastSide));
    }

    /// <summary>Puts the distance of a box under it, or over it.</summary>
    internal void PlaceDistance(bool below)
    {
        if (distanceText is not { rect: var label })
            return;

        label.anchorMin = label.anchorMax = below ? Align.Bottom : Align.Top;
        label.pivot = below ? Align.Top : Align.Bottom;
        label.offset = new Vector2(0f, below ? -labelGap : labelGap);
    }

    protected override void OnCreate() => m_LeastSide = indicatorImage?.rect.size.X ?? 0f;
}
