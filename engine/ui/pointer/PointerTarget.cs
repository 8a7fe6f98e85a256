namespace Highseat.Engine;

/// <summary>An object that stops the pointer, as the last arrangement found it.</summary>
internal readonly record struct PointerTarget(SceneObject owner, UiPlacement placement)
{
    /// <summary>False once it has been hidden or destroyed since.</summary>
    public bool isLive => owner.Exists() && owner.activeInHierarchy;
}
