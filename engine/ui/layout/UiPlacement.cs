namespace Highseat.Engine;

/// <summary>Where a rectangle lies in the window.</summary>
/// <param name="area">The rectangle in its own space.</param>
/// <param name="toScreen">From that space to window pixels.</param>
/// <param name="clip">The window pixels that it may show in.</param>
internal readonly record struct UiPlacement(Rect area, Matrix3x2 toScreen, Rect clip)
{
    public Vector2 screenCentre => Vector2.Transform(area.centre, toScreen);

    /// <summary>The window pixels that it covers after clipping. Empty when it is out of sight.</summary>
    public Rect visibleArea => UiRect.Cover(area, toScreen).Intersection(clip);

    public bool isInSight => visibleArea is { width: > 0f, height: > 0f };

    public bool Contains(Vector2 point) =>
        clip.Contains(point) && Matrix3x2.Invert(toScreen, out var toLocal) &&
            area.Contains(Vector2.Transform(point, toLocal));
}
