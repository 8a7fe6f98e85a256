/// <summary>Shows on the minimap which way the player faces.</summary>
public sealed class MapArrow : UiComponent
{
    public void rotate(Quaternion rotation) => transform.rotation = rotation;
}
