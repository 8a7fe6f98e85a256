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
}
