/// <summary>The minimap's disc.</summary>
public sealed class InnerMap : UiComponent
{
    /// <summary>Half its smaller side, in the canvas's units.</summary>
    public float getMapRadius() => MathF.Min(MathF.Abs(rect.area.x), MathF.Abs(rect.area.y));
}
