namespace Highseat.Engine;

/// <summary>A part of the interface that occupies its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    private UiRect? m_Rect;

    /// <summary>The object's rectangle. An object that has none is given one.</summary>
    public UiRect rect => m_Rect ??= sceneObject.GetOrAdd<UiRect>();
}
