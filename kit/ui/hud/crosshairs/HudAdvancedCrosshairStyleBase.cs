namespace VeskFPS;

/// <summary>Draws one kind of crosshair for a <see cref="HudAdvancedCrosshair"/>.</summary>
public abstract class HudAdvancedCrosshairStyleBase : Component
{
    /// <param name="accuracy">From 0 to 1, which is perfect.</param>
    public abstract void SetAccuracy(float accuracy);

    public abstract void ShowHitMarker(bool critical);

    public abstract void SetColour(Colour colour);
}
