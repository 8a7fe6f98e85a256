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

    public bool Active => sceneObject.activeInHierarchy;

    private UiImage? indicatorImage => field ??= GetInChildren<UiImage>();

    private UiText? distanceText => field ??= GetInChildren<UiText>();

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
}
