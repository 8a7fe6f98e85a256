namespace VeskFPS;

/// <summary>A mark on the HUD that follows a point in the world.</summary>
public abstract class WorldSpaceHudMarkerItemBase : Component
{
    public UiRect localTransform => field ??= Get<UiRect>()!;

    public abstract Vector3 GetWorldPosition();
}
